namespace Tarn.Engine.Tests;

/// <summary>A throw-away content root: files written by the test, found by resource path.</summary>
public sealed class ContentDir : IDisposable
{
    private readonly TempDir _dir = new();

    public ContentDir() => Resources.ContentRoot = _dir.Path;

    public string Root => _dir.Path;

    /// <summary>Writes a file under the root ("Prefabs/a.json") and returns its full path.</summary>
    public string Write(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string relative, byte[] bytes)
    {
        var full = Path.Combine(_dir.Path, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return full;
    }

    public void Dispose() => _dir.Dispose();
}
