namespace Tarn.Game.Player;

/// <summary>One owned hero: its id in the hero table and its level (1 to 50).</summary>
public sealed class Struct1
{
    public int id;
    public int lv;

    public Struct1(int id, int lv)
    {
        this.id = id;
        this.lv = lv;
    }
}

/// <summary>One day of the seven-day sign-in calendar: day, reward kind (1 gold, 2 diamonds), amount, image name.</summary>
public sealed class Struct2
{
    public int id;
    public int type;
    public int num;
    public string icon;

    public Struct2(int id, int type, int num, string icon)
    {
        this.id = id;
        this.type = type;
        this.num = num;
        this.icon = icon;
    }
}

/// <summary>
/// Today's sign-in state: whether today's reward was taken, the calendar day (1 to 7) that today
/// takes or took, and whether a second claim by video is open.
/// </summary>
public sealed class SignInfo
{
    public bool signVal;
    public int signDate;
    public bool signAgain;

    public SignInfo(bool signVal, int signDate, bool signAgain)
    {
        this.signVal = signVal;
        this.signDate = signDate;
        this.signAgain = signAgain;
    }
}

/// <summary>One reward line: type 1 an item of the item table (id = item id), type 2 hero pieces (id = hero id).</summary>
public sealed class GoodsItemData
{
    public const int ItemStamina = 3;
    public const int ItemGold = 4;
    public const int ItemDiamond = 5;

    public int id;
    public int num;
    public int type;

    public GoodsItemData()
    {
    }

    public GoodsItemData(int id, int num) : this(1, id, num)
    {
    }

    public GoodsItemData(int type, int id, int num)
    {
        this.type = type;
        this.id = id;
        this.num = num;
    }
}
