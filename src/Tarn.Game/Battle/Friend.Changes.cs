using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Player;

namespace Tarn.Game.Battle;

/// <summary>How a hero takes hits, and the augment changes applied to a hero already on the field.</summary>
public partial class Friend
{
    /// <summary>
    /// Invincibility ignores the hit; a protective cover absorbs it; otherwise the gem defence against
    /// the attacking enemy's kind lowers it. Only an enemy with a table row has a kind.
    /// </summary>
    public override void hurt(AtkBuff buff)
    {
        if (vo == null || vo.wudiTime > 0) return;
        if (vo.protectionCount > 0)
        {
            vo.protectionCount--;
            if (vo.protectionCount == 0) clearProtectionCover();
            return;
        }
        if (buff.fighterType == 2 && ConfigManager.getConfig<EnemyLo>().getDataById(buff.charId) is { } attacker)
            buff.damage = SingleDataMgr.ins.gemData.getT9(attacker.KindId, buff.damage);
        base.hurt(buff);
    }

    public override void appendAttack(float val, bool isPercent)
    {
        if (vo != null) vo.appendAtk = FriendVo.grow(vo.appendAtk, val, isPercent);
    }

    /// <summary>The attack interval shrinks by its share <paramref name="val"/>.</summary>
    public void appendAtkSpeed(float val) => vo?.shrinkAtkSpeed(val);

    public void appendRange(float val, bool isPercent)
    {
        if (vo == null) return;
        vo.range = FriendVo.grow(vo.range, val, isPercent);
        range = vo.range;
    }

    /// <summary>
    /// A share raises the hero's maximum hit points (an augment) and heals what the maximum gained; an
    /// amount is a heal (life steal). Either way the hero never goes above its maximum.
    /// </summary>
    public override void appendHP(float val, bool isPercent)
    {
        if (vo == null || isDie) return;
        var gain = val;
        if (isPercent)
        {
            gain = vo.hp * val;
            vo.hp += gain;
        }
        hp = MathF.Min(hp + gain, vo.hp);
    }

    public void setPassCountAnd(int count)
    {
        if (vo != null) vo.passCount = count;
    }

    public void mofaSpeed(float val, bool isPercent)
    {
        if (vo == null) return;
        vo.MoveSpeed = FriendVo.grow(vo.MoveSpeed, val, isPercent);
        MoveSpeed = vo.MoveSpeed;
    }

    public void setSprint(bool isSprint)
    {
        if (vo != null) vo.isSprint = isSprint;
    }

    /// <summary>The hero takes its speed and reach from <paramref name="vo"/>.</summary>
    public void updateVo(FriendVo vo)
    {
        MoveSpeed = vo.MoveSpeed;
        range = vo.range;
    }
}
