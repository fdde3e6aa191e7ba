using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.Core;

/// <summary>The node properties a tween can drive.</summary>
internal enum TweenProp { Number, X, Y, Width, Height, Position, LocalPosition, Scale, Rotation, Color }

/// <summary>
/// One animated property of a tween: its target, the value the current pass started from and the
/// current value. Every value is kept as a Vector4 (numbers in X, 3D vectors in XYZ, colours as RGBA)
/// and written back to the tween's dictionary in the type callers use for that key.
/// </summary>
internal sealed class TweenTrack
{
    public readonly TweenProp prop;
    public readonly string key, startKey, passKey;
    public Vector4 target, passStart, current;
    public bool animated;

    public TweenTrack(TweenProp prop, string key)
    {
        this.prop = prop;
        this.key = key;
        startKey = key + "0";
        passKey = key + "00";
    }

    private bool IsScalar => prop is TweenProp.Number or TweenProp.X or TweenProp.Y or TweenProp.Width or TweenProp.Height;

    /// <summary>Colour, scale, rotation and positions land on their target at the end even when they did not move.</summary>
    public bool SetAtEnd => animated || !IsScalar;

    public void Begin(Vector4 start, Vector4 to, float duration)
    {
        target = to;
        passStart = current = start;
        animated = IsScalar ? to.X != start.X : (to - start).LengthSquared() / duration >= 1e-10f;
    }

    public void Step(float k)
    {
        if (prop == TweenProp.Rotation)
        {
            // The rotation between two orientations: the shorter way round, at an even pace, not clamped.
            float delta = ShortestAngle(target.Z - passStart.Z);
            current = new Vector4(passStart.X, passStart.Y, passStart.Z + k * delta, 0);
        }
        else
        {
            current = passStart + k * (target - passStart);
        }
    }

    private static float ShortestAngle(float degrees)
    {
        float d = degrees % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>The value of the property on the node now.</summary>
    public static Vector4 Read(Node node, TweenProp prop) => prop switch
    {
        TweenProp.X => new Vector4(node.AnchoredPosition.X, 0, 0, 0),
        TweenProp.Y => new Vector4(node.AnchoredPosition.Y, 0, 0, 0),
        TweenProp.Width => new Vector4(node.Size.X, 0, 0, 0),
        TweenProp.Height => new Vector4(node.Size.Y, 0, 0, 0),
        TweenProp.Position => new Vector4(node.WorldPosition, 0, 0),
        TweenProp.LocalPosition => new Vector4(node.LocalPosition, 0, 0),
        TweenProp.Scale => new Vector4(node.LocalScale, 1, 0),
        TweenProp.Rotation => new Vector4(0, 0, node.LocalRotation, 0),
        TweenProp.Color => ColourTarget(node) is { } g ? new Vector4(g.color.R, g.color.G, g.color.B, g.color.A) : Vector4.One,
        _ => Vector4.Zero,
    };

    /// <summary>The graphic whose colour a tween drives: the node's text label, else its image.</summary>
    public static Graphic? ColourTarget(Node node) => (Graphic?)node.GetComponent<Text>() ?? node.GetComponent<Image>();

    /// <summary>Puts a value on the node (numbers go to the callback; x and y are applied together by the run).</summary>
    public void Apply(Node node, Vector4 v, Action<float>? numberCallback)
    {
        switch (prop)
        {
            case TweenProp.Number: numberCallback?.Invoke(v.X); break;
            case TweenProp.Width: node.Size = new Vector2(v.X, node.Size.Y); break;
            case TweenProp.Height: node.Size = new Vector2(node.Size.X, v.X); break;
            case TweenProp.Position: node.WorldPosition = new Vector2(v.X, v.Y); break;
            case TweenProp.LocalPosition: node.LocalPosition = new Vector2(v.X, v.Y); break;
            case TweenProp.Scale: node.LocalScale = new Vector2(v.X, v.Y); break;
            // Applied as the world rotation, as the orientation it stands for.
            case TweenProp.Rotation: node.LocalRotation = v.Z - (node.Parent?.WorldRotation ?? 0); break;
            case TweenProp.Color:
                if (ColourTarget(node) is { } g) g.color = new Color(v.X, v.Y, v.Z, v.W);
                break;
        }
    }

    /// <summary>A value in the dictionary's form for this property: float, Vector3 or Vector4.</summary>
    public object Boxed(Vector4 v) => prop switch
    {
        TweenProp.Color => v,
        TweenProp.Position or TweenProp.LocalPosition or TweenProp.Scale or TweenProp.Rotation => new Vector3(v.X, v.Y, v.Z),
        _ => v.X,
    };

    /// <summary>Reads an option value of this property (a number, a 2D or 3D vector, or a colour).</summary>
    public Vector4 Unbox(object? value) => value switch
    {
        Vector4 v => v,
        Color c => new Vector4(c.R, c.G, c.B, c.A),
        Vector3 v => new Vector4(v, 0),
        Vector2 v => new Vector4(v, prop == TweenProp.Scale ? 1 : 0, 0),
        _ => new Vector4(RynTween.toFloat(value), 0, 0, 0),
    };
}
