using Tarn.Engine;
using System.Text.Json;

namespace Tarn;

/// <summary>
/// The window's size between runs: a small file beside the store in the save folder, kept apart
/// from the game's store because it belongs to this desktop and not to the player's progress.
/// </summary>
internal static class WindowSizeFile
{
    public const string FileName = "window.json";
    // Smaller than this and the screens' text cannot be read; larger is no window any desktop has.
    private const int MinSide = 200, MaxSide = 16384;

    /// <summary>The size kept in <paramref name="saveDir"/>, or null when there is none or it makes no sense.</summary>
    public static (int Width, int Height)? Read(string saveDir)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(saveDir, FileName)));
            int w = doc.RootElement.GetProperty("width").GetInt32(), h = doc.RootElement.GetProperty("height").GetInt32();
            return Fits(w) && Fits(h) ? (w, h) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
            or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    private static bool Fits(int side) => side is >= MinSide and <= MaxSide;

    /// <summary>Keeps the size for the next run; a size that cannot be written is only a lost convenience.</summary>
    public static void Write(string saveDir, int width, int height)
    {
        if (!Fits(width) || !Fits(height)) return;
        try
        {
            File.WriteAllText(Path.Combine(saveDir, FileName), $"{{ \"width\": {width}, \"height\": {height} }}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"the window's size was not kept in {saveDir}: {e.Message}");
        }
    }
}
