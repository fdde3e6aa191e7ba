using Tarn.Game.Battle.Content.Weapons;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Enemies;

/// <summary>
/// An enemy whose wind-up ends in a shot rather than a blow: its weapon leaves from where it stands,
/// aimed at the unit the attack was started on, and only while that unit and the shooter still live.
/// </summary>
public abstract class ShootingEnemy : Enemy
{
    /// <summary>
    /// Starts an attack of its own timing: the damage is taken now, the shot follows after
    /// <paramref name="windUpSeconds"/>, and the attack animation plays once at <paramref name="speed"/>.
    /// </summary>
    protected void cast(float windUpSeconds, float speed = 1)
    {
        damage = (vo?.appendAtk ?? 0) * weakeningVenom;
        windUp(windUpSeconds);
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, speed, defaultSkinName, IdleCb);
    }

    /// <summary>
    /// Lands the wind-up as a shot of enemy weapon <paramref name="weaponId"/> with sound
    /// <paramref name="sound"/>: a packet of <paramref name="type"/> carrying the row's damage over
    /// time when <paramref name="overTime"/>. It flies under the battle's effects layer with the heroes
    /// as victims or, <paramref name="onSceneRoot"/>, under the battle layer striking only its target.
    /// Null when nothing was fired.
    /// </summary>
    protected WeaponBase? shoot(int weaponId, string sound, int type, bool overTime, bool onSceneRoot = false)
    {
        var target = landingTarget();
        var game = TarnGame.ins;
        var parent = onSceneRoot ? game?.sceneRoot : game?.secondLayer;
        if (target == null || isDie || game == null || parent == null) return null;
        SoundCtrl.ins.playSFX(sound);
        var weapon = WeaponFactory.ins.createE(weaponId, parent, pos, onSceneRoot ? null : game.friends);
        weapon?.init(target, packet(type, overTime));
        return weapon;
    }

    private AtkBuff packet(int type, bool overTime)
    {
        int dotTime = overTime ? lo?.DotTime ?? 0 : 0;
        int dotTick = overTime ? lo?.DotTick ?? 0 : 0;
        var packet = AtkBuff.take(type, 2, vo?.id ?? 0, damage, dotTime, dotTick);
        packet.fighterGid = Gid;
        return packet;
    }
}
