namespace Tarn.Game.Battle.Content.Skills;

/// <summary>
/// Changes an augment makes to the heroes: each is applied to the matching heroes on the field and
/// recorded in the hero factory, so heroes bought later start from the changed record.
/// </summary>
public sealed partial class SkillFactory
{
    public void appendAttack(List<Friend> friends, float val, bool isPercent)
    {
        foreach (var f in friends) f.appendAttack(val, isPercent);
        CharacterFactory.ins.appendAttack(val, isPercent);
    }

    /// <summary>Hero <paramref name="charid"/>'s attack; the heroes on the field change only when <paramref name="overScene"/> is set.</summary>
    public void appendAttackForOne(int charid, List<Friend> friends, float val, bool isPercent, bool overScene)
    {
        if (overScene)
            foreach (var f in friends)
                if (f.vo?.id == charid) f.appendAttack(val, isPercent);
        CharacterFactory.ins.appendAttackForOne(charid, val, isPercent);
    }

    /// <summary>Every hero's attack interval shrinks by the share <paramref name="val"/>.</summary>
    public void appendAtkSpeed(List<Friend> friends, float val)
    {
        foreach (var f in friends) f.appendAtkSpeed(val);
        CharacterFactory.ins.appendAtkSpeed(val);
    }

    public void appendRange(int[] charids, List<Friend> friends, float val, bool isPercent)
    {
        foreach (var f in friends)
            if (isOneOf(f, charids)) f.appendRange(val, isPercent);
        CharacterFactory.ins.appendRange(charids, val, isPercent);
    }

    public void appendHP(int[] charids, List<Friend> friends, float val, bool isPercent)
    {
        foreach (var f in friends)
            if (isOneOf(f, charids)) f.appendHP(val, isPercent);
        CharacterFactory.ins.appendHP(charids, val, isPercent);
    }

    public void setPassCountAnd(int[] charids, List<Friend> friends, int count)
    {
        foreach (var f in friends)
            if (isOneOf(f, charids)) f.setPassCountAnd(count);
        CharacterFactory.ins.setPassCount(charids, count);
    }

    /// <summary>The move speed of the heroes of <paramref name="charids"/> grows by a share of itself or by an amount.</summary>
    public void mofaSpeed(int[] charids, List<Friend> friends, float val, bool isPercent)
    {
        foreach (var f in friends)
            if (isOneOf(f, charids)) f.mofaSpeed(val, isPercent);
        CharacterFactory.ins.mofaSpeed(charids, val, isPercent);
    }

    public void setSprint(int[] charids, List<Friend> friends, bool isSprint)
    {
        foreach (var f in friends)
            if (isOneOf(f, charids)) f.setSprint(isSprint);
        CharacterFactory.ins.setSprint(charids, isSprint);
    }

    private static bool isOneOf(Friend f, int[] charids) => f.vo != null && Array.IndexOf(charids, f.vo.id) >= 0;
}
