using Tarn.Engine;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Battle.Content.Weapons;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>
/// The archer: an arrow at where the target stands; with the strike-back augment, an enemy that hits
/// it may get an arrow back at once, one that strikes nobody else.
/// </summary>
public class Character_4 : RosterHero
{
    public const string Sound = "17";
    public const int Arrow = 4;

    // Each strike-back arrow gets a one-enemy victim list of its own, lent until the arrow ends, so
    // arrows in flight at the same time never share one and no list is made per hit.
    private readonly List<List<Enemy>> _spareVictims = new();
    private readonly List<(WeaponBase Arrow, List<Enemy> Victims)> _lentVictims = new();
    private Action<WeaponBase>? _arrowEnded;

    protected override string attackSound => Sound;

    protected override void deliver(Enemy target) => arrow(Arrow, battleEnemies)?.init(target.pos, packet(1));

    public override void hurt(AtkBuff buff)
    {
        int attackerGid = buff.fighterGid;
        base.hurt(buff);
        if (isDie || vo == null) return;
        float chance = SkillFactory.ins.archerStrikeback;
        if (chance <= 0 || chance <= GameRandom.value) return;
        if (TarnGame.ins?.findEnemy(attackerGid) is { } attacker) strikeBack(attacker);
    }

    private void strikeBack(Enemy attacker)
    {
        dirToMonster(attacker);
        var victims = _spareVictims.Count > 0 ? _spareVictims[^1] : new List<Enemy>(1);
        if (_spareVictims.Count > 0) _spareVictims.RemoveAt(_spareVictims.Count - 1);
        victims.Add(attacker);
        var shot = arrow(Arrow, victims);
        if (shot == null)
        {
            giveBack(victims);
            return;
        }
        shot.passCount = 0;
        var packet = AtkBuff.take(1, 1, vo!.id, vo.damage, 0, 0);
        packet.fighterGid = Gid;
        shot.init(attacker.pos, packet);
        _lentVictims.Add((shot, victims));
        shot.bindFinish(_arrowEnded ??= arrowEnded);
        atking = true;
        ani_state = 3;
        aniSetting(ActionName.ATTACK, false, 1, "default", AtkDone);
    }

    private void arrowEnded(WeaponBase shot)
    {
        for (int i = _lentVictims.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_lentVictims[i].Arrow, shot)) continue;
            var victims = _lentVictims[i].Victims;
            _lentVictims.RemoveAt(i);
            giveBack(victims);
            return;
        }
    }

    private void giveBack(List<Enemy> victims)
    {
        victims.Clear();
        _spareVictims.Add(victims);
    }
}
