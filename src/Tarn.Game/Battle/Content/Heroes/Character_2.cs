using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The berserker: its greatsword turns to the target as it swings, the blow splashes every enemy
/// near the target, and with the life-steal augment each splash heals it.
/// </summary>
public class Character_2 : Character_1
{
    public const string WeaponBone = "wuqi_Root";
    /// <summary>Enemies nearer than this to the target are splashed.</summary>
    public const float SplashRadius = 100;

    private readonly PendingBlow _splash;
    private readonly AreaStrike _area = new();
    private Action<float>? _suck;

    public Character_2() => _splash = new PendingBlow(splash);

    private Action<float> Suck => _suck ??= suckBlood;

    public override void doAttack()
    {
        base.doAttack();
        _splash.schedule(targetFighter, windUpTime);
        aimWeapon();
    }

    /// <summary>Points the weapon bone at the target; a mirrored entity turns it the other way.</summary>
    private void aimWeapon()
    {
        var bone = weaponBone();
        if (bone == null || targetFighter == null) return;
        var to = targetFighter.pos - pos;
        float rotation = MathF.Atan2(to.Y, to.X) * (180f / MathF.PI) - 90;
        if (entity != null && entity.LocalScale.X < 0) rotation = -rotation;
        bone.Rotation = rotation;
        bone.UpdateWorldTransform();
    }

    private void splash(Enemy target)
    {
        if (!canStrike) return;
        var suck = vo!.suckbloodPer > 0 ? Suck : null;
        _area.strike(this, battleEnemies, target.pos, SplashRadius, edgeIn: false, AreaStrike.Swordsman, damage, suck);
    }

    /// <summary>Heals the share of the damage an enemy actually took.</summary>
    private void suckBlood(float taken)
    {
        if (vo != null) appendHP(vo.suckbloodPer * taken, false);
    }

    /// <summary>Back at rest, the weapon points up again.</summary>
    public override void idle()
    {
        if (!atking && ani_state != 1 && weaponBone() is { } bone)
        {
            bone.Rotation = 0;
            bone.UpdateWorldTransform();
        }
        base.idle();
    }

    private Bone? weaponBone() => entityAni?.skeleton?.FindBone(WeaponBone);

    public override void clear()
    {
        base.clear();
        _splash.cancel();
    }
}
