namespace Tarn.Engine.Storage;

/// <summary>
/// Keeps a second game off a save folder that one game is using: two writers of one store would
/// replace each other's temporary files and lose acknowledged writes. The lock is the OS lock on
/// an open file (an exclusive open), so it ends with the process however the process ends.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    /// <summary>The file in the save folder that the lock is held on; its content is never used.</summary>
    public const string FileName = "tarn.lock";

    private readonly FileStream? _held;

    private SaveFolderLock(FileStream? held) => _held = held;

    /// <summary>Whether the lock is held; false when the folder could not hold a lock file at all.</summary>
    public bool Held => _held != null;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/>, creating the folder and the lock file as needed.
    /// Null when another process holds it. A folder where no lock file can be made or opened (a
    /// read-only disk, a file in the folder's place) gives a lock that holds nothing, with one log
    /// line: nothing can be saved there either, so two games cannot lose each other's writes.
    /// </summary>
    public static SaveFolderLock? TryAcquire(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new SaveFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Either another process holds the lock or the file cannot be opened for writing. Opening
            // it for reading tells the two apart: the lock needs no write access, so that open fails
            // only when the lock is taken or the file is not there to open.
            try
            {
                return new SaveFolderLock(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (Exception again) when (again is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
            {
                Log.Write($"SaveFolderLock: cannot lock {folder} ({e.Message}); going on without a lock.");
                return new SaveFolderLock(null);
            }
            catch (IOException)
            {
                return null;
            }
        }
    }

    public void Dispose() => _held?.Dispose();
}
