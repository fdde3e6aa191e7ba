using System.Numerics;
using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Tarn.Engine.UI;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tarn.Engine.MonoGame.Rendering;

/// <summary>
/// Draws labels with the game's one font. Glyphs are rasterised at the size they take on screen, so
/// text stays crisp at any window size; lines are broken with that size's advances. Layouts are kept
/// per label and rebuilt only when the text, the size on screen or the wrapping width changes.
/// </summary>
internal sealed class TextDrawer : IDisposable
{
    public const string FontPath = "fonts/NotoSansSC-Subset";
    private const int MinRaster = 4, MaxRaster = 384;

    // Four diagonal copies make a thin outline that reaches the full width along both axes; each copy
    // costs as much as the text itself, so this stays at four.
    private static readonly Vector2[] OutlineDirections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    private readonly FontSystem? _fonts;
    private readonly float _heightPerEm = 1f;
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    private readonly Dictionary<long, float> _advances = new();

    /// <summary>The font read, checked and handed to the rasteriser; none of it needs the graphics device.</summary>
    internal sealed record LoadedFont(FontSystem? Fonts, float HeightPerEm, string? Missing, ContentException? Problem);

    /// <summary>
    /// Starts reading the font on a worker, so that it is ready by the time the window has its
    /// graphics device; the drawer made from it waits for the rest.
    /// </summary>
    public static Task<LoadedFont> StartLoading()
    {
        // Looked up here: the content folder is settled on the thread that owns the resources.
        var file = Resources.FindFile(FontPath, ".otf", ".ttf");
        if (file == null) return Task.FromResult(new LoadedFont(null, 1f, $"Text: no font at content/{FontPath}.otf; labels are not drawn.", null));
        return Task.Run(() => Load(file));
    }

    private static LoadedFont Load(string file)
    {
        var bytes = File.ReadAllBytes(file);
        if (FontFile.Problem(bytes) is { } problem) return Unusable(file, problem);
        var fonts = new FontSystem(new FontSystemSettings { TextureWidth = 2048, TextureHeight = 2048 });
        try
        {
            fonts.AddFont(bytes);
        }
        // The rasteriser says it cannot read a font with a plain Exception.
        catch (Exception e)
        {
            fonts.Dispose();
            return Unusable(file, e.Message);
        }
        RehearseLayout(bytes);
        return new LoadedFont(fonts, FontMetrics.HeightPerEm(bytes), null, null);
    }

    private static LoadedFont Unusable(string file, string why) =>
        new(null, 1f, null, new ContentException($"the font {file} cannot be used: {why}"));

    /// <summary>The drawer with the font <see cref="StartLoading"/> read; a font that cannot be used is thrown here.</summary>
    public TextDrawer(Task<LoadedFont> loading)
    {
        var font = loading.GetAwaiter().GetResult();
        if (font.Problem != null) throw font.Problem;
        if (font.Missing != null) Log.Write(font.Missing);
        _fonts = font.Fonts;
        _heightPerEm = font.HeightPerEm;
    }

    public void Draw(Text label, RectF rect, in Matrix3x2 toScreen, float pixelsPerUnit, TriangleBatch batch)
    {
        if (_fonts == null || label.fontSize <= 0) return;
        var runs = label.Runs;
        if (runs.Count == 0 || label.drawColor.A <= 0) return;
        // The font size is the em; the rasteriser's size is the whole ascender-to-descender height.
        float height = label.fontSize * _heightPerEm;
        int raster = Math.Clamp((int)MathF.Round(height * pixelsPerUnit), MinRaster, MaxRaster);
        float k = height / raster; // node units per font pixel
        var font = _fonts.GetFont(raster);
        float maxWidth = label.wrap ? rect.Width / k : float.PositiveInfinity;
        var layout = LayoutFor(label, runs, raster, maxWidth, font);
        if (layout.Pieces.Count == 0) return;

        float lineHeight = font.LineHeight * k * label.lineSpacing;
        float blockHeight = font.LineHeight * k + lineHeight * (layout.LineCount - 1);
        float top = Vertical(label.alignment) switch
        {
            0 => rect.YMax,
            1 => rect.Center.Y + blockHeight / 2,
            _ => rect.Y + blockHeight,
        };
        var tint = label.stateTint;
        if (label.outlineColor.A > 0)
        {
            var outline = Colors.Premultiplied(label.outlineColor * new Color(tint.R, tint.G, tint.B, label.drawColor.A));
            float r = MathF.Max(1f, raster / 32f);
            foreach (var d in OutlineDirections)
                DrawPieces(layout, font, label, rect, top, lineHeight, k, toScreen, batch, d * r, outline, tint);
        }
        DrawPieces(layout, font, label, rect, top, lineHeight, k, toScreen, batch, Vector2.Zero, null, tint);
        batch.GlyphTransform = Matrix3x2.Identity;
    }

