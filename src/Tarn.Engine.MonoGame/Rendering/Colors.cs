using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarn.Engine.MonoGame.Rendering;

internal static class Colors
{
    /// <summary>The engine's straight colour as the premultiplied colour the batch blends with.</summary>
    public static XnaColor Premultiplied(Color c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new XnaColor(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }
}
