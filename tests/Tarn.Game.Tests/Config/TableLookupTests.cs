/*
 * Checks the lookups that the config tables offer and the rules for duplicate, closed and missing
 * rows. Most tests feed a few inline rows through `Load`, so each one shows just the rows its rule
 * needs. Some lookups also depend on the castle level, which tests set through
 * `CastleLevel.Source`. The last two tests point `Resources.ContentRoot` at a folder, because
 * those lookups read table files; the final one uses the shipped tables.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Tests.Config;

public sealed class TableLookupTests : Fresh
{
    /// <summary>
    /// Wraps the rows in the `data` array that a table file has and parses them directly. Each call
    /// gives a new table, so an index or list built by one lookup cannot reach another test.
    /// </summary>
    private static T Load<T>(string rows) => (T)ConfigManager.FromJson(typeof(T), "{\"data\":[" + rows + "]}");

    [Fact]
    public void Loading_matches_members_by_exact_name_ignores_unknown_ones_and_zeroes_missing_ones()
    {
        // `price` and `atk` differ from the members `Price` and `Atk` only in case, so they count
        // as unknown: `Price` stays 30 though 99 comes later, and `Atk` stays 0. Absent strings
        // and arrays come out empty, not null.
        var t = Load<CharacterLo>("""{"Id":7,"Price":30,"Bogus":[1,2],"Nested":{"a":1},"price":99,"atk":5,"Range":1.5}""");
        var row = t.data.Single();
        Assert.Equal(7, row.Id);
        Assert.Equal(30, row.Price);
        Assert.Equal(0, row.Atk);
        Assert.Equal(1.5f, row.Range);
        Assert.Equal("", row.StringId);
        Assert.Equal("", row.DescId);
        Assert.Empty(row.StatusType);
        Assert.False(row.Open);
    }

    /// <summary>
    /// A threshold counts as reached when the value equals it: 99 gives level 1, 100 gives level 2.
    /// The last case exceeds 32 bits, so the lookup must compare as `long`.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(101, 2)]
    [InlineData(299, 2)]
    [InlineData(300, 3)]
    [InlineData(10_000_000_000, 3)]
    public void GetDataByExp_returns_the_last_level_reached(long exp, int level)
    {
        // The first row's own threshold is above some of the asked values: it is the floor anyway.
        var t = Load<AccountLevelInfoLo>("""{"Id":1,"ExpValue":50},{"Id":2,"ExpValue":100},{"Id":3,"ExpValue":300}""");
        Assert.Equal(level, t.getDataByExp(exp).Id);
    }

    [Fact]
    public void GetDataById_takes_the_first_row_of_a_key_and_gives_null_for_a_missing_one()
    {
        var t = Load<EnemyLo>("""{"Id":4,"Hp":10},{"Id":4,"Hp":20},{"Id":5,"Hp":30}""");
        Assert.Equal(10, t.getDataById(4)!.Hp);
        Assert.Null(t.getDataById(6));
        var s = Load<CharacterStatusLo>("""{"Id":4012,"StatusType":[1,0],"StatusValue":[2.5,1]}""");
        // The status row is found by a key made of both numbers: 40 and 12 lead to Id 4012.
        Assert.Equal(2.5f, s.getDataByCharacterId(40, 12)!.StatusValue[0]);
        Assert.Null(s.getDataByCharacterId(40, 13));
    }

    [Fact]
    public void Open_hero_ids_follow_file_order_and_the_castle_level()
    {
        var t = Load<CharacterLo>("""
            {"Id":9,"Open":true,"OpenLevel":3},{"Id":1,"Open":true,"OpenLevel":1},
            {"Id":3,"Open":false,"OpenLevel":1},{"Id":5,"Open":true,"OpenLevel":4}
            """);
        // Before a source is set, only the hero with `OpenLevel` 1 qualifies. At level 3 hero 9
        // joins and comes first, as in the file. A level passed as an argument replaces the
        // source, so 4 admits hero 5 too, while hero 3 stays out because it is closed.
        Assert.Equal([1], t.getOpenLevelIds());
        CastleLevel.Source = () => 3;
        Assert.Equal([9, 1], t.getOpenLevelIds());
        Assert.Equal([9, 1, 5], t.getOpenLevelIds(4));
    }

    /// <summary>
    /// Rows shared by the augment tests, each there for one rule: Id 2 appears closed and later
    /// open, Id 3 needs level 4, Id 4 lists 0 twice, Id 5 lists hero 7 twice, Id 6 needs level 5,
    /// and Id 7 requires augment 5.
    /// </summary>
    private const string Augments = """
        {"Id":1,"Open":true,"Character":[0],"OpenLevel":1},
        {"Id":2,"Open":false,"Character":[0],"OpenLevel":1},
        {"Id":3,"Open":true,"Character":[0],"OpenLevel":4},
        {"Id":4,"Open":true,"Character":[0,0],"OpenLevel":1},
        {"Id":5,"Open":true,"Character":[7,8,7],"OpenLevel":1},
        {"Id":6,"Open":true,"Character":[7],"OpenLevel":5,"BeforeId":[]},
        {"Id":7,"Open":true,"Character":[7],"OpenLevel":1,"BeforeId":[5]},
        {"Id":2,"Open":true,"Character":[8],"OpenLevel":1}
        """;

    [Fact]
    public void Closed_augments_are_never_found_and_the_raw_rows_are_released()
    {
        var t = Load<AugmentLo>(Augments);
        // The closed row with Id 2 comes first but is skipped, so the later open one for hero 8
        // answers. It also stands last in the list, at its own place in the file.
        Assert.Equal(8, t.getDataById(2)!.Character.Single());
        Assert.Equal([1, 3, 4, 5, 6, 7, 2], t.getList().Select(a => a.Id));
        Assert.Empty(t.data);
        Assert.Null(Load<AugmentLo>("""{"Id":9,"Open":false}""").getDataById(9));
    }

    [Fact]
    public void Hero_augments_repeat_per_occurrence_and_filter_by_level_and_prerequisites()
    {
        var t = Load<AugmentLo>(Augments);
        CastleLevel.Source = () => 4;
        // Augment 5 names hero 7 twice and so appears twice. Passing true applies the castle
        // level, which drops augment 6 because it needs 5 and the level is 4. `getNoBeforeId`
        // applies the level too, and also drops augment 7 for its prerequisite.
        Assert.Equal([5, 5, 6, 7], t.getDataByRoleId(7, false).Select(a => a.Id));
        Assert.Equal([5, 5, 7], t.getDataByRoleId(7, true).Select(a => a.Id));
        Assert.Equal([5, 5], t.getNoBeforeId(7).Select(a => a.Id));
        // Each call builds a new list, so a caller that changes its result does not affect the
        // next one.
        Assert.NotSame(t.getDataByRoleId(7, true), t.getDataByRoleId(7, true));
    }

    [Fact]
    public void Common_augments_are_fixed_at_the_level_of_the_first_call()
    {
        var t = Load<AugmentLo>(Augments);
        CastleLevel.Source = () => 3;
        var first = t.getCommonAugments();
        // At level 3 only augment 1 is left: 3 needs level 4, and 4 is not common because its
        // `Character` holds two zeros instead of one.
        Assert.Equal([1], first.Select(a => a.Id));
        CastleLevel.Source = () => 4;
        // Level 4 would now admit augment 3, but the list built on the first call is kept.
        // Whatever sets the castle level has to run before that call if it is to count.
        Assert.Same(first, t.getCommonAugments());
        Assert.Equal([1], t.getCommonAugments().Select(a => a.Id));
    }

    [Fact]
    public void Gem_lists_drop_closed_rows_and_are_built_once_per_grade()
    {
        var t = Load<GemLo>("""
            {"Id":11,"Open":true,"Grade":1},{"Id":12,"Open":false,"Grade":1},
            {"Id":21,"Open":true,"Grade":2},{"Id":13,"Open":true,"Grade":1}
            """);
        var g1 = t.getList(1);
        Assert.Equal([11, 13], g1.Select(g => g.Id));
        // The list for a grade is shared between callers, so changing it would change it for all
        // of them. A grade without rows gives an empty list, not null.
        Assert.Same(g1, t.getList(1));
        Assert.Empty(t.getList(5));
        Assert.Null(t.getDataById(12));
        Assert.Equal(2, t.getDataById(21)!.Grade);
    }

    [Fact]
    public void Upgrade_rows_are_found_by_artifact_and_level_and_the_later_duplicate_wins()
    {
        var t = Load<UpgradeLo>("""
            {"Id":1,"Artifact":1,"Level":1,"Amount":5},{"Id":2,"Artifact":2,"Level":1,"Amount":6},
            {"Id":3,"Artifact":1,"Level":1,"Amount":7},{"Id":4,"Artifact":1,"Level":2,"Amount":8}
            """);
        // Rows 1 and 3 share artifact 1 and level 1, and the later amount of 7 replaces 5. This is
        // the reverse of `EnemyLo`, where the first row of a key wins.
        Assert.Equal(7, t.getDataBy(1, 1)!.Amount);
        Assert.Equal(8, t.getDataBy(1, 2)!.Amount);
        Assert.Equal(6, t.getDataBy(2, 1)!.Amount);
        Assert.Null(t.getDataBy(2, 2));
        Assert.Null(t.getDataBy(3, 1));
        // The raw rows have been released by now, as the empty `data` shows, so a search by plain
        // Id finds nothing even though a row with Id 1 was loaded.
        Assert.Null(t.getDataById(1));
        Assert.Empty(t.data);
    }

    [Fact]
    public void Texts_are_found_by_id_and_a_missing_id_shows_itself()
    {
        var t = Load<LocalizationLo>("""{"Id":1,"StringId":"A","Cn":"骑士"},{"Id":2,"StringId":"A","Cn":"弓手"}""");
        // Both rows carry the text id "A", and the first one wins. An unknown id is returned as
        // its own text, which keeps a missing entry visible on screen.
        Assert.Equal("骑士", t.getLang("A"));
        Assert.Equal("Nope", t.getLang("Nope"));
        Assert.Empty(t.data);
    }

    [Fact]
    public void A_stage_lists_its_waves_in_order_with_null_for_a_missing_wave()
    {
        var dir = Directory.CreateTempSubdirectory("tarn-tables-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Jsons"));
            // The wave table finds the stage through the content folder, so the stage row has to
            // exist as a file, while the waves themselves can be loaded inline.
            File.WriteAllText(Path.Combine(dir.FullName, "Jsons", "StageLo.json"), """{"data":[{"Id":2,"WaveId":[30,99,10]}]}""");
            Resources.ContentRoot = dir.FullName;
            var waves = Load<WaveLo>("""{"Id":10,"RespawnTime":0},{"Id":30,"RespawnTime":5}""");
            // Waves follow the stage's own order, not their ids. The unknown wave 99 leaves a null
            // in its place so that later waves keep their position, and a stage that does not
            // exist gives an empty list.
            Assert.Equal([30, null, 10], waves.getLevelEnemyList(2).Select(w => w?.Id));
            Assert.Empty(waves.getLevelEnemyList(1));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_shipped_tables_load_through_getConfig_and_answer_the_lookups_the_game_makes()
    {
        Resources.ContentRoot = RepoContent.Root;
        // The expected ids below hold for castle level 1 and for the committed tables, so a change
        // to the game's content may require new numbers here.
        CastleLevel.Source = () => 1;
        Assert.Equal([999], ConfigManager.getConfig<CharacterLo>().getOpenLevelIds());
        Assert.Equal(5, ConfigManager.getConfig<WaveLo>().getLevelEnemyList(1).Count(w => w != null));
        // Stages 1 to 12 may name no wave that is missing from the wave table, since that would
        // show up as a null entry.
        Assert.All(Enumerable.Range(1, 12), s => Assert.DoesNotContain(null, ConfigManager.getConfig<WaveLo>().getLevelEnemyList(s)));
        Assert.Equal("守城民兵", ConfigManager.getConfig<LocalizationLo>().getLang("Character_999"));
        Assert.Equal(CastleLevel.current, ConfigManager.getConfig<AccountLevelInfoLo>().getDataByExp(0).Id);
        Assert.NotNull(ConfigManager.getConfig<UpgradeLo>().getDataBy(6, 50));
        var augments = ConfigManager.getConfig<AugmentLo>();
        Assert.Equal([97, 98], augments.getDataByRoleId(999, true).Select(a => a.Id));
        Assert.Equal([1, 3, 5, 14, 15, 16, 17, 19, 20, 21], augments.getCommonAugments().Select(a => a.Id));
        Assert.Equal(18, ConfigManager.getConfig<GemLo>().getList(5).Count);
        Assert.NotNull(ConfigManager.getConfig<CharacterStatusLo>().getDataByCharacterId(999, 50));
        Assert.Equal(13, ConfigManager.getConfig<StageLo>().getDataById(1)!.HighRewardId);
    }
}
