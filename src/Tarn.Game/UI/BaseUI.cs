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
}
