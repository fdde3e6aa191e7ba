/*
 * Presses Button1, Button2 and Button3 frame by frame and checks the events they raise, their
 * scale and their sound. Make puts a button on the popup layer, Wired ties its handlers to one
 * shared list, and the fixture's Down, Hold and Up then play out a press. Each handler adds its
 * own word, so comparing the list with an expected array checks the order of events as well as
 * their presence. The tab test builds its own node, because Button2 works on named children.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Audio;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

public class ButtonTests : ScreenFixture
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty for
    /// each theory row as well.
    /// </summary>
    private readonly List<string> _calls = new();

    /// <summary>
    /// Nodes made here get a size but no position, so two buttons in one test overlap unless one of
    /// them is moved.
    /// </summary>
    private T Make<T>() where T : Button, new()
    {
        var node = ui.popupLayer.AddChild(new Node("btn") { SizeDelta = new Vector2(200, 100) });
        node.AddComponent<Image>();
        return node.AddComponent<T>();
    }

    /// <summary>
    /// onClick is a listener list apart from clickHandler and fires after it on a click, so it logs
    /// a word of its own.
    /// </summary>
    private Button1 Wired(Button1 b)
    {
        b.downHandler = () => _calls.Add("down");
        b.upHandler = () => _calls.Add("up");
        b.clickHandler = () => _calls.Add("click");
        b.longPressHandler = _ => _calls.Add("long");
        b.onClick.AddListener(() => _calls.Add("onClick"));
        return b;
    }

    // The hold is counted in real time whatever the game's speed, so a quick tap at double speed
    // stays a tap and a long press on the paused screen still comes.
    [Theory]
    [InlineData(1f, 9, new[] { "down", "up", "click", "onClick" })]
    [InlineData(2f, 9, new[] { "down", "up", "click", "onClick" })]
    [InlineData(0f, 9, new[] { "down", "up", "click", "onClick" })]
    [InlineData(1f, 15, new[] { "down", "long", "up" })]
    [InlineData(2f, 15, new[] { "down", "long", "up" })]
    [InlineData(0f, 15, new[] { "down", "long", "up" })]
    [InlineData(0f, 60, new[] { "down", "long", "up" })]
    public void A_hold_is_a_click_before_a_fifth_of_a_second_and_a_long_press_after_it(float speed, int frames, string[] expected)
    {
        var b = Wired(Make<Button1>());
        if (speed == 0) GameSpeed.setPaused(true);
        else GameSpeed.setSpeed(speed);
        Down(b.Node);
        // Down counts as the first frame of the press, so a row of 9 is 1 + 8 frames. At sixty
        // frames a second a fifth of a second is 12 frames: 9 falls short of it and 15 passes it.
        Hold(b.Node, frames - 1);
        Up(b.Node);
        Assert.Equal(expected, _calls);
        // Read after the release, so isLong has to outlast the press that set it.
        Assert.Equal(frames >= 12, b.isLong);
    }

    [Fact]
    public void The_long_press_reports_where_the_press_began()
    {
        var b = Make<Button1>();
        b.Node.AnchoredPosition = new Vector2(100, -50);
        Vector2? at = null;
        b.longPressHandler = p => at = p;
        Down(b.Node);
        Hold(b.Node, 20);
        Assert.Equal(new Vector2(100, -50), at);
    }

    [Fact]
    public void A_button_that_takes_no_clicks_does_nothing_at_all()
    {
        var b = Wired(Make<Button1>());
        b.interactable = false;
        Down(b.Node);
        Hold(b.Node, 20);
        Up(b.Node);
        Assert.Empty(_calls);
        Assert.Equal(Vector2.One, b.Node.LocalScale);
    }

    [Fact]
    public void The_button_shrinks_while_held_and_returns_to_its_resting_scale()
    {
        var b = Make<Button1>();
        b.scale(1.2f, 0.8f);
        Down(b.Node);
        // The press factor multiplies the resting scale instead of replacing it: 1.2 becomes 1.14
        // and 0.8 becomes 0.76.
        Assert.Equal(new Vector2(1.2f * 0.95f, 0.8f * 0.95f), b.Node.LocalScale);
        Up(b.Node);
        Assert.Equal(new Vector2(1.2f, 0.8f), b.Node.LocalScale);
    }

    [Fact]
    public void Clearing_drops_the_handlers_and_a_long_press_being_timed()
    {
        var b = Wired(Make<Button1>());
        Down(b.Node);
        b.clear();
        Hold(b.Node, 20);
        Up(b.Node);
        // "down" was logged before clear(). With the timing dropped, 20 frames bring no long
        // press, so the release still ends as a click, and only the onClick listener, which
        // clear() leaves in place, hears it.
        Assert.Equal(["down", "onClick"], _calls);
    }

    [Fact]
    public void A_button_hidden_mid_press_forgets_the_press()
    {
        var b = Wired(Make<Button1>());
        Down(b.Node);
        b.Node.SetActive(false);
        // 20 frames would be enough for a long press, so the missing "long" shows that the timing
        // stopped with the hiding.
        HeadlessHost.Step(20);
        b.Node.SetActive(true);
        Assert.Equal(["down"], _calls);
        Assert.Equal(Vector2.One, b.Node.LocalScale);
    }

    private static int Voices() => Scene.Root.Components.OfType<AudioSource>().Count();

    [Fact]
    public void Button1_plays_the_press_sound_and_Button3_is_silent()
    {
        GameManager.setting_SFX(1);
        var loud = Make<Button1>();
        var quiet = Make<Button3>();
        // Moved 400 up, well clear of the other 100-high button, so each tap reaches just one of
        // them. The silent button is tapped first, while the count of voices is still zero.
        quiet.Node.AnchoredPosition = new Vector2(0, 400);
        Tap(quiet.Node);
        Assert.Equal(0, Voices());
        Tap(loud.Node);
        Assert.Equal(1, Voices());
    }

    [Fact]
    public void A_tab_lights_up_when_selected_and_selecting_it_again_changes_nothing_but_the_sound()
    {
        var node = ui.menuLayer.AddChild(new Node("tab") { SizeDelta = new Vector2(180, 180) });
        foreach (var name in new[] { "bg", "ico" }) node.AddChild(new Node(name)).AddComponent<Image>();
        node.AddChild(new Node("lab")).AddComponent<Text>();
        var tab = node.AddComponent<Button2>();
        GameManager.setting_SFX(1);
        Assert.False(tab.lab!.Node.ActiveSelf);

        tab.setSelect(true);
        // The icon's move takes time, so its end position is read only after 40 frames.
        HeadlessHost.Step(40);
        Assert.Equal("ui2/zjm_gn_aj1", tab.bg!.sprite!.Name);
        Assert.True(tab.lab.Node.ActiveSelf);
        Assert.Equal(new Vector2(0, 70), tab.ico!.Node.AnchoredPosition);
        var sprite = tab.bg.sprite;
        // A marker position: had the second setSelect(true) run the move again, the icon would
        // have left (5, 5) for (0, 70).
        tab.ico.Node.AnchoredPosition = new Vector2(5, 5);
        tab.setSelect(true);
        HeadlessHost.Step(40);
        Assert.Same(sprite, tab.bg.sprite);
        Assert.Equal(new Vector2(5, 5), tab.ico.Node.AnchoredPosition);
        Assert.True(Voices() >= 1);

        tab.setSelect(false);
        // No frames pass after setSelect(false), so the sprite, label and icon position must all
        // change within the call.
        Assert.Equal("ui2/zjm_gn_aj2", tab.bg.sprite!.Name);
        Assert.False(tab.lab.Node.ActiveSelf);
        Assert.Equal(new Vector2(0, 40), tab.ico.Node.AnchoredPosition);
    }
}
