using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>
/// The roster heroes' tests: the heroes' field with the enemies standing on the battle's enemy list
/// (where the heroes' areas and weapons look for victims), and every attack event recorded. Packets
/// stay undelivered unless a test has the controller deliver them.
/// </summary>
public abstract class HeroRosterFixture : HeroesFixture
{
    protected readonly List<ParamSender> Attacks;

    protected HeroRosterFixture() => Attacks = Heard(GameManager.ATTACK_TO_TARGET);

    protected static TarnGame Game => TarnGame.ins!;

    /// <summary>An enemy on the battle's enemy list at <paramref name="at"/>.</summary>
    protected Enemy Enemy(Vector2 at, float hp = 1000)
    {
        var e = Foe(at, hp);
        Game.enemys.Add(e);
        return e;
    }

    /// <summary>A hero of <paramref name="id"/> that the test swings by hand: nothing steps it.</summary>
    protected T Idle<T>(int id, Vector2 at = default) where T : Friend => Assert.IsAssignableFrom<T>(Factory.create(id, Field, at));

    /// <summary>The militia in growth form <paramref name="form"/> (2 the crossbow, 3 the bull).</summary>
    protected T Militia<T>(int form, bool stepped = false) where T : Friend
    {
        Factory.getFriendVo(Pools.SummonedId, false).growupType = form;
        return Assert.IsType<T>(stepped ? Hire(Pools.SummonedId, Vector2.Zero) : Factory.create(Pools.SummonedId, Field, Vector2.Zero));
    }

    protected static void Swing(Friend hero, Enemy target)
    {
        hero.targetFighter = target;
        hero.doAttack();
    }

    /// <summary>The packets <paramref name="e"/> has been sent, with their delivery tags.</summary>
    protected List<(AtkBuff Packet, int Tag)> To(Enemy e) =>
        Attacks.Where(a => a.param1 == e).Select(a => ((AtkBuff)a.param3!, (int)a.param2!)).ToList();

    /// <summary>Weapons in flight on both layers.</summary>
    protected List<WeaponBase> Flying() => [.. Effects.GetComponentsInChildren<WeaponBase>(), .. Field.GetComponentsInChildren<WeaponBase>()];

    /// <summary>Frames until the next attack event (at most two seconds); the weapons it launched have not moved yet.</summary>
    protected void UntilAttack()
    {
        int before = Attacks.Count;
        for (int i = 0; i < 120 && Attacks.Count == before; i++) Frame();
        Assert.True(Attacks.Count > before, "no attack came");
    }

    /// <summary>Frames until the hero's blow has landed, launching whatever it launches (at most two seconds).</summary>
    protected void UntilLaunched()
    {
        for (int i = 0; i < 120 && Flying().Count == 0; i++) Frame();
        Assert.NotEmpty(Flying());
    }

    /// <summary>From now on the packets reach their victims as the battle controller hands them over.</summary>
    protected static void Deliver() => RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, BattleEvents.scope, Game.onAttack);
}
