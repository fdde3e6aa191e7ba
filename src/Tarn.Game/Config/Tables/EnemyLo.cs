/*
 * Holds the enemy rows, which ConfigManager fills by exact member name, so a field renamed here
 * but not in the JSON silently stays at its default.
 */
namespace Tarn.Game.Config.Tables;

/// <summary>One enemy type; its behaviour is chosen by its id.</summary>
public sealed class EnemyLoItem : TableRow
{
    public string Icon = "";
    public string Resource = "";
    public bool Targeting;
    public int Respawn;
    public bool MovePass;
    public int KindId;
    public int Type;
    public int Atk;
    public int Elemental;
    public int DotAtk;
    public int DotTime;
    public int DotTick;
    public int Condition;
    public float ConditionValue;
    public int Hp;
    public float Searching;
    public float Range;
    public int AtkSpeed;
    public float MoveSpeed;
    public int SkillValue;
    public int SkillValueSub;
    /// <summary>
    /// A row whose JSON leaves out this array or one of the three below keeps an empty array, not
    /// null.
    /// </summary>
    public int[] StrongCondition = [];
    public int[] StrongValue = [];
    public int[] WeakElemental = [];
    public int[] WeakValue = [];
    public int DropGold;
    public string DescId = "";
}

public sealed class EnemyLo : IdTable<EnemyLoItem>;
