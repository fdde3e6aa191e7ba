using System.Runtime.InteropServices;

namespace Tarn.Engine.Storage;

/// <summary>
/// Replaces a file so that a crash at any moment leaves either the old or the new content under its
/// name (or, for an instant, only the old content under the backup name), never a mix.
/// </summary>
internal static class DurableFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// Writes the bytes to a temporary file beside <paramref name="path"/> and forces them to disk,
    /// moves the current file to the backup name when <paramref name="keepBackup"/> is set, then
    /// renames the temporary file over <paramref name="path"/>. Throws IOException or
    /// UnauthorizedAccessException on failure, after removing the temporary file.
    /// </summary>
    public static void Replace(string path, byte[] bytes, bool keepBackup)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var tmp = TempPath(path);
        try
        {
            Directory.CreateDirectory(dir);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (keepBackup && File.Exists(path)) File.Move(path, BackupPath(path), overwrite: true);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            throw;
        }
        SyncDirectory(dir);
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A leftover temporary file is overwritten by the next write and never read.
        }
    }

    /// <summary>Makes the renames themselves survive a power cut; best effort, and only where the OS allows it.</summary>
    private static void SyncDirectory(string dir)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD()) return;
        int fd = Open(dir, 0 /* O_RDONLY */);
        if (fd < 0) return;
        _ = Fsync(fd);
        _ = Close(fd);
    }

    // Plain imports of three libc calls; no marshalling beyond a UTF-8 path.
    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int fd);
}
