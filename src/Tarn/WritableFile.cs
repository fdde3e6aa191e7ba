using System.Text;

namespace Tarn;

/// <summary>Whether a file can be written at a path, found out before a run rather than at its end.</summary>
internal static class WritableFile
{
    /// <summary>The longest name one file or folder may have on the common file systems, in bytes.</summary>
    private const int MaxNameBytes = 255;

    /// <summary>
    /// Null when a file can be created (or replaced) at <paramref name="path"/>; otherwise why not,
    /// in a few words. Missing folders on the way are made, as the writer would make them.
    /// </summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or PathTooLongException)
        {
            return "it is no usable path";
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path)) return "it names a folder, not a file";
        foreach (var part in full.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            var bytes = Encoding.UTF8.GetByteCount(part);
            if (bytes > MaxNameBytes) return $"a name in it is {bytes} bytes long; at most {MaxNameBytes} fit";
        }
        for (var dir = Path.GetDirectoryName(full); dir != null && !Directory.Exists(dir); dir = Path.GetDirectoryName(dir))
            if (File.Exists(dir)) return $"{dir} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
