/*
 * Checks how embedded gems become the bonuses that GemData hands out. Embed writes slots directly,
 * rebuilds the effects and returns the GemData, whose getters and fields are then compared with
 * values worked out from the gem table. Embed leaves the slots of artifacts it is not given as
 * they were, so a test that empties slots must name them.
 */
namespace Tarn.Game.Tests.Player;

public class GemEffectTests : PlayerTest
{
    /// <summary>Puts gems straight into slots (artifact, then its slot entries), as a loaded save would hold them.</summary>
    private static Tarn.Game.Player.GemData Embed(params (int artifact, int[] slots)[] embedded)
    {
        foreach (var (artifact, slots) in embedded)
            Artifacts.getArtifactX(artifact)!.updateSlot(slots[0], slots[1], slots[2], slots[3], slots[4]);
        var gems = Data.gemData;
        // Writing slots directly does not go through installGem, so the effects are rebuilt here
        // before anything is read.
        gems.updateCurrEmbedGems();
        return gems;
    }

    [Fact]
    public void No_gems_give_neutral_effects()
    {
        var g = Embed();
        Assert.Empty(g.lists);
        // Getters that take a base value return it unchanged, here 10, while those that return a
        // bare bonus give 0.
        Assert.Equal((10f, 0f, 10f, 10f, 10f, 10f, 10f), (g.getT1(10), g.getT2(1), g.getT3(1, 10), g.getT8(7, 10), g.getT9(7, 10), g.getT13(0.1f, 10), g.getT23(2, 10)));
        Assert.Equal((0f, 0f, 0f, 0f, 0f, 0f, 0f), (g.getT12(), g.get17(), g.getT22X1(), g.getT22X3(), g.getT22X11(), g.getT22X17(), g.getT22X44()));
    }

    [Fact]
    public void Each_kind_of_gem_sets_its_multiplier()
    {
        // Most table values are ten-thousandths: gem 11 with 1000 turns 10 into 11, and gem 22
        // with -2000 turns it into 8. Gem 33 (2) and gem 41 (150) are used as they stand.
        var g = Embed(
            (1, [11, 14, 21, 22, -1]),
            (2, [15, 0, -1, -1, -1]),
            (3, [31, 32, 33, -1, -1]),
            (4, [41, 42, 43, 0, 0]),
            (5, [51, 99, 777, -1, -1]));
        // Empty and closed slots, gem 99, which is not open, and 777, which has no row, are
        // dropped; the rest follow artifact and slot order.
        Assert.Equal(new[] { 11, 14, 21, 22, 15, 31, 32, 33, 41, 42, 43, 51 }, g.lists.Select(r => r.Id));
        Assert.Equal(11f, g.getT1(10), 4);
        Assert.Equal((0.05f, 0.05f, 0f), (g.getT2(1), g.getT2(2), g.getT2(3)));
        Assert.Equal((12.5f, 10f), (g.getT8(7, 10), g.getT8(8, 10)));
        Assert.Equal((8f, 8f, 10f), (g.getT9(7, 10), g.getT9(8, 10), g.getT9(9, 10)));
        Assert.Equal(11f, g.getT23(2, 10), 4);
        Assert.Equal(10f, g.getT23(1, 10));
        Assert.Equal(0.03f, g.val_t12, 5);
        // The bonus of gem 32 holds below a share of 0.7 and is gone at exactly 0.7.
        Assert.Equal((14f, 10f), (g.getT13(0.69f, 10), g.getT13(0.7f, 10)));
        Assert.Equal(2f, g.wudiTime);
        Assert.Equal((150f, 0.05f, 0f, 0f, 0f), (g.val_t22_11, g.val_t22_44, g.val_t22_1, g.val_t22_3, g.val_t22_17));
        Assert.Equal((11f, 10f), (g.getT3(2, 10), g.getT3(1, 10)));
    }

    [Fact]
    public void Of_one_kind_only_the_last_embedded_gem_counts_and_a_rebuild_forgets_what_was_taken_out()
    {
        // Gem 12 replaces the 0.1 of gem 11 with its own 0.2; adding them would give 1.3.
        var g = Embed((1, [11, 12, -1, -1, -1]));
        Assert.Equal(1.2f, g.val_t1, 5);

        // The result is not assigned, as g is the same object and sees the rebuild.
        Embed((1, [13, 0, -1, -1, -1]), (5, [51, 0, -1, -1, -1]));
        Assert.Equal(1f, g.val_t1);
        // Gem 51 comes after gem 13 and holds its map of hero 2 only.
        Assert.Equal((10f, 11f), (g.getT3(1, 10), g.getT3(2, 10)));

        Embed((1, [0, 0, -1, -1, -1]), (5, [0, 0, -1, -1, -1]));
        Assert.Equal((10f, 10f), (g.getT3(1, 10), g.getT3(2, 10)));
    }
}
