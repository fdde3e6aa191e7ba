using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// A puff of the lich bolt's trail: it fades with the sine of its phase, which falls from 90 degrees
/// at 200 degrees a second, shrinking to about half size on the way, and returns to its pool after
/// 0.45 s.
/// </summary>
public class LichWeaponSmoke : Component
{
    public const float SmallestScale = 0.5f;

    /// <summary>Phase in degrees.</summary>
    public float deg;
    /// <summary>Thousandths of the phase's fall per second.</summary>
    public float step;
    public Color color;
    public Image? img;
    public Vector2 sc = Vector2.One;

    /// <summary>Starts a fresh puff turned like the bolt that left it (<paramref name="rotate"/> degrees).</summary>
    public void reset(float rotate)
    {
        img ??= GetComponent<Image>();
        if (img != null)
        {
            color = img.color.WithAlpha(1);
            img.color = color;
            img.Node.LocalRotation = rotate;
        }
        sc = Vector2.One;
        Node.LocalScale = sc;
        deg = 90;
        step = 0.2f;
    }

    protected override void Update()
    {
        deg -= step * Time.deltaTime * 1000;
        if (deg < 0)
        {
            Pools.recycleLichWeaponSmoke(this);
            return;
        }
        float s = MathF.Sin(deg * (MathF.PI / 180f));
        if (img != null)
        {
            color = color.WithAlpha(s);
            img.color = color;
        }
        if (sc.X > SmallestScale)
        {
            sc = new Vector2(s, s);
            Node.LocalScale = sc;
        }
    }
}
