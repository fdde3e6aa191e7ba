using Tarn.Game.Core;
using Tarn.Game.Config;

namespace Tarn.Game.Player;

/// <summary>
/// The in-battle free offers, the daily speed-up video count and the seven-day sign-in. Days are
/// told apart by the local day of the month alone, as the stored records keep only that.
/// </summary>
public sealed partial class UserData
{
    /// <summary>In-battle offer kinds whose first, video-free use was taken (kind → 1); read from the store on first use.</summary>
    public Dictionary<int, int>? ingameBFF1Dic;
    /// <summary>Speed-up videos watched on <see cref="_speedRecordDay"/>.</summary>
    public int ingame_speed_vdorecord;
    private int _speedRecordDay;

    private Dictionary<int, int> BuffFirstUses()
    {
        if (ingameBFF1Dic != null) return ingameBFF1Dic;
        ingameBFF1Dic = new Dictionary<int, int>();
        var text = SaveDefaults.readText(SaveKeys.IngameBFF1Dic);
        if (text.Length == 0) return ingameBFF1Dic;
        var bad = 0;
        foreach (var piece in text.Split(','))
        {
            if (StoredText.TryInts(piece, ',', 1, out var kind)) ingameBFF1Dic[kind[0]] = 1;
            else bad++;
        }
        StoredText.LogBad(SaveKeys.IngameBFF1Dic, bad, "skipped");
        return ingameBFF1Dic;
    }

    public bool get_ingameBuffVdoF1(int type) => BuffFirstUses().ContainsKey(type);

    public void set_ingameBuffVdoF1(int type)
    {
        // Loaded before the write, so the kinds stored by earlier runs are kept.
        var kinds = BuffFirstUses();
        kinds[type] = 1;
        DataManager.setString(SaveKeys.IngameBFF1Dic, string.Join(",", kinds.Keys));
    }

    /// <summary>Counts one speed-up video for today.</summary>
    public void ingameSpeed_vdoRecord()
    {
        var today = GameClock.today();
        var count = StoredSpeedCount(today) + 1;
        ingame_speed_vdorecord = count;
        _speedRecordDay = today;
        DataManager.setString(SaveKeys.IngameSpeedVdoRecord, today + "_" + count);
    }

    /// <summary>Today's speed-up video count; a count from another day is 0, also when the day changed during the run.</summary>
    public int ingameSpeed_vdoRecord_get()
    {
        var today = GameClock.today();
        if (_speedRecordDay != today)
        {
            ingame_speed_vdorecord = StoredSpeedCount(today);
            _speedRecordDay = today;
        }
        return ingame_speed_vdorecord;
    }

    /// <summary>Three or more speed-up videos were watched today.</summary>
    public bool ingameSpeed_Full3() => ingameSpeed_vdoRecord_get() > 2;

    private static int StoredSpeedCount(int today) => StoredText.countOn(SaveKeys.IngameSpeedVdoRecord, '_', today);

    /// <summary>Today's sign-in state. On a new day the next calendar day is offered (day 1 after day 7).</summary>
    public SignInfo getSignInfo()
    {
        var signVal = SaveDefaults.readInt(SaveKeys.SignVal);
        var signDate = SaveDefaults.readInt(SaveKeys.SignDate);
        var recordDate = SaveDefaults.readInt(SaveKeys.RecordDate);
        if (recordDate == GameClock.today())
            return new SignInfo(signVal != 1, signDate, SaveDefaults.readInt(SaveKeys.SignAgain) > 0);
        var day = signDate <= 0 || signDate >= 7 ? 1 : signDate + 1;
        DataManager.setInt(SaveKeys.SignAgain, day);
        return new SignInfo(false, day, true);
    }

    /// <summary>Records today's sign-in of calendar day <paramref name="signDate"/>; the caller pays that day's reward.</summary>
    public void sign(int signDate)
    {
        DataManager.setInt(SaveKeys.SignDate, signDate);
        DataManager.setInt(SaveKeys.RecordDate, GameClock.today());
        DataManager.setInt(SaveKeys.SignVal, 2);
    }

    /// <summary>The calendar day whose reward may be claimed a second time (after a video), or 0.</summary>
    public int getSignAgainDay() => SaveDefaults.readInt(SaveKeys.SignAgain);

    /// <summary>Uses up the second claim; the caller then signs that day again.</summary>
    public void clearSignAgain() => DataManager.DeleteKey(SaveKeys.SignAgain);
}
