using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.Tests.Player;

public class GemInventoryTests : PlayerTest
{
    private static string Inventory() => string.Join(",", Artifacts.gemList.Select(g => g.encode()));

    private static string Slots(int artifact) =>
        string.Join(",", Artifacts.getArtifactX(artifact)!.slots) + " / " + string.Join(",", Artifacts.getArtifactX(artifact)!.locks);

    [Fact]
    public void Embedding_takes_one_gem_into_the_first_empty_slot_and_announces_it_shortly_after()
    {
        Artifacts.addGem(11, 2);
        Artifacts.addGem(12, 1);
        var changes = Count(GameManager.GEM_SLOT_CHANGE);
        Assert.Equal(2, Artifacts.installGem(1, 11));
        Assert.Equal(2, Artifacts.installGem(1, 12));
        Assert.Equal(("11,12,-1,-1,-1 / 0,0,0,0,0", "11_1_0"), (Slots(1), Inventory()));
        Assert.Equal(Inventory(), Store.GetString("gemList"));
        Assert.StartsWith("1_1_11_12_", Store.GetString("artifactList6"));
        // Both slots are full at level 1: the third gem is refused without a word.
        Artifacts.addGem(14, 1);
        Assert.Equal(0, Artifacts.installGem(1, 14));
        Assert.Equal(0, changes());
        Frame(0.02f);
        Assert.Equal(1, changes());
        Assert.Empty(Notices());
    }

    [Fact]
    public void A_gem_of_an_ability_already_embedded_is_refused_with_a_tip_even_with_no_slot_free()
    {
        Artifacts.addGem(11, 1);
        Artifacts.addGem(12, 1);
        Artifacts.addGem(13, 1);
        Artifacts.installGem(1, 11);
        Assert.Equal(1, Artifacts.installGem(1, 13));
        Artifacts.installGem(1, 12);
        Assert.Equal(1, Artifacts.installGem(1, 13));
        Assert.Equal(Enumerable.Repeat(new PlayerNotice(PlayerNoticeKind.OneGemPerAbility), 2), Notices());
        Assert.Equal("11,12,-1,-1,-1 / 0,0,0,0,0", Slots(1));
        Assert.Equal("13_1_0", Inventory());
        // Another artifact may hold the same ability.
        Assert.Equal(2, Artifacts.installGem(2, 13));
    }

    [Fact]
    public void Only_gems_the_inventory_holds_can_be_embedded_or_swapped_in()
    {
        Artifacts.addGem(12, 1);
        Artifacts.installGem(1, 12);
        Assert.Equal(0, Artifacts.installGem(1, 11));
        Assert.Equal(0, Artifacts.installGem(9, 12));
        Artifacts.replaceGem(1, 12, 11);
        Artifacts.uninstallGem(1, 0);
        Artifacts.uninstallGem(1, -1);
        Artifacts.uninstallGem(1, 14);
        Assert.Equal(("12,0,-1,-1,-1 / 0,0,0,0,0", ""), (Slots(1), Inventory()));
        Artifacts.addGem(99, 1);
        Artifacts.addGem(12, 0);
        Assert.Equal("", Inventory());
    }

    [Fact]
    public void Taking_out_and_swapping_keep_every_gem_with_its_own_lock()
    {
        Artifacts.addGem(11, 2);
        Artifacts.addGem(12, 1);
        Artifacts.installGem(1, 11);
        Artifacts.lockGem(11, true);
        Artifacts.lockGem(11, false);
        Artifacts.getArtifactX(1)!.setLock(11, true);
        Assert.Equal(("11,0,-1,-1,-1 / 1,0,0,0,0", "11_1_0,12_1_0"), (Slots(1), Inventory()));

        // The locked gem is swapped for an unlocked one: it goes back locked, the new one is unlocked.
        Artifacts.replaceGem(1, 11, 12);
        Assert.Equal(("12,0,-1,-1,-1 / 0,0,0,0,0", "11_2_1"), (Slots(1), Inventory()));

        // A locked gem swapped in stays locked in the slot; the unlocked one taken out does not pick the lock up.
        Artifacts.replaceGem(1, 12, 11);
        Assert.Equal(("11,0,-1,-1,-1 / 1,0,0,0,0", "11_1_1,12_1_0"), (Slots(1), Inventory()));

        // Taking the locked gem out onto an unlocked stack locks the stack rather than dropping the lock.
        Artifacts.lockGem(12, false);
        Artifacts.replaceGem(1, 11, 12);
        Artifacts.uninstallGem(1, 12);
        Assert.Equal(("0,0,-1,-1,-1 / 0,0,0,0,0", "11_2_1,12_1_0"), (Slots(1), Inventory()));
        Assert.Equal(Inventory(), Store.GetString("gemList"));
    }

