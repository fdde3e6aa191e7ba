namespace Tarn.Game.Config.Tables;

/// <summary>One hero: its price in a battle, its unlock level and its base stats.</summary>
public sealed class CharacterLoItem : TableRow
{
    public int Num;
    public string Icon = "";
    public string Resource = "";
    public bool Open;
    public int Class;
    public int Price;
    public int OpenLevel;
    public int KindId;
    public int Atk;
    public int Elemental;
    public int DotAtk;
    public int DotTime;
    public int DotTick;
    public int Condition;
    public float ConditionValue;
    public int CoolTime;
    public int Hp;
    public float Range;
    public int AtkSpeed;
    public int AtkCount;
    public int ReAtkSpeed;
    public bool Augment;
    public int MoveType;
    public float MoveSpeed;
    public int SkillValue;
    public int SkillValueSub;
    public int Size;
    public int DpsTarget;
    public int[] StatusType = [];
    public string DescId = "";
}

public sealed class CharacterLo : IdTable<CharacterLoItem>
{
    /// <summary>The heroes open at the current castle level, in file order.</summary>
    public List<int> getOpenLevelIds() => getOpenLevelIds(CastleLevel.current);

    /// <summary>The heroes open at <paramref name="castleLevel"/>, in file order.</summary>
    public List<int> getOpenLevelIds(int castleLevel)
    {
        var ids = new List<int>();
        foreach (var row in data)
        {
            if (row.Open && row.OpenLevel <= castleLevel) ids.Add(row.Id);
        }
        return ids;
    }
}
