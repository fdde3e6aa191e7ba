/*
 * Checks how player data is read from the key-value store, written back to it, and repaired when
 * stored values are bad. The data loads when a test first touches User or Artifacts, so whatever a
 * test wants loaded must be in the store before that. Two tests work on a real file in a temporary
 * folder, which they delete at the end after the store has let go of it. Log lines are part of the
 * expected result: a value that gets dropped or defaulted must be reported.
 */
using Tarn.Game.Core;
using Tarn.Engine.Storage;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

public class SaveDataTests : PlayerTest
{
    [Fact]
    public void First_start_gives_the_starting_values_and_owns_the_level_one_heroes()
    {
        // The first access loads the data from an empty store, which is what makes this a first
        // start.
        var u = User;
        Assert.Equal((30, 1, 1, 0, 0), (u.power, u.stageLv, u.myLevel, u.gold, u.diamond));
        // The default of -1 tells a flag stored as 0 from one that was not written.
        Assert.Equal(0, Store.GetInt("isNewUser", -1));
        Assert.Equal(30, Store.GetInt("power"));
        Assert.Equal((1, 1), (Store.GetInt("setting_BGM"), Store.GetInt("setting_SFX")));
        // Heroes 3 and 5 open at higher castle levels and hero 4 is not open, so only 1 and 2 are
        // owned.
        Assert.Equal(new[] { 1, 2 }, u.getRoleIds());
        Assert.Equal("1_1,2_1", Store.GetString("enableRoles"));
        Assert.False(u.power_timer_running);
        // With the starting power of 30 no recovery runs, so no start time is stored either.
        Assert.False(Store.HasKey("power_ts"));
        Assert.Equal(6, Artifacts.artifactList6.Count);
        Assert.Contains("UserData.init()", Logged);
    }

    [Fact]
    public void A_restored_save_without_the_new_player_flag_keeps_its_progress()
    {
        // The remote save record does not carry "isNewUser", so a restore onto a new device lacks it.
        Store.SetInt("stageLv", 7);
        // No castle level is stored here: 350 experience lies between the thresholds 300 and 600,
        // which gives level 3.
        Store.SetInt("power", 4);
        Store.SetInt("expValue", 350);
        Store.SetInt("setting_BGM", 2);
        Assert.Equal((7, 4, 3), (User.stageLv, User.power, User.myLevel));
        // The stored values are read again because a load that took this for a new player would
        // overwrite them, for instance the music setting 2 with 1.
        Assert.Equal((7, 4, 3, 2), (Store.GetInt("stageLv"), Store.GetInt("power"), Store.GetInt("myLevel"), Store.GetInt("setting_BGM")));
        Assert.Equal(0, Store.GetInt("isNewUser", -1));
    }

    [Fact]
    public void The_list_keys_are_written_in_their_text_forms()
    {
        var u = User;
        // Piece 2 is added before piece 1 to show that the text keeps the order of adding and is
        // not sorted by id.
        u.addRolePiece(2, 5);
        u.addRolePiece(1, 3);
        u.addResX(103, 40);
        u.roleLevelUp(2);
        // A full wall earns all three states, 1,1,1, and the next line raises the first to 2.
        // Stage 2, won with a share of 0.1, earns only the first.
        u.stageLevelUp(1, 1f);
        u.stageFCR_set(1, 0, 2);
        u.stageLevelUp(2, 0.1f);
        u.set_ingameBuffVdoF1(1);
        u.set_ingameBuffVdoF1(5);
        Artifacts.addGem(11, 3);
        Artifacts.addGem(12, 1);
        Artifacts.lockGem(12, true);
        // Embedding takes one of the three gems, so the stack is stored as 11_2_0 and the id
        // appears in the first slot of artifact 1.
        Artifacts.installGem(1, 11);
        Assert.Equal("1_1,2_2", Store.GetString("enableRoles"));
        Assert.Equal("2_5,1_3", Store.GetString("rolePiece"));
        Assert.Equal("103_40", Store.GetString("res6Dic"));
        Assert.Equal("1#2,1,1|2#1,0,0", Store.GetString("stageFCR"));
        Assert.Equal("1,5", Store.GetString("ingameBFF1Dic"));
        Assert.Equal("11_2_0,12_1_1", Store.GetString("gemList"));
        // A record is id, level, five slots and five locks. In a slot, 0 is empty and -1 is not
        // open yet.
        Assert.StartsWith("1_1_11_0_-1_-1_-1_0_0_0_0_0,2_1_0_0_-1_-1_-1_0_0_0_0_0,", Store.GetString("artifactList6"));
    }

