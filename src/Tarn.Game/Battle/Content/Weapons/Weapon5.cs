using Tarn.Game.Battle.Content.Skills;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The crossbow bolt: a faster arrow that pierces, or, with the explosive augment bought before it
/// was fired, bursts on the first enemy it meets and splashes a share of its damage around.
/// </summary>
public sealed class Weapon5 : PiercingWeapon
{
    public const float Reach = 30, SplashRadius = 100, SplashShare = 0.3f;
    public const string BoomEffect = "spineAni/Weapon5BoomEffect";

    /// <summary>Explodes instead of piercing.</summary>
    public bool isboom;

    public Weapon5() => type = 5;

    public override void init0()
    {
        speed = 1.3f;
        life = 1;
        isboom = SkillFactory.ins.isAug39;
    }

    protected override float hitRadius => Reach;

    protected override AtkBuff passCopyFor() => passCopy(overTime: false, attackerGid: true, weakening: false);

    public override void mUpdate()
    {
        if (isboom ? explode() : pierce()) return;
        moveTo();
        countLife();
    }

    /// <summary>The first enemy met takes the whole packet, every other one near the blast its own packet with a share of the damage.</summary>
    private bool explode()
    {
        var first = firstWithin(Reach);
        if (first == null) return false;
        // Taken before the first victim's rules (criticals, gem bonuses) change the packet.
        float share = buff!.damage * SplashShare;
        noteWithin(SplashRadius, skipPassed: false, skip: first);
        deliver(first, buff);
        deliverToNoted(share);
        showEffect(BoomEffect);
        end();
        return true;
    }
}
