/*
 * Reads the drawn frame back from the GPU into memory and encodes it through a temporary texture;
 * WindowHost calls it after drawing the last budgeted frame, before exiting.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tarn.Engine.MonoGame;

/// <summary>Saves what the back buffer holds as an opaque PNG of its size.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        int w = device.PresentationParameters.BackBufferWidth, h = device.PresentationParameters.BackBufferHeight;
        var pixels = new XnaColor[w * h];
        device.GetBackBufferData(pixels);
        // Any alpha below 255 left in the back buffer would otherwise become transparency in the
        // PNG.
        for (int i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        using var texture = new Texture2D(device, w, h);
        texture.SetData(pixels);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        // File.Create fails when the folder is missing, so it is made first.
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var file = File.Create(path);
        texture.SaveAsPng(file, w, h);
    }
}
