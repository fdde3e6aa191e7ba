namespace Tarn.Engine.Storage;

/// <summary>
/// File persistence. Every change marks the store dirty and the whole store is written once at the
/// end of the frame, through <see cref="DurableFile"/>, so many changes in a frame cost one write and
/// a crash never leaves a torn file. A failed write keeps the values in memory and is retried on the
/// next change (or <see cref="Flush"/>).
/// </summary>
public sealed partial class KeyValueStore
{
    private Action? _endOfFrameWrite;
    private bool _dirty;
    // Whether the file now under FilePath is a good save that may become the backup; a file that
    // did not load must never push a good backup out.
    private bool _mainIsGood;
    private bool _writeFailing;

    /// <summary>Successful file writes so far.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Changes that are not in the file yet (none for an in-memory store).</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// Opens the store file at <paramref name="path"/>, creating nothing until the first change. A
    /// file that does not load (or is missing while its backup exists) is replaced by the backup,
    /// with one log line; when neither loads, the unreadable file is kept aside and the store starts empty.
    /// </summary>
    public static KeyValueStore OpenFile(string path)
    {
        path = Path.GetFullPath(path);
        var main = ReadFile(path, out bool mainExists);
        if (main != null) return new KeyValueStore(path, main) { _mainIsGood = true };

        var backupPath = DurableFile.BackupPath(path);
        var backup = ReadFile(backupPath, out bool backupExists);
        if (backup != null)
        {
            Log.Write($"KeyValueStore: {path} {(mainExists ? "does not load" : "is missing")}; restored the backup {backupPath}.");
            var restored = new KeyValueStore(path, backup) { _dirty = true };
            restored.Flush();
            return restored;
        }

        if (mainExists)
        {
            var aside = path + ".unreadable";
            Log.Write($"KeyValueStore: {path} does not load and has no usable backup; kept as {aside}, starting empty.");
            TryMove(path, aside);
        }
        else if (backupExists)
        {
            Log.Write($"KeyValueStore: {path} is missing and its backup {backupPath} does not load; starting empty.");
        }
        return new KeyValueStore(path, new Dictionary<string, StoredValue>());
    }

    private static Dictionary<string, StoredValue>? ReadFile(string file, out bool exists)
    {
        exists = File.Exists(file);
        if (!exists) return null;
        try
        {
            return StoreFormat.TryRead(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is; the next write replaces it, which is all that can be done.
        }
    }

    private void MarkDirty()
    {
        if (FilePath == null) return;
        _dirty = true;
        _endOfFrameWrite ??= WriteAtEndOfFrame;
        // Removing first keeps a single subscription however many changes the frame makes.
        Scene.EndOfFrame -= _endOfFrameWrite;
        Scene.EndOfFrame += _endOfFrameWrite;
    }

    private void WriteAtEndOfFrame()
    {
        Scene.EndOfFrame -= _endOfFrameWrite;
        if (_dirty) Write();
    }

    /// <summary>Writes pending changes now. Safe to call at any time, as often as wanted.</summary>
    public void Flush()
    {
        if (FilePath == null || !_dirty) return;
        if (_endOfFrameWrite != null) Scene.EndOfFrame -= _endOfFrameWrite;
        Write();
    }

    private void Write()
    {
        try
        {
            DurableFile.Replace(FilePath!, StoreFormat.Write(_values), keepBackup: _mainIsGood);
            _mainIsGood = true;
            _dirty = false;
            _writeFailing = false;
            WriteCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
                Log.Write($"KeyValueStore: cannot write {FilePath} ({e.Message}); the values stay in memory until a later write succeeds.");
            _writeFailing = true;
        }
    }
}
