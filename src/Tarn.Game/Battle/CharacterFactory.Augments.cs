namespace Tarn.Game.Battle;

/// <summary>
/// Battle-wide augment changes to the stored hero records, so heroes bought later get them too (the
/// augment applies the same change to the heroes already on the field). Ids without a record are skipped.
/// </summary>
public sealed partial class CharacterFactory
{
    public void appendAttack(float val, bool isPercent)
    {
        foreach (var vo in dic.Values) vo.appendAtk = FriendVo.grow(vo.appendAtk, val, isPercent);
    }

    public void appendAttackForOne(int charid, float val, bool isPercent)
    {
        if (dic.TryGetValue(charid, out var vo)) vo.appendAtk = FriendVo.grow(vo.appendAtk, val, isPercent);
    }

    /// <summary>Every record's attack interval shrinks by its share <paramref name="val"/>.</summary>
    public void appendAtkSpeed(float val)
    {
        foreach (var vo in dic.Values) vo.shrinkAtkSpeed(val);
    }

    public void appendRange(int[] charids, float val, bool isPercent)
    {
        foreach (var vo in stored(charids)) vo.range = FriendVo.grow(vo.range, val, isPercent);
    }

    public void appendHP(int[] charids, float val, bool isPercent)
    {
        foreach (var vo in stored(charids)) vo.hp = FriendVo.grow(vo.hp, val, isPercent);
    }

    public void setPassCount(int[] charids, int count)
    {
        foreach (var vo in stored(charids)) vo.passCount = count;
    }

    public void protectionCover(int[] charids, int val)
    {
        foreach (var vo in stored(charids)) vo.protectionCount = val;
    }

    public void iceCrystalsProtectionCover(int[] charids, bool val)
    {
        foreach (var vo in stored(charids)) vo.iceCrystalsProtection = val;
    }

    public void mofaSpeed(int[] charids, float val, bool isPercent)
    {
        foreach (var vo in stored(charids)) vo.MoveSpeed = FriendVo.grow(vo.MoveSpeed, val, isPercent);
    }

    public void setSprint(int[] charids, bool isSprint)
    {
        foreach (var vo in stored(charids)) vo.isSprint = isSprint;
    }

    public void setArrowSupply(int[] charids, bool isSupply)
    {
        foreach (var vo in stored(charids)) vo.arrowSupply = isSupply;
    }

    public void strengthenArrow(int[] charids, float val)
    {
        foreach (var vo in stored(charids)) vo.strengthenArrow = val;
    }

    public void suckBlood(int[] charids, float per)
    {
        foreach (var vo in stored(charids)) vo.suckbloodPer = per;
    }

    /// <summary>The stored records of those of <paramref name="charids"/> that have one.</summary>
    private IEnumerable<FriendVo> stored(int[] charids)
    {
        foreach (var id in charids)
            if (dic.TryGetValue(id, out var vo)) yield return vo;
    }
}
