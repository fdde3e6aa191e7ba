using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// Checks a single hero card: how it draws the states of a hero, and what a tap on it does. Cards
/// are built from the template and filled by init, which picks the state from the hero's config and
/// the user's data; forceState4 then turns a card to its back. A card can be filled again for
/// another hero, so init must undo what the previous state changed.
/// </summary>
public class RoleCardTests : HomeFixture
{
    /// <summary>
    /// Puts the card straight into the popup layer, without the roster around it. With click false
    /// the card is drawn but does not answer taps.
    /// </summary>
    private RoleItemRender Card(int hero, bool click = true)
    {
        var card = LoaderManager.loadLocalRes<Template>(RoleItemRender.Template)!.Instantiate(ui.popupLayer).GetComponent<RoleItemRender>()!;
        card.init(ConfigManager.getConfig<CharacterLo>().getDataById(hero)!, click);
        return card;
    }

    private static Image Icon(RoleItemRender c) => c.Node.Find(RoleItemRender.IconName)!.GetComponent<Image>()!;

    /// <summary>
    /// Hero 999 starts at level 1, so two level-ups show Lv.3. An owned card uses grp1 for the
    /// hero's level; locked and unknown cards use grp2 instead, with a level or with question
    /// marks.
    /// </summary>
    [Fact]
    public void A_card_draws_an_owned_a_locked_and_an_unknown_hero_and_its_back()
    {
        User.roleLevelUp(999);
        User.roleLevelUp(999);
        var owned = Card(999);
        Assert.Equal(1, owned.state);
        Assert.True(owned.isOpen());
        Assert.Equal("Lv.3", TextOf(owned.Node, "grp1/lab_lv"));
        Assert.False(owned.Node.Find("grp2")!.ActiveSelf);
        Assert.Equal(RoleItemRender.OwnedBg, owned.Node.GetComponent<Image>()!.sprite!.Name);
        Assert.Equal("ui2/characterdeck/Deck_Character_999", Icon(owned).sprite!.Name);
        Assert.False(Icon(owned).grey);

        var locked = Card(9);
        Assert.Equal(2, locked.state);
        Assert.Equal("Lv.14", TextOf(locked.Node, "grp2/lab_lv"));
        Assert.False(locked.Node.Find("grp1")!.ActiveSelf);
        Assert.True(Icon(locked).grey);
        Assert.Equal(RoleItemRender.LockedBg, locked.Node.GetComponent<Image>()!.sprite!.Name);

        var unknown = Card(3);
        Assert.Equal(3, unknown.state);
        Assert.Equal("???", TextOf(unknown.Node, "grp2/lab_lv"));
        Assert.Equal(RoleItemRender.UnknownIcon, Icon(unknown).sprite!.Name);
        // The unknown picture has its own place and size, which is why the card is filled again
        // below: hero 9's portrait must not keep them.
        Assert.Equal((new Vector2(0, 20), new Vector2(90, 90)), (Icon(unknown).Node.AnchoredPosition, Icon(unknown).Node.SizeDelta));

        // A card reused for another hero starts from the portrait's own place and colours.
        unknown.init(ConfigManager.getConfig<CharacterLo>().getDataById(9)!, true);
        Assert.Equal((RoleItemRender.IconPos, RoleItemRender.IconSize), (Icon(unknown).Node.AnchoredPosition, Icon(unknown).Node.SizeDelta));
        // The back hides both groups and the icon, and isOpen turns false although the user still
        // owns the hero.
        owned.forceState4();
        Assert.Equal(4, owned.state);
        Assert.False(owned.isOpen());
        Assert.All(new[] { "grp1", "grp2", "img_icon" }, n => Assert.False(owned.Node.Find(n)!.ActiveSelf));
        Assert.Equal(RoleItemRender.LockedBg, owned.Node.GetComponent<Image>()!.sprite!.Name);
    }

    /// <summary>
    /// The two null checks come before the last tap, as that one opens the detail screen and leaves
    /// it open.
    /// </summary>
    [Fact]
    public void A_tap_opens_the_detail_of_an_open_hero_even_a_locked_one_and_only_tells_of_one_not_open()
    {
        var unknown = Card(3);
        Tap(unknown.Node);
        Assert.Equal([RoleItemRender.NotOpenTip], Tips());
        Assert.Null(ui.GetBaseUI(UIType.RoleDetialUI));

        var quiet = Card(9, click: false);
        Tap(quiet.Node);
        Assert.Null(ui.GetBaseUI(UIType.RoleDetialUI));

        var locked = Card(9);
        Tap(locked.Node);
        Assert.Equal(UIType.RoleDetialUI, ui.getTopUIType());
        // The hero's id travels to the detail screen as the first parameter of its data.
        Assert.Equal(9, ui.GetBaseUI(UIType.RoleDetialUI)!.data!.param1);
    }
}
