using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>How hits land on an enemy: criticals, the gem bonus against its kind, its health bar, wave increases.</summary>
public partial class Enemy
{
    /// <summary>Below this share of its hit points an enemy takes the gem's low-health critical bonus.</summary>
    public const float LowHealthShare = 0.3f;
    /// <summary>The attacker id under which no hero's gem bonus is found.</summary>
    private const int NoHero = 0;

    // The artifacts' critical values, read when the unit is set up: levels do not change during a
    // battle, and reading them per hit would cost several look-ups and allocations each time.
    private float _artifactCri;
    private float _criDmg3 = 1, _criDmg5 = 1;

    private void readCritRates()
    {
        var artifacts = SingleDataMgr.ins.artifactData;
        _artifactCri = artifacts.getCri();
        _criDmg3 = artifacts.getCriDmg3();
        _criDmg5 = artifacts.getCriDmg5();
    }

    /// <summary>Adjusts the packet by the attacker's criticals and the gem bonus against this kind, then takes the hit.</summary>
    public override void hurt(AtkBuff buff)
    {
        // A unit that has ended takes nothing more: its record is gone (an enemy that blew itself up
        // ends without being killed) and a packet kept on it would work on a unit in its pool.
        if (isDie)
        {
            buff.forceDie();
            buff.clear();
            return;
        }
        if (vo != null && lo != null)
        {
            // The gems' critical bonuses belong to heroes: an augment effect's id (the holy sword
            // sends 6) must not borrow the bonus of the hero with that id.
            int heroId = buff.fighterType == 1 ? buff.charId : NoHero;
            var (crit, value) = isCrit(heroId, buff.damage, vo.maxHP > 0 ? hp / vo.maxHP : 0);
            if (crit == 1) buff.damage = value;
            buff.damage = SingleDataMgr.ins.gemData.getT8(lo.KindId, buff.damage);
        }
        base.hurt(buff);
    }

    /// <summary>
    /// Rolls a critical for a hit of <paramref name="raw"/> by the attacker <paramref name="charId"/>:
    /// (1, the critical damage) or (0, <paramref name="raw"/>). No chance, no roll.
    /// </summary>
    public virtual (float crit, float damage) isCrit(int charId, float raw, float enemy_hp_per)
    {
        var gems = SingleDataMgr.ins.gemData;
        float chance = _artifactCri + gems.getT2(charId);
        if (enemy_hp_per < LowHealthShare) chance += gems.val_t12;
        if (!(chance > 0) || !(chance > Tarn.Engine.GameRandom.value)) return (0, raw);
        return (1, gems.getT3(charId, raw * _criDmg3) * _criDmg5);
    }

    /// <summary>Shows the health bar, filled to the share of hit points left.</summary>
    public override void showBlood()
    {
        bbg?.Node.SetActive(true);
        blood?.Node.SetActive(true);
        fillBar();
    }

    private void fillBar()
    {
        if (blood == null || vo == null || vo.maxHP <= 0) return;
        var node = blood.Node;
        node.SizeDelta = new System.Numerics.Vector2(hp * barWidth / vo.maxHP, node.SizeDelta.Y);
    }

    /// <summary>A wave's attack increase: a share of the current attack (or a flat amount).</summary>
    public override void appendAttack(float val, bool isPercent)
    {
        if (vo == null) return;
        vo.appendAtk += isPercent ? vo.appendAtk * val : val;
    }

    /// <summary>A wave's hit-point increase; the enemy is at its new full health.</summary>
    public override void appendHP(float val, bool isPercent)
    {
        if (vo == null) return;
        vo.hp += isPercent ? vo.hp * val : val;
        vo.maxHP = hp = vo.hp;
        fillBar();
    }
}
