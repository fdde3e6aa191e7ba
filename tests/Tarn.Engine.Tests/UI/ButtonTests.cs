/*
 * Presses a button through simulated touches and direct Click calls, counting clicks and reading
 * the tint it puts on its Image. White is the tint at rest; pressed and disabled both differ from
 * it.
 */
using System.Numerics;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests.UI;

public sealed class ButtonTests : EngineTest
{
    [Fact]
    public void ANonInteractableButtonIgnoresPressesAndLooksDisabled()
    {
        var n = Scene.Root.AddChild(new Node("b") { SizeDelta = new Vector2(100, 100) });
        var image = n.AddComponent<Image>();
        var b = n.AddComponent<Button>();
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);

        Touch.Down(0, 0);
        Assert.NotEqual(Color.White, image.stateTint);
        Touch.Up(0, 0);
        Assert.Equal((1, Color.White), (clicks, image.stateTint));

        b.interactable = false;
        var disabledTint = image.stateTint;
        Assert.NotEqual(Color.White, disabledTint);
        Touch.Tap(0, 0);
        // A click made from code is refused like a touch.
        b.Click();
        Assert.Equal(1, clicks);
        Assert.Equal(disabledTint, image.stateTint);

        // Made interactable again first, so only the inactive node can be what stops the click.
        b.interactable = true;
        n.SetActive(false);
        b.Click();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The Button comes before the Image it tints, so the disabled look must not depend on
    /// component order.
    /// </summary>
    [Fact]
    public void ATemplateButtonListedBeforeItsImageStillLooksDisabled()
    {
        var node = Template.Parse("t", """{ "components": [ { "type": "Button", "interactable": false }, { "type": "Image" } ] }""").Instantiate(Scene.Root);
        Assert.NotEqual(Color.White, node.GetComponent<Image>()!.stateTint);
    }
}
