using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Player;

/// <summary>
/// The player's progress. Every change is written through to the store at once and announced on the
/// event bus; there is no separate saving step.
/// </summary>
public sealed partial class UserData
{
    /// <summary>The highest hero level.</summary>
    public const int MAX_LV = 50;

    /// <summary>The highest stage open to play (stages are numbered from 1).</summary>
    public int stageLv = 1;
    /// <summary>The last stage; clearing it opens nothing further.</summary>
    public int maxStageLv = 12;
    /// <summary>Cumulative castle experience.</summary>
    public int expValue;
    /// <summary>Experience between the current level's threshold and the next one's.</summary>
    public int nextLvExp;
    /// <summary>Experience gained since the current level's threshold.</summary>
    public int currLvExp;
    /// <summary>Castle level, always the level the table gives for <see cref="expValue"/>.</summary>
    public int myLevel = 1;
    public int gold;
    public int diamond;

    /// <summary>
    /// Called with the cleared stage's number whenever a new stage opens, for the platforms that
    /// keep a copy of the player's progress online.
    /// </summary>
    public static Action<int>? stageClearedHook;

    public void init()
    {
        maxStageLv = 12;
        gold = SaveDefaults.readInt(SaveKeys.Gold);
        stageLv = LoadStageLv();
        myLevel = SaveDefaults.readInt(SaveKeys.MyLevel);
        expValue = SaveDefaults.readInt(SaveKeys.ExpValue);
        diamond = SaveDefaults.readInt(SaveKeys.Diamond);
        Log.Info("UserData.init()");
        if (DataManager.getInt(SaveKeys.IsNewUser, 1) == 1)
            FirstStart();
        else
            power = SaveDefaults.readInt(SaveKeys.Power);
        LoadRoles();
        updateOpenRole();
        res6Dic.Load();
        rolePiece.Load();
        LoadStageFcr();
        addExp(0);
        checkPower();
    }

    // "isNewUser" is not part of the remote save record, so a record restored onto a new device
    // arrives without it: the starting values go only to keys that hold nothing, and a restored
    // stage, level or stamina is kept.
    private void FirstStart()
    {
        power = DataManager.getInt(SaveKeys.Power, 30);
        DataManager.setInt(SaveKeys.Power, power);
        DataManager.setInt(SaveKeys.IsNewUser, 0);
        DataManager.setInt(SaveKeys.StageLv, stageLv);
        DataManager.setInt(SaveKeys.MyLevel, myLevel);
        DataManager.setInt(SaveKeys.SettingBgm, SaveDefaults.readInt(SaveKeys.SettingBgm));
        DataManager.setInt(SaveKeys.SettingSfx, SaveDefaults.readInt(SaveKeys.SettingSfx));
    }

    private int LoadStageLv()
    {
        var lv = SaveDefaults.readInt(SaveKeys.StageLv);
        if (lv >= 1 && lv <= maxStageLv) return lv;
        StoredText.LogBad(SaveKeys.StageLv, 1, $"stage {lv} does not exist, kept within 1 to {maxStageLv}");
        return Math.Clamp(lv, 1, maxStageLv);
    }

    /// <summary>Adds gold; nothing for an amount of 0 or less.</summary>
    public void addGold(int val, bool showTips)
    {
        if (val <= 0) return;
        Change(ref gold, val, SaveKeys.Gold, GameManager.GOLD_CHANGE);
        if (showTips) PlayerEvents.tell(PlayerNoticeKind.GoldGained, val);
    }

    /// <summary>Spends gold; nothing when the balance is short.</summary>
    public void subGold(int val)
    {
        if (gold < val) return;
        Change(ref gold, -(long)val, SaveKeys.Gold, GameManager.GOLD_CHANGE);
    }

    /// <summary>Adds diamonds, or takes them away for a negative amount; only a gain is shown.</summary>
    public void addDiamond(int val, bool showTips)
    {
        if (val == 0) return;
        Change(ref diamond, val, SaveKeys.Diamond, GameManager.DIAMOND_CHANGE);
        if (val > 0 && showTips) PlayerEvents.tell(PlayerNoticeKind.DiamondsGained, val);
    }

    /// <summary>Spends diamonds; nothing when the balance is short. True when they were spent.</summary>
    public bool subDiamond(int val)
    {
        if (diamond < val) return false;
        Change(ref diamond, -(long)val, SaveKeys.Diamond, GameManager.DIAMOND_CHANGE);
        return true;
    }

    // Every currency operation that changes a balance comes here, so each one stores the change
    // before announcing it; the callers return early when nothing changes, which announces nothing.
    private static void Change(ref int balance, long by, string key, string changed)
    {
        balance = StoredText.Add(balance, by);
        DataManager.setInt(key, balance);
        PlayerEvents.publish(changed);
    }

    /// <summary>
    /// Adds experience and re-derives the castle level. Returns the new level's row only when the
    /// level changed (a gain across several levels gives the final one).
    /// </summary>
    public AccountLevelInfoLoItem? addExp(int val)
    {
        expValue = StoredText.Add(expValue, val);
        var levels = ConfigManager.getConfig<AccountLevelInfoLo>();
        var cur = levels.getDataByExp(expValue);
        var next = levels.getDataById(cur.Id + 1);
        if (next != null)
        {
            nextLvExp = (int)(next.ExpValue - cur.ExpValue);
            currLvExp = (int)(expValue - cur.ExpValue);
        }
        AccountLevelInfoLoItem? result = null;
        if (cur.Id != myLevel)
        {
            myLevel = cur.Id;
            updateOpenRole();
            DataManager.setInt(SaveKeys.MyLevel, myLevel);
            result = cur;
        }
        DataManager.setInt(SaveKeys.ExpValue, expValue);
        PlayerEvents.publish(GameManager.EXP_CHANGE);
        return result;
    }

    /// <summary>Forwards gem loot to the gem inventory.</summary>
    public void addGem(int id, int num) => SingleDataMgr.ins.artifactData.addGem(id, num);

    public int getShareCount() => SaveDefaults.readInt(SaveKeys.ShareCount);

    public void addShareCount() => DataManager.setInt(SaveKeys.ShareCount, getShareCount() + 1);
}
