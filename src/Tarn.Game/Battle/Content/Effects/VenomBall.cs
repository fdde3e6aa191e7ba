using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// A venom ball left behind a venom arrow: it swells and shrinks again with the sine of its phase,
/// which runs at 1000 degrees a second, and returns to its pool once the phase passes 180 degrees
/// (about 0.18 s, whatever the frame rate).
/// </summary>
public class VenomBall : Component
{
    public const float DegreesPerSecond = 1000;

    /// <summary>Phase in degrees.</summary>
    public float deg;
    /// <summary>Direction of the phase: 1 or -1.</summary>
    public int step;
    public Vector2 sc = Vector2.Zero;

    /// <summary>Starts the swell from nothing; the venom arrows call it on each ball they drop.</summary>
    public void reset()
    {
        deg = 0;
        step = 1;
    }

    protected override void Update()
    {
        if (deg > 360) step = -step;
        deg += Time.deltaTime * step * DegreesPerSecond;
        float s = MathF.Sin(deg * (MathF.PI / 180f));
        sc = new Vector2(s, s);
        Node.LocalScale = sc;
        if (sc.X < 0) Pools.recycleVenom(this);
    }
}
