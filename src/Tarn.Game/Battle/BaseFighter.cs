using Tarn.Engine;

namespace Tarn.Game.Battle;

/// <summary>
/// The base of every battlefield unit (heroes, enemies, the wall, the scarecrow): an id, a kind, hit
/// points, the damage-over-time packets working on it, and the shared path by which damage arrives
/// (BaseFighter.Damage.cs). Subclasses refine the virtual operations.
/// </summary>
public abstract partial class BaseFighter : Component, IBaseFighter
{
    /// <summary>Fighter id, unique within the run; a unit taken again from its pool gets a new one.</summary>
    public int Gid = 1;
    /// <summary>Kind of unit: 1 hero, 2 enemy, 3 wall.</summary>
    public int type = 1;
    public float hp = 100;
    /// <summary>The damage of the attack being made.</summary>
    public float damage = 1;
    /// <summary>Countdown to the next target search.</summary>
    public float find_delay;
    public bool isDie;
    /// <summary>Whether piercing projectiles may pass through this unit.</summary>
    public bool passable;
    public readonly List<AtkBuff> mBuffList = new();
    public bool isshowHurtTxt = true;
    public float scaleX = 1;
    public float scaleY = 1;
    /// <summary>Factor on the unit's outgoing attack while a weakening venom works on it.</summary>
    public float weakeningVenom = 1;
    /// <summary>Colour class of the next damage number.</summary>
    public int hurtColorType = 1;

    int IBaseFighter.Gid { get => Gid; set => Gid = value; }
    bool IBaseFighter.isDie { get => isDie; set => isDie = value; }
    public Node rect => Node;

    /// <summary>The unit's position in the battle layer.</summary>
    public System.Numerics.Vector2 pos => Node.AnchoredPosition;

    public virtual void init(FriendVo vo) => initFighter();

    public virtual void init(EnemyVo vo) => initFighter();

    /// <summary>The common set-up: a new id and alive again.</summary>
    protected void initFighter()
    {
        Gid = Core.GameManager.getGid();
        isDie = false;
        mBuffList.Clear();
    }

    /// <summary>A second set-up step for subclasses, called by the factories after placing the unit.</summary>
    public virtual void init2() { }

    /// <summary>One frame of the unit: the base steps its damage-over-time packets while alive.</summary>
    public virtual void mUpdate()
    {
        if (!isDie) updateBuff();
    }

    public virtual void appendAttack(float val, bool isPercent) { }

    public virtual void appendHP(float val, bool isPercent) { }

    public virtual void addThunderState() { }

    public virtual void clearThunderState() { }

    /// <summary>Shows the hit points on the unit's health bar, where it has one.</summary>
    public virtual void showBlood() { }

    public virtual void doAttack() { }

    /// <summary>The unit leaves the field: pending venom recovery and delayed packet cancelled, every packet ended.</summary>
    public virtual void clear() => mDestroy();
}
