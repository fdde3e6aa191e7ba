/*
 * Tries the auto-player's shopping rule on hand-made shop rows, without starting a game. Each case
 * gives the slots, the gold and the ids on the field, and names the slot that Choose must return,
 * 0 meaning that it buys nothing.
 */
using Tarn.Game.Config.Tables;
using Tarn.Game.Simulation;

namespace Tarn.Game.Tests.Simulation;

public sealed class AutoPlayerTests
{
    /// <summary>
    /// With fewer than three on the field a hero comes first; six seconds is the longest wait for
    /// one.
    /// </summary>
    private static readonly AutoPlayer Player = new() { HeroTarget = 3, WaitSeconds = 6 };

    /// <summary>
    /// The price goes into both the table item and the view, so the two agree whichever one is
    /// read.
    /// </summary>
    private static SlotView Hero(int slot, int price) => new(slot, new CharacterLoItem { Id = 10 + slot, Price = price }, null, price, false);
    /// <summary>
    /// A forHero of 0 makes a common augment; 5 and 6 match ids that some cases put on the field.
    /// </summary>
    private static SlotView Aug(int slot, int price, int forHero = 0, bool broken = false) =>
        new(slot, null, new AugmentLoItem { Id = 100 + slot, Price = price, Character = [forHero] }, price, broken);
    private static SlotView Empty(int slot) => new(slot, null, null, 0, false);

    public static TheoryData<string, SlotView[], int, int[], int> Cases => new()
    {
        // what, slots, gold, heroes on the field, slot pressed (0 none)
        { "nothing affordable", [Hero(1, 20), Aug(2, 15), Aug(3, 12), Aug(4, 30)], 10, [999], 0 },
        { "a hero while heroes are few", [Aug(1, 5), Hero(2, 8), Aug(3, 6), Empty(4)], 10, [999], 2 },
        { "the cheaper of two heroes", [Hero(1, 9), Hero(2, 7), Aug(3, 6), Aug(4, 6)], 10, [999], 2 },
        { "gold kept for a hero two coins off", [Aug(1, 5), Hero(2, 12), Aug(3, 6), Aug(4, 6)], 10, [999], 0 },
        { "a lesser buy when the hero is far off", [Aug(1, 5), Hero(2, 40), Aug(3, 6), Aug(4, 9)], 10, [999], 4 },
        { "an augment of a hero present before a common one", [Aug(1, 9), Aug(2, 6, forHero: 5), Hero(3, 4), Aug(4, 3)], 10, [999, 5, 6], 2 },
        { "the dearest fitting augment", [Aug(1, 4, 5), Aug(2, 8, 6), Hero(3, 4), Aug(4, 3)], 10, [999, 5, 6], 2 },
        { "a hero once no augment is shown", [Hero(1, 4), Empty(2), Empty(3), Empty(4)], 10, [999, 5, 6], 1 },
        { "no broken or empty slot", [Aug(1, 2, broken: true), Empty(2), Empty(3), Empty(4)], 10, [999], 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_policy_picks_as_a_sensible_player_and_only_what_the_gold_covers(string what, SlotView[] slots, int gold, int[] field, int pressed)
    {
        // At 3 seconds per coin, a hero at 12 with 10 gold is 6 seconds off and worth waiting for;
        // one at 40 is 90 seconds off, so the augment at 9 is bought.
        int slot = Player.Choose(slots, gold, field, secondsPerCoin: 3);
        Assert.True(pressed == slot, what);
        if (slot != 0) Assert.True(slots.Single(s => s.Slot == slot).Price <= gold, what);
    }
}
