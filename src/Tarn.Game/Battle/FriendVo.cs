using System.Collections.Immutable;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>
/// A hero's combat stats for one battle: the hero row grown by the hero's level, the player's
/// artifacts, and the augments bought so far. The gem bonuses are applied when the damage is read.
/// </summary>
public sealed class FriendVo : BaseVo
{
    /// <summary>Shortest attack interval, whatever augments do: an interval of zero would attack every frame.</summary>
    public const float MinAtkSpeed = 0.1f;

    /// <summary>Statuses that hold attack; a row with none of them attacks with Atk + DotAtk.</summary>
    private static readonly ImmutableArray<int> AttackStatuses = [1, 4, 5, 6, 7, 20];

    /// <summary>Maximum hit points: levels, the artifact-4 bonus and augment gains.</summary>
    public float hp;
    // Carried and copied with the record; the battle does not read them.
    public float cdtime;
    public int attack_rate;
    public float power;
    /// <summary>Attack interval in seconds, never below <see cref="MinAtkSpeed"/>.</summary>
    public float AtkSpeed;
    /// <summary>Layout units per millisecond.</summary>
    public float MoveSpeed;
    /// <summary>Attack reach in layout units.</summary>
    public float range;
    /// <summary>How many enemies the hero's projectiles pass through.</summary>
    public int passCount;
    public bool iceCrystalsProtection;
    /// <summary>Hits the protective cover still absorbs.</summary>
    public int protectionCount;
    public bool isSprint;
    /// <summary>Attack before the damage multipliers.</summary>
    public float appendAtk;
    /// <summary>Growth form: 1 normal; for hero 999 also 2 (the crossbow form) and 3 (the bull).</summary>
    public int growupType = 1;
    public bool arrowSupply;
    public float strengthenArrow = 1;
    public float suckbloodPer;
    /// <summary>Seconds of invincibility left.</summary>
    public float wudiTime;
    /// <summary>Damage factor of the artifact-2 level.</summary>
    public float ExtraDamage = 1;

    public FriendVo(int id)
    {
        this.id = id;
        var lo = ConfigManager.getConfig<CharacterLo>().getDataById(id);
        if (lo == null) return;
        var data = SingleDataMgr.ins;
        var user = data.userData;
        var attrs = user.getRoleAttrData(id, user.getRoleLevel(id), lo);

        var attack = 0f;
        var hasAttack = false;
        foreach (var s in AttackStatuses)
        {
            if (!attrs.TryGetValue(s, out var v)) continue;
            attack += v;
            hasAttack = true;
        }
        appendAtk = hasAttack ? attack : lo.Atk + lo.DotAtk;
        MoveSpeed = attrs.GetValueOrDefault(12, lo.MoveSpeed) / 30;
        AtkSpeed = MathF.Max(attrs.GetValueOrDefault(11, lo.AtkSpeed) / 1000, MinAtkSpeed);
        hp = attrs.GetValueOrDefault(2, lo.Hp) + data.artifactData.getHeroHp();
        range = attrs.GetValueOrDefault(10, lo.Range) * 100;
        ExtraDamage = data.artifactData.getExtraDamage();
    }

    /// <summary>
    /// The damage of one attack, read at every attack: the attack through the gem bonuses (all heroes,
    /// a damaged wall, this hero), then the artifact factor and the double-damage boost.
    /// </summary>
    public float damage
    {
        get
        {
            var gems = SingleDataMgr.ins.gemData;
            var d = gems.getT1(appendAtk);
            var wall = TarnGame.ins?.tower;
            if (wall != null) d = gems.getT13(wall.hp / wall.rawHP, d);
            d = gems.getT23(id, d);
            return d * ExtraDamage * GameManager.ingame_sbsh;
        }
    }

    /// <summary>The attack interval shrinks by its share <paramref name="val"/>, down to the floor.</summary>
    public void shrinkAtkSpeed(float val) => AtkSpeed = MathF.Max(AtkSpeed - AtkSpeed * val, MinAtkSpeed);

    /// <summary>A value grown by a share of itself, or by an amount.</summary>
    public static float grow(float value, float val, bool isPercent) => value + (isPercent ? value * val : val);

    /// <summary>
    /// A hero's own copy of a stored record: computed afresh, then given everything the battle changed
    /// on the stored record. Hit points are carried too, so augment gains reach heroes bought later.
    /// </summary>
    public static FriendVo clone(FriendVo inn) => new(inn.id)
    {
        hp = inn.hp,
        cdtime = inn.cdtime,
        appendAtk = inn.appendAtk,
        AtkSpeed = inn.AtkSpeed,
        attack_rate = inn.attack_rate,
        MoveSpeed = inn.MoveSpeed,
        power = inn.power,
        range = inn.range,
        growupType = inn.growupType,
        passCount = inn.passCount,
        iceCrystalsProtection = inn.iceCrystalsProtection,
        protectionCount = inn.protectionCount,
        isSprint = inn.isSprint,
        arrowSupply = inn.arrowSupply,
        strengthenArrow = inn.strengthenArrow,
        suckbloodPer = inn.suckbloodPer,
    };
}
