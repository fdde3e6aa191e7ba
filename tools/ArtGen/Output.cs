using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tarn.ArtGen;

/// <summary>Writes generated files under the content root by resource path, and remembers what it wrote.</summary>
public sealed class Output(string root)
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };
    private readonly List<string> _written = new();

    public IReadOnlyList<string> Written => _written;

    /// <summary>A transparent picture of w × h pixels drawn by <paramref name="draw"/>, saved as "resPath.png".</summary>
    public void Png(string resPath, int w, int h, Action<SKCanvas> draw)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Write(resPath + ".png", data.ToArray());
    }

    /// <summary>A nine-slice picture: the PNG plus "resPath.sprite.json" with the border (left, bottom, right, top).</summary>
    public void Sliced(string resPath, int w, int h, int border, Action<SKCanvas> draw)
    {
        Png(resPath, w, h, draw);
        Json(resPath + ".sprite", new JsonObject { ["border"] = new JsonArray(border, border, border, border) });
    }

    /// <summary>Saves "resPath.json", indented, with a final newline.</summary>
    public void Json(string resPath, JsonNode node) =>
        Write(resPath + ".json", Encoding.UTF8.GetBytes(node.ToJsonString(Indented) + "\n"));

    private void Write(string relative, byte[] bytes)
    {
        var full = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        _written.Add(relative);
    }
}
