/*
 * Checks the artifact rules: levels, gem slots and locks, the price of a level, the stored text
 * and the battle bonuses. levelUp raises a level without taking payment, while uponlyOne and
 * oneKeyX6All buy levels with gold and pieces held by User. A test sets up levels, balances or
 * stored text, makes the call, and compares the record with the balances, the store, the events
 * and the notices. Level 50 is the cap on all these routes.
 */
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

public class ArtifactTests : PlayerTest
{
    [Fact]
    public void A_new_player_has_six_starting_artifacts_and_nothing_is_written()
    {
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Artifacts.artifactList6.Select(a => a.id));
        // In a slot 0 means open and empty, and -1 means not yet opened; a new artifact has two
        // open slots.
        Assert.All(Artifacts.artifactList6, a => Assert.Equal((1, "0,0,-1,-1,-1", "0,0,0,0,0"), (a.lv, string.Join(",", a.slots), string.Join(",", a.locks))));
        // There is no artifact 7: its level reads as 1, its record is null and raising it is
        // refused.
        Assert.Equal(1, Artifacts.getArtifactLevel(7));
        Assert.Null(Artifacts.getArtifactX(7));
        Assert.False(Artifacts.levelUp(7));
        // Reading the list creates the starting records in memory only.
        Assert.False(Store.HasKey("artifactList6"));
    }

    /// <summary>
    /// The third slot opens at level 5, the fourth at 15 and the fifth at 30. The last case goes
    /// from 29 to 30 with two slots still closed, and both open at once.
    /// </summary>
    [Theory]
    [InlineData(4, "0,0,0,-1,-1")]
    [InlineData(14, "0,11,12,0,-1")]
    [InlineData(29, "0,11,12,0,0")]
    public void A_level_up_opens_the_slots_its_level_reaches(int from, string slots)
    {
        var a = Artifacts.getArtifactX(3)!;
        a.lv = from;
        // Gems 11 and 12 already sit in slots here, so the test also shows that opening a slot
        // leaves filled ones alone.
        if (from >= 14) a.updateSlot(0, 11, 12, -1, -1);
        var ups = Record<ParamSender>(GameManager.ARTIFACT_LEVEL_UP);
        var slotChanges = Count(GameManager.GEM_SLOT_CHANGE);

        Assert.True(Artifacts.levelUp(3));
        Assert.Equal(slots, string.Join(",", a.slots));
        Assert.Equal(3, ups.Single().param1);
        // A record is stored as id, level, five slots and five locks joined by underscores, such
        // as 3_5_0_0_0_-1_-1_0_0_0_0_0.
        Assert.Contains($"3_{from + 1}_{string.Join("_", a.slots)}_0_0_0_0_0", Store.GetString("artifactList6"));
        // The slot event is held back: none has been raised when levelUp returns, and one comes
        // with the next frame.
        Assert.Equal(0, slotChanges());
        Frame(0.02f);
        Assert.Equal(1, slotChanges());
    }

    [Fact]
    public void An_artifact_at_fifty_is_never_raised_or_paid_for()
    {
        Artifacts.getArtifactX(2)!.lv = 50;
        User.addGold(1000, false);
        User.addResX(102, 100);
        var ups = Count(GameManager.ARTIFACT_LEVEL_UP);
        Assert.False(Artifacts.levelUp(2));
        Artifacts.uponlyOne(2, true);
        Assert.Equal((50, 1000, 100, 0), (Artifacts.getArtifactLevel(2), User.gold, User.getResXnum(102), ups()));
        // Even with tips on, reaching the cap is not reported as a lack of materials.
        Assert.Empty(Notices());
    }

    /// <summary>
    /// A level costs 100 gold and 10 pieces. 300 gold limits the first case to 3 levels, and 25
    /// pieces limit the second to 2, leaving 5 pieces. The toast needs both tips on and no level
    /// bought.
    /// </summary>
    [Theory]
    // gold, pieces, tips → levels bought, toast shown
    [InlineData(300, 50, true, 3, false)]
    [InlineData(1000, 25, true, 2, false)]
    [InlineData(99, 50, true, 0, true)]
    [InlineData(99, 50, false, 0, false)]
    public void Buying_levels_takes_as_many_as_the_player_can_pay_one_price_at_a_time(int gold, int pieces, bool tips, int bought, bool toast)
    {
        User.addGold(gold, false);
        User.addResX(102, pieces);
        Artifacts.uponlyOne(2, tips);
        Assert.Equal(1 + bought, Artifacts.getArtifactLevel(2));
        Assert.Equal((gold - 100 * bought, pieces - 10 * bought), (User.gold, User.getResXnum(102)));
        Assert.Equal(toast ? [new PlayerNotice(PlayerNoticeKind.NotEnoughMaterials)] : Array.Empty<PlayerNotice>(), Notices());
    }

    [Fact]
    public void The_one_key_level_up_stops_at_fifty_without_paying_for_the_level_it_cannot_gain()
    {
        // Two levels remain below the cap, so 200 gold and 20 pieces are spent although far more
        // is held.
        Artifacts.getArtifactX(2)!.lv = 48;
        User.addGold(10_000, false);
        User.addResX(102, 1000);
        Artifacts.oneKeyX6All();
        Assert.Equal((50, 9_800, 980), (Artifacts.getArtifactLevel(2), User.gold, User.getResXnum(102)));
        // The other artifacts had no material: each tells the player once.
        Assert.Equal(Enumerable.Repeat(new PlayerNotice(PlayerNoticeKind.NotEnoughMaterials), 5), Notices());
    }

    [Fact]
    public void A_stored_artifact_reads_back_with_its_slots_and_locks()
    {
        // The first record reads as artifact 6 at level 30, with gem 101 in the first slot and
        // that slot locked.
        Store.SetString("artifactList6", "6_30_101_0_0_0_0_1_0_0_0_0,1_1_0_0_-1_-1_-1_0_0_0_0_0,2_1_0_0_-1_-1_-1_0_0_0_0_0,3_1_0_0_-1_-1_-1_0_0_0_0_0,4_1_0_0_-1_-1_-1_0_0_0_0_0,5_1_0_0_-1_-1_-1_0_0_0_0_0");
        var a = Artifacts.getArtifactX(6)!;
        Assert.Equal((30, "101,0,0,0,0", "1,0,0,0,0"), (a.lv, string.Join(",", a.slots), string.Join(",", a.locks)));
        // The lock is looked up by the gem's id, not by the slot's position.
        Assert.True(a.getLock(101));
        Assert.Equal(6, Artifacts.artifactList6[0].id);
        Assert.DoesNotContain(Logged, l => l.Contains("artifactList6"));
    }

    [Fact]
    public void A_stored_list_that_lacks_an_artifact_gets_its_starting_record_back()
    {
        ExpectLog("\"artifactList6\"");
        Store.SetString("artifactList6", "2_7_0_0_0_-1_-1_0_0_0_0_0,5_3_11_0_-1_-1_-1_1_0_0_0_0");
        // Stored artifacts keep their order, and the missing ones follow in order of id.
        Assert.Equal(new[] { 2, 5, 1, 3, 4, 6 }, Artifacts.artifactList6.Select(a => a.id));
        Assert.Equal((7, 3, 1), (Artifacts.getArtifactLevel(2), Artifacts.getArtifactLevel(5), Artifacts.getArtifactLevel(4)));
        Assert.Equal("Save data: \"artifactList6\" lacked artifact(s) 1, 3, 4, 6; given their starting records.", Assert.Single(Logged, l => l.Contains("\"artifactList6\"")));
    }

    [Fact]
    public void The_battle_bonuses_come_from_each_artifacts_row_at_its_level()
    {
        // Each artifact gets a different level, 2 to 7, so reading another artifact's level would
        // change a bonus.
        for (var id = 1; id <= 6; id++) Artifacts.getArtifactX(id)!.lv = id + 1;
        Assert.Equal(200, Artifacts.getCastleHp());
        Assert.Equal(1.03f, Artifacts.getExtraDamage(), 5);
        Assert.Equal(0.055f, Artifacts.getCri(), 5);
        Assert.Equal(1.08f, Artifacts.getCriDmg3(), 5);
        Assert.Equal(50, Artifacts.getHeroHp());
        Assert.Equal(1.12f, Artifacts.getCriDmg5(), 5);
    }

    /// <summary>
    /// Grade 9 has no colour of its own and falls back to white.
    /// </summary>
    [Theory]
    [InlineData(1, 165, 195, 228)]
    [InlineData(3, 49, 93, 255)]
    [InlineData(5, 255, 0, 0)]
    [InlineData(9, 255, 255, 255)]
    public void Grade_colours(int grade, int r, int g, int b)
    {
        var c = ArtifactData.getGradeColor(grade);
        Assert.Equal((r, g, b, 1f), ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255), c.A));
    }
}
