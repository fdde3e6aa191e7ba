/*
 * Drives the Android platform frame by frame against a LocalService that lives as long as the
 * test, so accounts and uploaded copies outlast a Restart. Register and the inherited Login turn
 * callbacks into return values by stepping until an answer arrives, while listeners added by
 * AndroidTest fill the Tips, Notices and LoginRequests lists. The saved-state tests start through
 * StartAs, upload with reportOnlineTime, then call Restart and put an empty store in place, so
 * that the values checked afterwards must have come from the service.
 */
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.Tests.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.Platform;

/// <summary>The account client against the local service: registration, logins by age and hour, a minor turned away by a report, and saved-state copies kept apart per account.</summary>
public sealed class AccountServiceTests : AndroidTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the base constructor, so the service exists by the time the
    /// constructor asks for its BaseUrl.
    /// </summary>
    private readonly LocalService _service = new();

    /// <summary>
    /// The base set-up has already run without settings; UseService loads them and keeps their
    /// text, which lets Restart load the same address again.
    /// </summary>
    public AccountServiceTests() => UseService(_service.BaseUrl);

    public void Dispose() => _service.Dispose();

    /// <summary>
    /// Success comes through the callback and refusal as a new tip, so either ends the wait. Tips
    /// are counted before the call, which keeps earlier refusals from ending it. False also results
    /// when neither comes within the limit.
    /// </summary>
    private bool Register(AndroidGoogle a, string account, string pass, string idcard)
    {
        bool done = false;
        int tips = Tips.Count;
        a.register(account, pass, "李四", idcard, () => done = true);
        StepUntil(() => done || Tips.Count > tips, 40);
        return done;
    }

    /// <summary>
    /// On 2 March 2026 a player born on 6 May 2012 is 13: at 20:30 the login succeeds with notice
    /// 1, at 10:30 it is refused with notice 2. The one born in 1990 gets in without a notice.
    /// </summary>
    [Theory]
    [InlineData(1990, 20, true, new int[0])]
    [InlineData(2012, 20, true, new[] { 1 })]
    [InlineData(2012, 10, false, new[] { 2 })]
    public void A_registered_player_logs_in_by_age_and_hour(int born, int hour, bool ok, int[] notices)
    {
        _service.Clock.Now = new DateTimeOffset(2026, 3, 2, hour, 30, 0, TimeSpan.Zero);
        var a = NewAndroid();
        Assert.True(Register(a, "p" + born, "secret-1", LocalService.IdCard(born, 5, 6)));
        // Login gives null when no answer came, which equals neither true nor false, so a refusal
        // has to be a real answer.
        Assert.Equal(ok, Login(a, "p" + born, "secret-1"));
        Assert.Equal(notices, Notices);
    }

    [Fact]
    public void Bad_identity_data_and_a_wrong_password_are_refused_with_the_services_message()
    {
        var a = NewAndroid();
        var good = LocalService.IdCard(1990, 5, 6);
        // Keeps the first 17 characters and swaps the last for one that surely differs: '0'
        // becomes '1', anything else becomes '0'.
        var wrongCheck = good[..17] + (good[17] == '0' ? '1' : '0');
        Assert.False(Register(a, "someone", "pw", wrongCheck));
        Assert.False(Register(a, "someone", "pw", LocalService.IdCard(2027, 1, 1)));
        Assert.True(Register(a, "someone", "pw", good));
        Assert.False(Register(a, "someone", "pw", good));
        Assert.False(Login(a, "someone", "wrong"));
        // One tip for each refusal: the altered card, the 2027 birth date, the name already taken
        // and the wrong password. The successful registration adds none.
        Assert.Equal(4, Tips.Count);
        Assert.All(Tips, t => Assert.NotEqual(AndroidGoogle.UnknownErrorTip, t));
        // Neither registering nor a failed login stores the account name.
        Assert.False(DataManager.hasKey(AndroidGoogle.AccountKey));
    }

    [Fact]
    public void A_report_after_the_minors_hour_turns_the_player_away()
    {
        _service.Clock.Now = new DateTimeOffset(2026, 3, 2, 20, 59, 0, TimeSpan.Zero);
        var a = NewAndroid();
        a.use_rpt = false;
        Assert.True(Register(a, "kid", "pw", LocalService.IdCard(2013, 1, 1)));
        Assert.True(Login(a, "kid", "pw"));
        Assert.Equal([1], Notices);
        // Moves the service from 20:59 to just past 21:00 while the player is logged in; the 61
        // long steps that follow give the client time to report and learn of it.
        _service.Clock.Now = _service.Clock.Now.AddMinutes(1.5);
        HeadlessHost.Step(61, 1f);
        Assert.True(StepUntil(() => Notices.Count == 2, 20));
        Assert.Equal([1, 2], Notices);
    }

    // A start with the account flow: the login screens stand in for the player, then the remote copy is read.
    private AndroidGoogle StartAs(string account, string pass)
    {
        // The order matters: init begins the start, Login makes the account current, and only then
        // does loggedIn let the start go on to the remote copy. LoginRequests keeps entries from
        // before a Restart, so the last one belongs to this start.
        var a = NewAndroid();
        var started = new List<bool>();
        a.init(started.Add);
        Assert.True(Login(a, account, pass));
        LoginRequests[^1].loggedIn();
        Assert.True(StepUntil(() => started.Count == 1, 20));
        return a;
    }

    private int Uploads() => Logged.Count(l => l.Contains("SaveResult: upload code=0"));

    private static void SetWholeState(int gold)
    {
        // Every text and integer key is filled first and the telling values are written last, so
        // the loops cannot overwrite them. The power_ts value is too large for a 32-bit integer
        // but exact in a double, so a narrowing on the way would change it.
        foreach (var k in RemoteSave.SK) DataManager.setString(k, "");
        foreach (var k in RemoteSave.IK) DataManager.setInt(k, 1);
        DataManager.setInt("gold", gold);
        DataManager.setString("gemList", "7_2_1");
        DataManager.setDouble("power_ts", 1767000123456d);
    }

    [Fact]
    public void Each_account_has_its_own_copy_and_a_fresh_install_gets_it_back()
    {
        var a = NewAndroid();
        Assert.True(Register(a, "anna", "pw-a", LocalService.IdCard(1990, 1, 1)));
        Assert.True(Register(a, "bert", "pw-b", LocalService.IdCard(1991, 2, 2)));

        var anna = StartAs("anna", "pw-a");
        Assert.True(anna.remoteRead);
        SetWholeState(gold: 4321);
        anna.reportOnlineTime();
        Assert.True(StepUntil(() => Uploads() == 1, 20));

        // Another player on another device has no copy yet, and uploading theirs leaves anna's alone.
        Restart();
        // Restart alone keeps the store, so an empty one is needed to play another device; a gold
        // key found after the start would have leaked from anna's copy.
        KeyValueStore.Current = KeyValueStore.InMemory();
        var bert = StartAs("bert", "pw-b");
        Assert.True(bert.remoteRead);
        Assert.False(DataManager.hasKey("gold"));
        SetWholeState(gold: 7);
        // Counted afresh so that only an upload made after this point ends the wait.
        int uploads = Uploads();
        bert.reportOnlineTime();
        Assert.True(StepUntil(() => Uploads() == uploads + 1, 20));

        // anna on a fresh install.
        Restart();
        KeyValueStore.Current = KeyValueStore.InMemory();
        StartAs("anna", "pw-a");
        // The new store held nothing, so 4321 can only be anna's own upload; 7 would mean that
        // bert's had replaced it.
        Assert.Equal(4321, DataManager.getInt("gold", 0));
        Assert.Equal("7_2_1", DataManager.getString("gemList", ""));
        Assert.Equal("anna", DataManager.getString(AndroidGoogle.AccountKey, ""));
    }

    // What the game reads from the saved state: the player data after loading, the switches, the shop.
    private static string Reads()
    {
        // Joins everything into one text so that a single comparison covers it all. The free-gold
        // flag is read with a default of 0, so a missing key and a stored 0 give the same result.
        var data = SingleDataMgr.ins;
        var u = data.userData;
        var sign = u.getSignInfo();
        PlatformManager.init(PlatformType.WEB, false, _ => { });
        var shopFree = DataManager.getInt(SaveKeys.ShopFreeGold, 0) == 0;
        return string.Join("; ", new object[]
        {
            u.gold, u.diamond, u.power, u.stageLv, u.myLevel, u.expValue, u.power_timer_running, u.power_recovery_ts,
            u.getShareCount(), sign.signVal, sign.signDate, sign.signAgain, u.getSignAgainDay(),
            u.ingameSpeed_vdoRecord_get(), u.get_ingameBuffVdoF1(1), string.Join(",", u.getRoleIds()),
            string.Join(",", u.rolePiece.Select(p => p.Key + ":" + p.Value)), string.Join(",", u.res6Dic.Select(p => p.Key + ":" + p.Value)),
            string.Join(",", u.stageFCR_get(1)), string.Join(",", data.artifactData.artifactList6.Select(x => x.encode())),
            string.Join(",", data.artifactData.gemList.Select(g => g.encode())),
            PlatformManager.isMusic, PlatformManager.isSound, PlatformManager.isShake, shopFree, ShopCoinItem.todayCount(),
            SaveDefaults.readInt(SaveKeys.SettingBgm), SaveDefaults.readInt(SaveKeys.SettingSfx),
        });
    }

    [Fact]
    public void A_new_players_copy_restored_onto_an_empty_store_reads_as_the_store_it_came_from()
    {
        var clock = new FakeClock();
        GameClock.provider = clock;
        var a = NewAndroid();
        Assert.True(Register(a, "cara", "pw-c", LocalService.IdCard(1992, 3, 3)));
        var cara = StartAs("cara", "pw-c");

        // A first start and a little play: most keys of the copy are not written yet.
        var user = SingleDataMgr.ins.userData;
        // Moves gold and power off their starting values, so the comparison does not rest on
        // defaults alone.
        user.addGold(250, false);
        user.subPower(5);
        var all = RemoteSave.SK.Concat(RemoteSave.IK).Concat(RemoteSave.FK).ToList();
        // Guards the premise of the test: at least these five keys must still be unwritten, or the
        // restoring of absent keys would go unchecked.
        Assert.Superset(new HashSet<string> { "ShareCount", "signAgain", "shop_huobi_type1free", "is_music", "stageFCR" },
            all.Where(k => !DataManager.hasKey(k)).ToHashSet());
        cara.reportOnlineTime();
        Assert.True(StepUntil(() => Uploads() == 1, 20));
        var before = Reads();

        Restart();
        // The same clock is set again after the restart, so that values depending on time are read
        // at the same moment in both runs.
        GameClock.provider = clock;
        KeyValueStore.Current = KeyValueStore.InMemory();
        StartAs("cara", "pw-c");
        Assert.Contains("download: the saved state was restored", Logged);
        // The restore writes even the keys that were absent before, using values supplied through
        // RemoteSave.absentValue; the comparison below shows that those values read just as a
        // missing key does.
        Assert.All(all, k => Assert.True(DataManager.hasKey(k), k));
        Assert.Equal(before, Reads());
    }
}