    private static void DrawPieces(TextLayout layout, DynamicSpriteFont font, Text label, RectF rect, float top, float lineHeight, float k,
        in Matrix3x2 toScreen, TriangleBatch batch, Vector2 offset, Microsoft.Xna.Framework.Color? fixedColor, Color tint)
    {
        int currentLine = -1;
        foreach (var piece in layout.Pieces)
        {
            if (piece.Line != currentLine)
            {
                currentLine = piece.Line;
                float width = layout.LineWidths[currentLine] * k;
                float left = Horizontal(label.alignment) switch
                {
                    0 => rect.X,
                    1 => rect.Center.X - width / 2,
                    _ => rect.XMax - width,
                };
                // Font pixels have y down from the line's top; reference space has y up.
                batch.GlyphTransform = Matrix3x2.CreateScale(k, -k) * Matrix3x2.CreateTranslation(left, top - currentLine * lineHeight) * toScreen;
            }
            // A run's own colour still fades with the label.
            var color = fixedColor ?? Colors.Premultiplied(
                (layout.Runs[piece.Run].Color is Color own ? own.WithAlpha(own.A * label.color.A) : label.color) * tint);
            font.DrawText(batch, piece.Text, new XnaVector2(piece.X + offset.X, offset.Y), color);
        }
    }

    private TextLayout LayoutFor(Text label, IReadOnlyList<TextRun> runs, int raster, float maxWidth, DynamicSpriteFont font)
    {
        if (_layouts.TryGetValue(label, out var cached) && cached.Matches(runs, raster, maxWidth)) return cached;
        var layout = Build(runs, raster, maxWidth, font);
        _layouts.AddOrUpdate(label, layout);
        return layout;
    }

    // Apart from LayoutFor so that the closure is only allocated when a layout is really built.
    private TextLayout Build(IReadOnlyList<TextRun> runs, int raster, float maxWidth, DynamicSpriteFont font) =>
        TextLayout.Build(runs, raster, maxWidth, cp => Advance(font, raster, cp));

    private float Advance(DynamicSpriteFont font, int raster, int codepoint)
    {
        long key = ((long)raster << 32) | (uint)codepoint;
        if (_advances.TryGetValue(key, out var a)) return a;
        a = AdvanceOf(font, codepoint);
        _advances[key] = a;
        return a;
    }

    private static float AdvanceOf(DynamicSpriteFont font, int codepoint)
    {
        var glyphs = font.GetGlyphs(char.ConvertFromUtf32(codepoint), XnaVector2.Zero);
        return glyphs.Count > 0 ? glyphs[0].XAdvance : 0;
    }

    /// <summary>
    /// Lays out a line once on a font of its own, so that the layout code and the rasteriser's
    /// measuring are compiled by the time the first frame needs them; the game's font is not touched.
    /// </summary>
    private static void RehearseLayout(byte[] bytes)
    {
        using var fonts = new FontSystem();
        fonts.AddFont(bytes);
        var font = fonts.GetFont(RehearsalSize);
        TextLayout.Build([new TextRun("城堡 Lv.1", null)], RehearsalSize, RehearsalSize * 4, cp => AdvanceOf(font, cp));
    }

    private const int RehearsalSize = 32;

    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;

    public void Dispose() => _fonts?.Dispose();
}