    [Fact]
    public void A_save_written_by_one_run_is_read_back_identically_by_the_next()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarn-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "save.dat");
            // The file store must be in place before User is touched, or the data would load from
            // the store that was current until then.
            KeyValueStore.Current = KeyValueStore.OpenFile(file);
            var u = User;
            u.addGold(1234, false);
            u.addDiamond(56, false);
            u.subPower(7);
            // Experience comes before the hero's level: 320 reaches castle level 3, and hero 3
            // opens only at level 2.
            u.addExp(320);
            u.roleLevelUp(3);
            u.addRolePiece(3, 9);
            u.addResX(101, 11);
            u.stageLevelUp(1, 0.6f);
            u.set_ingameBuffVdoF1(4);
            u.ingameSpeed_vdoRecord();
            u.addShareCount();
            Artifacts.addGem(21, 4);
            Artifacts.addGem(11, 1);
            Artifacts.lockGem(21, true);
            Artifacts.installGem(1, 11);
            // The next level of an artifact costs 100 gold and 10 of material 100 plus its id, so
            // 102 is the material of artifact 2 and is stocked before uponlyOne runs.
            u.addResX(102, 30);
            u.addGold(500, false);
            Artifacts.uponlyOne(2, false);
            var before = Snapshot();
            // Kept apart because the snapshot holds only whether the power timer runs, not when
            // its period began.
            var periodStart = u.power_recovery_ts;
            // Flushing puts the data into the file; the new run below opens that file afresh and
            // so reads what is on disk, not what the old store held in memory.
            KeyValueStore.Current.Flush();

            Restart();
            KeyValueStore.Current = KeyValueStore.OpenFile(file);
            Assert.Equal(before, Snapshot());
            Assert.Equal(periodStart, User.power_recovery_ts);
        }
        finally
        {
            // The store lets go of the folder (writing what it still holds) before the folder goes.
            ResetServices();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Puts the state into one text so that two runs compare in a single assertion. It includes
    /// values that the stored text does not carry, such as each gem's artifact and grade, so those
    /// must be worked out again on loading. The order of lists and dictionaries counts too.
    /// </summary>
    private static string Snapshot()
    {
        var u = User;
        var a = Artifacts;
        return string.Join(" / ",
            u.gold, u.diamond, u.power, u.power_timer_running, u.stageLv, u.myLevel, u.expValue, u.currLvExp, u.nextLvExp,
            string.Join(",", u.enableRoles.Select(r => r.id + ":" + r.lv)),
            string.Join(",", u.rolePiece), string.Join(",", u.res6Dic),
            string.Join("|", u._stage_fcr.Select(e => e.Key + "#" + string.Join(",", e.Value))),
            u.get_ingameBuffVdoF1(4), u.ingameSpeed_vdoRecord_get(), u.getShareCount(),
            string.Join(",", a.artifactList6.Select(x => x.encode())),
            string.Join(",", a.gemList.Select(g => g.encode() + ":" + g._Artifact + ":" + g._Grade)));
    }

    [Fact]
    public void Castle_progress_stored_as_another_type_is_logged_and_the_file_is_kept_before_it_is_rewritten()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tarn-save-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = Path.Combine(dir, "player.json");
            Directory.CreateDirectory(dir);
            // Both castle values are stored under a type other than the int the game reads: power
            // as a fraction and expValue as text.
            File.WriteAllText(file, """
                { "format": "tarn-store", "version": 1,
                  "int": { "isNewUser": 0, "myLevel": 13, "gold": 12345 },
                  "float": { "power": 12.5 }, "string": { "expValue": "9000" } }
                """);
            ExpectLog("\"expValue\" holds the text");
            ExpectLog("\"power\" holds the number");
            ExpectLog("the file as it was is kept as");
            KeyValueStore.Current = KeyValueStore.OpenFile(file);
            // The misread values become 0, not the starting values such as 30 power, while gold,
            // stored properly, is untouched.
            Assert.Equal((0, 0, 12345), (User.expValue, User.power, User.gold));
            Frame();

            Assert.Contains("KeyValueStore: \"expValue\" holds the text \"9000\", not an int; read as the default 0.", Logged);
            Assert.Contains("KeyValueStore: \"power\" holds the number 12.5, not an int; read as the default 0.", Logged);
            // Opening the kept copy as a store of its own shows that the values survive there with
            // their first types.
            var kept = KeyValueStore.OpenFile(file + ".original");
            Assert.Equal(("9000", 12.5, 13), (kept.GetString("expValue"), kept.GetDouble("power"), kept.GetInt("myLevel")));
        }
        finally
        {
            KeyValueStore.Reset();
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_store_full_of_malformed_values_loads_what_parses_and_logs_each_key_once()
    {
        // Marks the player as known, so the results below come from reading the stored values and
        // not from a first start.
        Store.SetInt("isNewUser", 0);
        Store.SetInt("stageLv", 40);
        // Kept are 1_3 and 2_5. Hero 77 does not exist, level 99 is refused and 1_4 repeats an id
        // already read. The refused 2_99 does not block the later 2_5.
        Store.SetString("enableRoles", "1_3,x_2,2,77_1,2_99,,1_4,2_5");
        Store.SetString("rolePiece", "1_5,1_6,2_-3,3_x,4_2");
        Store.SetString("res6Dic", "101_2_3,102_8");
        // Stages 1 and 4 survive. The others have two states instead of three, a stage that is no
        // number, or a state of 7; the second entry for stage 1 loses to the first.
        Store.SetString("stageFCR", "1#1,0,0|2#1,1|x#0,0,0|3#0,7,0|1#2,2,2|4#1,2,1|");
        Store.SetString("ingameBFF1Dic", "1,,banana,3");
        Store.SetString("ingame_speed_vdorecord", "5-2");
        // Only the first record is good. Five fail: 2_x, the unknown artifact 9, artifact 3 with a
        // lock value of 2, the repeat of artifact 1, and the plain word.
        Store.SetString("artifactList6", "1_5_0_0_0_-1_-1_0_0_0_0_0,2_x,9_1_0_0_-1_-1_-1_0_0_0_0_0,3_2_0_0_-1_-1_-1_0_0_0_2_0,1_9_0_0_0_-1_-1_0_0_0_0_0,garbage");
        // Gems 11 and 21 stay; the rest have a count of zero, a gem that is not open, an unknown
        // id, or no count.
        Store.SetString("gemList", "11_2_0,12_0_0,99_1_0,500_1_0,13,21_1_1");
        Store.SetFloat("expValue", 3f);

        var u = User;
        // Stage 40 is brought down to 12, the last stage.
        Assert.Equal(12, u.stageLv);
        Assert.Equal(new[] { (1, 3), (2, 5) }, u.enableRoles.Select(r => (r.id, r.lv)));
        Assert.Equal(new Dictionary<int, int> { [1] = 5, [4] = 2 }, u.rolePiece);
        Assert.Equal(new Dictionary<int, int> { [102] = 8 }, u.res6Dic);
        Assert.Equal(new[] { 1, 4 }, u._stage_fcr.Keys);
        Assert.Equal(new[] { 1, 0, 0 }, u.stageFCR_get(1));
        Assert.True(u.get_ingameBuffVdoF1(3) && u.get_ingameBuffVdoF1(1));
        Assert.Equal(0, u.ingameSpeed_vdoRecord_get());
        Assert.Equal(1, u.myLevel);
        var arts = Artifacts.artifactList6;
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, arts.Select(a => a.id).Order());
        Assert.Equal(5, Artifacts.getArtifactLevel(1));
        // Cutting off the one-digit id lets one text stand for every starting record. Artifact 3
        // is among them: its broken record had level 2, and it is back at level 1.
        Assert.All(arts.Where(a => a.id != 1), a => Assert.Equal("_1_0_0_-1_-1_-1_0_0_0_0_0", a.encode()[1..]));
        Assert.Equal(new[] { "11_2_0", "21_1_1" }, Artifacts.gemList.Select(g => g.encode()));

        // Several bad elements under one key still give one log line. The artifact list is checked
        // separately because it has two messages.
        foreach (var key in new[] { "stageLv", "enableRoles", "rolePiece", "res6Dic", "stageFCR", "ingameBFF1Dic", "ingame_speed_vdorecord", "gemList", "expValue" })
        {
            ExpectLog($"\"{key}\"");
            Assert.Single(Logged, l => l.Contains($"\"{key}\""));
        }
        ExpectLog("\"artifactList6\"");
        Assert.Contains("KeyValueStore: \"expValue\" holds the number 3, not an int; read as the default 0.", Logged);
        // Elements that do not parse and artifacts that are not there at all are told apart.
        Assert.Equal(
            [
                "Save data: \"artifactList6\" held 5 element(s) that do not parse; each replaced by its artifact's starting record where the id reads, else skipped.",
                "Save data: \"artifactList6\" lacked artifact(s) 4, 5, 6; given their starting records.",
            ],
            Logged.Where(l => l.Contains("\"artifactList6\"")));
        // Reading the bad value again must not log it a second time.
        u.ingameSpeed_vdoRecord_get();
        Assert.Single(Logged, l => l.Contains("\"ingame_speed_vdorecord\""));
    }
}
