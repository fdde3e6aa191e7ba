using System.Numerics;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>The scarecrow decoy of augments 19, 20 and 21, as the battle controller places it.</summary>
public sealed class AugmentsScarecrowTests : AugmentsFixture
{
    /// <summary>Buys the scarecrow and, for 20 and 21, the form, then places one of that form.</summary>
    private AugmentSkill_192021 Scarecrow(int form)
    {
        BuyAugment(TarnGame.AugScarecrow);
        if (form != TarnGame.AugScarecrow)
        {
            BuyAugment(form);
            Game.showScarecrow();
        }
        return Assert.IsType<AugmentSkill_192021>(Game.scarecrow);
    }

    private static string Playing(AugmentSkill_192021 s) => s.entityAni!.state!.Current!.Animation.Name;

    [Theory]
    [InlineData(19, 1000, "1", false)]
    [InlineData(20, 1000, "1", true)]
    [InlineData(21, 2000, "2", false)]
    public void Each_form_has_its_hit_points_skin_and_mark_and_springs_up_before_it_stands(int form, float hp, string skin, bool marked)
    {
        var decoy = Scarecrow(form);

        Assert.Equal((form, hp, skin), (decoy.id, decoy.hp, decoy.entityAni!.skeleton!.Skin.Name));
        Assert.Equal(marked, decoy.aug17 != null);
        if (marked)
        {
            Assert.Same(decoy.Node, decoy.aug17!.Node.Parent);
            Assert.Equal(AugmentSkill_192021.StunMarkAt, decoy.aug17.Node.AnchoredPosition);
        }
        Assert.Equal((false, ActionName.CHUXIAN), (decoy.isReady, Playing(decoy)));
        Seconds(1);
        Assert.Equal((true, ActionName.IDLE, skin), (decoy.isReady, Playing(decoy), decoy.entityAni.skeleton!.Skin.Name));
    }

    /// <summary>Only form 20 taunts when its ten seconds are up: the enemies within 100 of it are stunned for two seconds.</summary>
    [Theory]
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void When_its_time_is_up_the_scarecrow_goes_and_form_20_stuns_the_enemies_near_it(int form, bool taunts)
    {
        // Enemy 15: enemy 1 shrugs stuns off.
        var near = Place(15, new Vector2(0, 500))[0];
        var far = Place(15, new Vector2(150, 600))[0];
        var decoy = Scarecrow(form);
        near.Node.AnchoredPosition = decoy.pos + new Vector2(0, 60);
        far.Node.AnchoredPosition = decoy.pos + new Vector2(0, 150);
        foreach (var e in new[] { near, far }) e.iceFrozen(15, true);

        Seconds(9.9f);
        Assert.Same(decoy, Game.scarecrow);
        Seconds(0.2f);

        Assert.True(decoy.isDie);
        Assert.Null(Game.scarecrow);
        Assert.True(decoy.Node.IsDestroyed);
        Assert.Equal(taunts, near.is_stuns);
        Assert.False(far.is_stuns);
        Seconds(2.1f);
        Assert.False(near.is_stuns);
    }

    /// <summary>
    /// Set up as a fighter, the scarecrow has an id of its own and steps the damage over time on it;
    /// beaten down, it is gone at once, and its time-out later finds nothing to end.
    /// </summary>
    [Fact]
    public void A_poisoned_scarecrow_takes_its_ticks_and_once_beaten_down_is_gone_once()
    {
        var decoy = Scarecrow(TarnGame.AugScarecrow);
        Assert.NotEqual(Game.tower!.Gid, decoy.Gid);
        Assert.True(decoy.Gid > 1);
        int gone = 0;
        var tell = decoy.ccb!;
        decoy.ccb = () =>
        {
            gone++;
            tell();
        };
        var venom = new AtkBuff(3, 2, 9, 10, 2000, 500);
        Publish(GameManager.ATTACK_TO_TARGET, new ParamSender(decoy, 0, venom));

        Seconds(1.1f);
        Assert.Equal(970, decoy.hp, 0.01f);
        Hit(decoy, 5000);

        Assert.Equal((true, 1, true), (decoy.isDie, gone, venom.die));
        Assert.Null(Game.scarecrow);
        Seconds(10);
        Assert.Equal(1, gone);
    }
}
