using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// Base of every screen. The screen manager sets <see cref="data"/> and calls <see cref="show"/> at
/// each opening, and <see cref="hide"/> at each closing; screens attach their handlers in show and
/// detach them in hide before calling the base.
/// </summary>
public abstract class BaseUI : Component
{
    /// <summary>The parameters the screen was opened with.</summary>
    public ParamSender? data;

    public virtual void show() { }

    public virtual void hide() => data = null;

    /// <summary>The close button of popups that have one, found at any depth.</summary>
    public const string CloseButtonName = "btn_close";

    /// <summary>
    /// Esc while this screen is the topmost popup: presses its close button as a tap there would,
    /// so a covered or hidden button stays unpressed. True when the key was used. Screens that close
    /// another way override it; screens without a way out (full-screen roots) keep it false.
    /// </summary>
    public virtual bool escape() =>
        Node.FindDeep(CloseButtonName)?.GetComponent<Button1>() is { } close && Pointer.Click(close);

    /// <summary>The button at <paramref name="path"/> with its click handler set; screens clear it in hide.</summary>
    protected T? wire<T>(string path, Action onClick) where T : Button1
    {
        var b = Node.Find(path)?.GetComponent<T>();
        if (b != null) b.clickHandler = onClick;
        return b;
    }

    /// <summary>Sets the text of the label at <paramref name="path"/> under <paramref name="root"/>, if there is one.</summary>
    public static void setText(Node root, string path, string value)
    {
        var label = root.Find(path)?.GetComponent<Text>();
        if (label != null) label.text = value;
    }

    /// <summary>Puts a copy of the sprite <paramref name="sprite"/> on the image at <paramref name="path"/> under <paramref name="root"/>, if there is one.</summary>
    public static void setSprite(Node root, string path, string sprite)
    {
        if (root.Find(path)?.GetComponent<Image>() is { } image) image.sprite = GameUtils.cloneASprite(sprite);
    }

    /// <summary>
    /// Whether the pointer was let go this frame over something that is not part of
    /// <paramref name="panel"/>, for popups that close on a tap beside them. A screen's root is
    /// stretched over the whole screen, so everything lies on it: a panel that covers the screen has
    /// no outside, and a tap on a tip or the layer above never closes it.
    /// </summary>
    public static bool releasedOutside(Node panel)
    {
        if (!Pointer.releasedThisFrame || coversScreen(panel)) return false;
        return GameUtils.isClickOutside(panel);
    }

    private static bool coversScreen(Node panel)
    {
        var screen = (UIManager.instance?.overlayContainer ?? Scene.Root).WorldRect;
        var own = panel.WorldRect;
        return own.X <= screen.X && own.Y <= screen.Y
            && own.X + own.Width >= screen.X + screen.Width && own.Y + own.Height >= screen.Y + screen.Height;
    }
}
