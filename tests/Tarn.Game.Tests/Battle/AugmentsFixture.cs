using System.Reflection;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// A running battle with no waves, for augments: heroes and augments are bought as the battle HUD
/// sends them (once, with no repeat countdown), and the registry's state can be read by field name.
/// </summary>
public abstract class AugmentsFixture : BattleFixture
{
    protected static SkillFactory Skills => SkillFactory.ins;

    protected AugmentsFixture() => StartEmptyBattle();

    /// <summary>Buys hero <paramref name="id"/> once; the heroes it brought (two when it is doubled).</summary>
    protected List<Friend> BuyHero(int id)
    {
        int before = Game.friends.Count;
        Publish(GameManager.ROLE_CD_REBORN, new ParamSender(1, id));
        return Game.friends.Skip(before).ToList();
    }

    protected static void BuyAugment(int id) => Publish(GameManager.ROLE_CD_REBORN, new ParamSender(2, id));

    private static readonly FieldInfo[] RegistryFields = typeof(SkillFactory).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Every field of the registry by name, numbers and flags alike as floats (true is 1).</summary>
    protected static Dictionary<string, float> Registry() =>
        RegistryFields.ToDictionary(f => f.Name, f => Number(f.GetValue(Skills)));

    /// <summary>A field of a hero's record as a float (true is 1).</summary>
    protected static float RecordField(FriendVo vo, string name) => Number(typeof(FriendVo).GetField(name)!.GetValue(vo));

    private static float Number(object? v) => v switch
    {
        bool b => b ? 1 : 0,
        int i => i,
        float f => f,
        _ => throw new InvalidOperationException("not a number: " + v),
    };

    /// <summary>The damage records of the rolling log (an augment effect, id 14), in arrival order.</summary>
    protected List<float> LogDamage() =>
        Game.damageCollectList.Where(d => d.fighterType == 3 && d.fighterId == TarnGame.AugLog).Select(d => d.damage).ToList();
}
