namespace Tarn.Game.Core;

/// <summary>The event names of the bus. Payload types are fixed per name; publishers and listeners agree on them.</summary>
public static partial class GameManager
{
    public const string GOLD_CHANGE = "1";
    public const string AMOUNT_CHANGE = "2";
    public const string DIAMOND_CHANGE = "3";
    public const string POWER_CHANGE = "4";
    /// <summary>Payload int: whole seconds until the next stamina point.</summary>
    public const string POWER_TIME_CHANGE = "5";
    public const string EXP_CHANGE = "6";
    /// <summary>Payload ParamSender: target fighter, int delivery kind, the attack packet.</summary>
    public const string ATTACK_TO_TARGET = "7";
    /// <summary>Payload ParamSender: int fighter type, int id, float damage, 2D position.</summary>
    public const string FIGHTER_HURT = "8";
    /// <summary>Payload ParamSender: int kind (1 hero, 2 enemy, 3 wall), the fighter, 2D position.</summary>
    public const string FIGHTER_DIE = "9";
    public const string UPDATE_INGAME_GOLD = "10";
    /// <summary>Payload ParamSender: int goods kind (1 hero, 2 augment), int goods id.</summary>
    public const string BUY_INGAME_GOODS = "11";
    /// <summary>Payload ParamSender: int goods kind (1 hero, 2 augment), int goods id.</summary>
    public const string ROLE_CD_REBORN = "12";
    public const string CHARACTER_COLLECT_TO_GOLD = "13";
    /// <summary>Payload ParamSender: the damage record.</summary>
    public const string COLLECT_DAMAGE_INFO = "14";
    public const string GAME_START = "15";
    public const string GAME_OVER = "16";
    public const string GAME_PAUSE = "17";
    public const string GAME_RESUME = "18";
    public const string GEM_SLOT_CHANGE = "19";
    /// <summary>Payload ParamSender: int gem id.</summary>
    public const string GEM_LOCK_CHANGE = "20";
    public const string GEM_LIST_UPDATE = "21";
    /// <summary>Payload ParamSender: int hero id, float respawn-time value.</summary>
    public const string NOTIFY_CDTIME_SET = "22";
    public const string GOBLIN_NOTIFY_PRICE_PLUS = "23";
    public const string ROAMING_BEAR_ATTACK = "24";
    public const string LICK_SUMMON = "25";
    /// <summary>Payload ParamSender: int hero id.</summary>
    public const string ROLE_LEVEL_UP = "26";
    /// <summary>Payload ParamSender: int artifact id.</summary>
    public const string ARTIFACT_LEVEL_UP = "27";
    public const string FCR_UPDATE = "28";
    public const string NOTIFY_TAX_INCREASE = "29";
    public const string FORCE_ICE_FROZEN_ALL = "30";
    public const string FORCE_ICE_FROZEN_ALL_REMOVE = "31";
    /// <summary>Payload bool: whether the main view is uncovered.</summary>
    public const string MAIN_VIEW_ACTIVE = "32";
    public const string ON_SELECT_MAINUI = "33";
}
