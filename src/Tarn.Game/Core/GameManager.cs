using Tarn.Game.Config;

namespace Tarn.Game.Core;

/// <summary>
/// The game's global state: the battle controller, the pause flag, the selected stage, the enemies'
/// entry line, the sound switches, the fighter id counter and the scheduler (GameManager.Scheduler.cs).
/// </summary>
public static partial class GameManager
{
    public const string BgmKey = "setting_BGM";
    public const string SfxKey = "setting_SFX";

    /// <summary>
    /// The one battle controller, handed in by <see cref="init"/> and reused for every battle. The frame
    /// driver only steps it; the battle's own code and the screens reach it typed as the battle's <c>TarnGame.ins</c>.
    /// </summary>
    public static IBattleStep? tarnGame;

    /// <summary>While set the battle controller is not stepped.</summary>
    public static bool isGamePause = true;

    /// <summary>The stage selected on the home screen; start-up and the result screen set it to the highest stage reached.</summary>
    public static int selectStageLv = 1;

    /// <summary>Vertical position of the enemies' entry line in the battle layer.</summary>
    public static int enemyWallY;

    public static int _setting_bgm_state;
    public static int _setting_sfx_state;

    private static int _gid = 1;

    /// <summary>Damage multiplier of every hero: 2 while the double-damage offer runs.</summary>
    public static int ingame_sbsh = 1;

    /// <summary>
    /// Start-up's part of the global state: the player's highest stage reached is selected, the two
    /// sound switches are read and the battle controller is kept for the frame driver.
    /// </summary>
    public static void init(int reachedStage, IBattleStep battle)
    {
        selectStageLv = reachedStage;
        _setting_bgm_state = DataManager.getInt(BgmKey, 1);
        _setting_sfx_state = DataManager.getInt(SfxKey, 1);
        tarnGame = battle;
    }

    public static void setting_BGM(int state)
    {
        _setting_bgm_state = state;
        DataManager.setInt(BgmKey, state);
    }

    public static void setting_SFX(int state)
    {
        _setting_sfx_state = state;
        DataManager.setInt(SfxKey, state);
    }

    public static bool setting_BGM_isOpen() => _setting_bgm_state == 1;
    public static bool setting_SFX_isOpen() => _setting_sfx_state == 1;

    /// <summary>The next fighter id; the first one handed out is 2.</summary>
    public static int getGid() => ++_gid;

    /// <summary>Records the player's speed choice; the time scale follows it unless something stops time (<see cref="GameSpeed"/>).</summary>
    public static void recordTimeScale(float val) => GameSpeed.setSpeed(val);
    public static float getTimeScale() => GameSpeed.speed;

    /// <summary>Back to the state of a fresh run, scheduler included.</summary>
    public static void Reset()
    {
        tarnGame = null;
        isGamePause = true;
        selectStageLv = 1;
        enemyWallY = 0;
        _setting_bgm_state = 0;
        _setting_sfx_state = 0;
        _gid = 1;
        ingame_sbsh = 1;
        delayList.Clear();
        loopList.Clear();
        tickList.Clear();
    }
}
