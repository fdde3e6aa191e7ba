/*
 * Checks merger5X, which turns five unlocked gems sharing artifact and grade into one gem of the
 * next grade. Put fills the inventory from short text such as "11_4,12_3_1", the call runs, and
 * After reduces the list to text that the cases can compare. The gem drawn is random, so tests
 * either seed GameRandom and accept any id of the grade, or try many seeds.
 */
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Player;

public class GemCompositionTests : PlayerTest
{
    /// <summary>
    /// The open grade 2 gems in the tables; 99 also has artifact 1 and grade 2, but its row is not
    /// open, so it must never be drawn.
    /// </summary>
    private static readonly int[] ArtifactOneGradeTwo = [21, 22];

    /// <summary>
    /// Reads each stack as id_count or id_count_lock and adds it before locking, because the lock
    /// is set on the stack that addGem has just made.
    /// </summary>
    private static void Put(string stacks)
    {
        foreach (var s in stacks.Split(','))
        {
            var v = s.Split('_').Select(int.Parse).ToArray();
            Artifacts.addGem(v[0], v[1]);
            if (v.Length > 2 && v[2] == 1) Artifacts.lockGem(v[0], true);
        }
    }

    /// <summary>Counts by grade, and the stacks of the given ids as id_count_lock.</summary>
    private static (string grades, string kept) After(params int[] ids) => (
        string.Join(",", Artifacts.gemList.GroupBy(g => g._Grade).Select(g => g.Key + ":" + g.Sum(x => x.num))),
        string.Join(",", Artifacts.gemList.Where(g => ids.Contains(g.id)).Select(g => g.encode())));

    /// <summary>
    /// In the third case only 4 + 2 gems are unlocked: all of 11 and one of 13 are used up. In the
    /// fourth, ten of gem 11 give two of grade 2, which with the four of 21 make six; five of those
    /// become one of grade 3 and one is left.
    /// </summary>
    [Theory]
    [InlineData("11_3,14_2", "2:1", "")]
    [InlineData("11_7", "2:1,1:2", "11_2_0")]
    [InlineData("11_4,12_3_1,13_2", "2:1,1:4", "12_3_1,13_1_0")]
    [InlineData("11_10,21_4", "3:1,2:1", "")]
    public void Every_five_unlocked_gems_of_one_artifact_and_grade_become_one_of_the_next_grade(string stacks, string grades, string kept)
    {
        GameRandom.Seed(7);
        Put(stacks);
        var updates = Count(GameManager.GEM_LIST_UPDATE);
        Assert.True(Artifacts.merger5X());
        Assert.True(Artifacts.hasMerge);
        Assert.Equal((grades, kept), After(11, 12, 13));
        Assert.All(Artifacts.gemList.Where(g => g._Grade == 2), g => Assert.Contains(g.id, ArtifactOneGradeTwo));
        Assert.Equal(string.Join(",", Artifacts.gemList.Select(g => g.encode())), Store.GetString("gemList"));
        // One announcement is expected even where the result of one composition feeds another.
        Assert.Equal(1, updates());
    }

    /// <summary>
    /// The cases fail for different reasons: a locked stack, two artifacts with four gems each,
    /// nine gems of grade 5 with no higher grade in the tables, and only 3 + 1 gems unlocked.
    /// </summary>
    [Theory]
    [InlineData("11_10_1")]
    [InlineData("11_4,15_4")]
    [InlineData("51_9")]
    [InlineData("11_3,12_1,13_4_1")]
    public void Without_five_unlocked_gems_in_one_group_nothing_changes_or_is_stored(string stacks)
    {
        Put(stacks);
        var stored = Store.GetString("gemList");
        var updates = Count(GameManager.GEM_LIST_UPDATE);
        Assert.False(Artifacts.merger5X());
        Assert.Equal(stored, Store.GetString("gemList"));
        Assert.Equal(stored, string.Join(",", Artifacts.gemList.Select(g => g.encode())));
        Assert.Equal(0, updates());
    }

    /// <summary>
    /// The lock is set while the only gem 11 sits in the slot, so the five added later start
    /// unlocked. Taking the gem out merges it into them and locks all six.
    /// </summary>
    [Fact]
    public void A_locked_gem_taken_out_of_its_slot_is_never_composed()
    {
        Put("11_1");
        Artifacts.installGem(1, 11);
        Artifacts.lockGem(11, true);
        Put("11_5");
        Artifacts.uninstallGem(1, 11);
        Assert.False(Artifacts.merger5X());
        Assert.Equal("11_6_1", Store.GetString("gemList"));
    }

    [Fact]
    public void The_drawn_gems_are_spread_over_the_whole_next_grade()
    {
        var seen = new HashSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            // Emptying the list each round leaves exactly one gem after the merge, which Single
            // relies on.
            Artifacts.gemList.Clear();
            GameRandom.Seed(seed);
            Put("11_5");
            Artifacts.merger5X();
            seen.Add(Artifacts.gemList.Single().id);
        }
        Assert.Equal(ArtifactOneGradeTwo, seen.Order());
    }
}
