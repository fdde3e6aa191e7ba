using System.Numerics;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Where the reference space sits in the back buffer: scaled uniformly to fit and centred, with bars
/// on the two sides that are left over. Reference space has y up and its origin at the centre; the
/// back buffer has y down and its origin at the top-left corner.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int BufferWidth, int BufferHeight, Vector2 Reference)
{
    public static Letterbox Fit(int bufferWidth, int bufferHeight, Vector2 reference)
    {
        float scale = MathF.Max(0, MathF.Min(bufferWidth / reference.X, bufferHeight / reference.Y));
        float ox = (bufferWidth - reference.X * scale) / 2;
        float oy = (bufferHeight - reference.Y * scale) / 2;
        return new Letterbox(scale, ox, oy, bufferWidth, bufferHeight, reference);
    }

    /// <summary>Maps reference space to back-buffer pixels.</summary>
    public Matrix3x2 ReferenceToScreen =>
        Matrix3x2.CreateScale(Scale, -Scale)
        * Matrix3x2.CreateTranslation(OffsetX + Reference.X * Scale / 2, OffsetY + Reference.Y * Scale / 2);

    /// <summary>A back-buffer pixel position in reference space (points on the bars fall outside the reference rectangle).</summary>
    public Vector2 ScreenToReference(Vector2 pixel)
    {
        if (Scale <= 0) return Vector2.Zero;
        return new Vector2((pixel.X - OffsetX) / Scale - Reference.X / 2, Reference.Y / 2 - (pixel.Y - OffsetY) / Scale);
    }

    /// <summary>The pixels the reference space covers: left, top, width, height, rounded outwards to whole pixels.</summary>
    public (int X, int Y, int Width, int Height) Area
    {
        get
        {
            int x0 = (int)MathF.Floor(OffsetX), y0 = (int)MathF.Floor(OffsetY);
            int x1 = (int)MathF.Ceiling(OffsetX + Reference.X * Scale), y1 = (int)MathF.Ceiling(OffsetY + Reference.Y * Scale);
            return (x0, y0, x1 - x0, y1 - y0);
        }
    }
}
