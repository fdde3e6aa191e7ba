using Tarn.Engine;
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