    [Fact]
    public void Taking_out_a_locked_gem_with_no_stack_of_its_id_makes_a_locked_stack_of_one()
    {
        Artifacts.addGem(14, 1);
        Artifacts.installGem(1, 14);
        Artifacts.lockGem(14, true);
        Assert.True(Artifacts.getGem(14)!.isLock);
        Assert.Empty(Artifacts.gemList);
        Artifacts.uninstallGem(1, 14);
        Assert.Equal(("14_1_1", "0,0,-1,-1,-1 / 0,0,0,0,0"), (Inventory(), Slots(1)));
    }

    [Fact]
    public void Locking_sets_the_stack_and_the_first_slot_holding_the_gem_and_announces_only_for_a_stack()
    {
        Artifacts.addGem(11, 2);
        Artifacts.installGem(2, 11);
        var locks = Record<ParamSender>(GameManager.GEM_LOCK_CHANGE);
        Artifacts.lockGem(11, true);
        Assert.Equal(("11_1_1", "11,0,-1,-1,-1 / 1,0,0,0,0"), (Inventory(), Slots(2)));
        Assert.Equal(11, locks.Single().param1);
        Assert.Contains("2_1_11_0_-1_-1_-1_1_0_0_0_0", Store.GetString("artifactList6"));

        // The last gem of the locked stack is embedded locked; unlocking it then reaches only the
        // first artifact that holds it, and with no stack left there is nothing to announce.
        Artifacts.installGem(1, 11);
        Assert.Equal("11,0,-1,-1,-1 / 1,0,0,0,0", Slots(1));
        Artifacts.lockGem(11, false);
        Assert.Equal(("11,0,-1,-1,-1 / 0,0,0,0,0", "11,0,-1,-1,-1 / 1,0,0,0,0"), (Slots(1), Slots(2)));
        Assert.Single(locks);
        Assert.Null(Artifacts.getGem(12));
    }

    [Fact]
    public void Stored_stacks_of_one_id_load_as_one_stack_that_keeps_the_lock_and_can_be_unlocked()
    {
        // A restored record may repeat an id; a second stack could never be locked or unlocked
        // (locking reaches the first stack only), so composition would eat gems the player had locked.
        Store.SetString("gemList", "11_2_0,12_1_0,11_3_1");
        Assert.Equal("11_5_1,12_1_0", Inventory());
        Assert.False(Artifacts.merger5X());
        Artifacts.lockGem(11, false);
        Assert.Equal("11_5_0,12_1_0", Inventory());
        // A count that would pass the int range stops at its end instead of turning negative.
        Artifacts.addGem(12, int.MaxValue);
        Assert.Equal(int.MaxValue, Artifacts.getGem(12)!.num);
    }

    [Fact]
    public void Gem_loot_goes_onto_the_stack_of_its_id_keeping_the_lock()
    {
        User.addGem(21, 2);
        Artifacts.lockGem(21, true);
        User.addGem(21, 3);
        User.addGem(11, 1);
        Assert.Equal("21_5_1,11_1_0", Inventory());
        Assert.Equal((1, 2), (Artifacts.gemList[0]._Artifact, Artifacts.gemList[0]._Grade));
    }
}
