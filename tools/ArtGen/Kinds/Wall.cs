/*
 * Paints the castle wall picture and writes the wall unit's template, both as wide as W. Draw
 * works from back to front: merlons, wall face, walkway, gate, then moss, each covering the edges
 * of what came before. Blocks fills both the merlons and the face with masonry, taking its
 * variation from Hash.Unit keyed by seed, row and block rather than from a running random state.
 */
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The castle wall across the whole field: crenellated stone with a gate in the middle. The battlefield
/// screen draws it; the wall unit's template "Prefabs/TowerWall" is the field-wide unit alone, with no
/// picture of its own, so the wall is drawn once.
/// </summary>
public static class Wall
{
    /// <summary>
    /// Merlon is the y where the wall face begins, so the merlons stand in the strip above it.
    /// </summary>
    public const int W = 1080, H = 240, Merlon = 44;
    public const string Sprite = "ui2/castle_wall";

    public static void Make(Output o)
    {
        o.Png(Sprite, W, H, Draw);
        o.Json("Prefabs/TowerWall", Templates.Node("TowerWall", W, 100));
    }

    private static void Draw(SKCanvas c)
    {
        // Merlons along the top, then the face below them.
        for (int x = 0, i = 0; x < W; x += 90, i++)
        {
            // A step of 90 gives 12 merlons, each 66 wide with gaps of 24. They reach 8 below the
            // top of the face, so the face and walkway hide their lower edges.
            using var m = Pen.Round(x + 12, 3, x + 78, Merlon + 8, 4);
            Pen.Shape(c, m, Stone, 4, highlight: false);
            Blocks(c, x + 14, 5, 62, Merlon, i * 7);
            // Blocks paints over the inner half of the outline, so it is stroked again.
            Pen.Stroke(c, m, Outline, 4);
        }
        using var face = new SKPath();
        // Running 4 past the canvas at the sides and bottom keeps the outline there out of the
        // picture.
        face.AddRect(new SKRect(-4, Merlon, W + 4, H + 4));
        Pen.Shape(c, face, Stone, 5, highlight: false);
        Blocks(c, 0, Merlon + 12, W, H - Merlon - 12, 1);
        using var walkway = new SKPath();
        walkway.AddRect(new SKRect(-4, Merlon, W + 4, Merlon + 12));
        Pen.Shape(c, walkway, Light(Stone, 0.2f), 4, highlight: false);
        Gate(c);
        using var moss = new SKPaint { IsAntialias = true, Color = Alpha(Moss, 0.55f) };
        for (int i = 0; i < 40; i++)
        {
            float x = Hash.Unit(i, 3) * W, r = 6 + Hash.Unit(i, 4) * 14;
            // Only the upper part of each oval shows: with r = 10 it spans y 232 to 250 and the
            // canvas ends at 240.
            c.DrawOval(new SKRect(x - r * 1.6f, H - r * 0.8f, x + r * 1.6f, H + r), moss);
        }
    }

    /// <summary>Courses of stone blocks with staggered joints and a shade that varies per block.</summary>
    private static void Blocks(SKCanvas c, float left, float top, float width, float height, int seed)
    {
        const float row = 26;
        c.Save();
        // Rows and blocks overrun the area, and the clip trims them. Restore must follow, or
        // everything drawn later would be cut to this rectangle too.
        c.ClipRect(new SKRect(left, top, left + width, top + height));
        using var joint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2.5f, Color = Dark(StoneDark, 0.2f) };
        using var fill = new SKPaint { IsAntialias = true };
        int r = 0;
        for (float y = top; y < top + height; y += row, r++)
        {
            // Odd rows start 28 further left, so their joints don't line up with the row above at
            // the left edge.
            float x = left - (r % 2 == 0 ? 0 : 28);
            for (int k = 0; x < left + width; k++)
            {
                float w = 48 + Hash.Unit(seed * 131 + r, k) * 24;
                var rect = new SKRect(x + 1.5f, y + 1.5f, x + w - 1.5f, y + row - 1.5f);
                fill.Color = Mix(Stone, StoneDark, 0.1f + Hash.Unit(k + seed, r) * 0.35f);
                c.DrawRoundRect(rect, 4, 4, fill);
                fill.Color = Alpha(SKColors.White, 0.18f);
                c.DrawRect(new SKRect(rect.Left + 3, rect.Top + 2, rect.Right - 3, rect.Top + 5), fill);
                c.DrawRoundRect(rect, 4, 4, joint);
                x += w;
            }
        }
        c.Restore();
    }

    private static void Gate(SKCanvas c)
    {
        // The door spans x 470 to 610. Both curves are centred on y 134, which is top + 56, so
        // each starts exactly where its straight side ends; move these numbers together.
        const float gl = W / 2f - 70, gr = W / 2f + 70, top = 78;
        using var arch = new SKPath();
        arch.MoveTo(gl - 14, H + 4);
        arch.LineTo(gl - 14, top + 56);
        arch.ArcTo(new SKRect(gl - 14, top - 14, gr + 14, top + 126), 180, 180, false);
        arch.LineTo(gr + 14, H + 4);
        arch.Close();
        Pen.Shape(c, arch, Dark(Stone, 0.15f), 5, highlight: false);
        using var door = new SKPath();
        door.MoveTo(gl, H + 4);
        door.LineTo(gl, top + 56);
        door.ArcTo(new SKRect(gl, top, gr, top + 112), 180, 180, false);
        door.LineTo(gr, H + 4);
        door.Close();
        Pen.Shape(c, door, Wood, 4, highlight: false);
        using var plank = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = Dark(Wood, 0.45f) };
        for (float x = gl + 28; x < gr; x += 28) c.DrawLine(x, top + 8, x, H, plank);
        // Both bands, at y 138 and 198, lie below the curve, where the door has its full width.
        foreach (float y in new[] { top + 60f, top + 120f })
        {
            using var b = Pen.Round(gl + 4, y, gr - 4, y + 10, 2);
            Pen.Shape(c, b, Iron, 2.5f, highlight: false);
        }
    }
}
