/*
 * Plays pointer input on the HUD's offer slots one frame at a time, with Feed giving position and
 * button state. How long the button stays down decides between explaining the offer and buying it.
 */
using Tarn.Engine;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The slots under the pointer, as the window feeds it.</summary>
public class HudSlotInputTests : HudFixture
{
    private static void Feed(Node at, bool down) { Pointer.Feed(at.WorldPosition, down); Frames(1); }

    [Fact]
    public void A_long_press_on_a_slot_explains_the_offer_buys_nothing_and_releasing_hides_the_tooltip()
    {
        Open();
        var slot = Slot(2);
        Gold(100);
        Feed(slot.Node, true);
        // Twenty further frames with the button down turn the press into a long one.
        for (int i = 0; i < 20; i++) Feed(slot.Node, true);
        Assert.NotNull(UIManager.desc_tips_ui);
        Feed(slot.Node, false);
        Frames(2);
        Assert.Null(UIManager.desc_tips_ui);
        Assert.Empty(Bought);
        Assert.Equal(100, Game.ingameGold);
    }

    [Fact]
    public void A_tap_on_a_slot_buys_it()
    {
        Open();
        var slot = Slot(1);
        Gold(100);
        // Read before the tap, because the purchase may change what the slot holds.
        var offer = (slot.notify_type, slot.notify_id);
        int cost = slot.cost_gold;
        Feed(slot.Node, true);
        Feed(slot.Node, false);
        Assert.Equal(new[] { offer }, Bought);
        Assert.Equal(100 - cost, Game.ingameGold);
    }
}
