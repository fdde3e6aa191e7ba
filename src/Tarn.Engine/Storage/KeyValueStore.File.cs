namespace Tarn.Engine.Storage;

/// <summary>
/// File persistence. Every change marks the store dirty; <see cref="Flush"/> writes the whole store
/// through <see cref="DurableFile"/>, so a crash never leaves a torn file. The scene writes
/// <see cref="Current"/> at the end of every frame (<see cref="WriteEndOfFrame"/>), so many changes in
/// a frame cost one write. A failed write keeps the values in memory; the frame tries again after
/// the next change, an explicit <see cref="Flush"/> at once.
/// </summary>
public sealed partial class KeyValueStore
{
    private bool _dirty;
    // Changes since the last write attempt; a failing disk is not retried every frame.
    private bool _changedSinceAttempt;
    // Whether the file now under FilePath is a good save that may become the backup; a file that
    // did not load must never push a good backup out.
    private bool _mainIsGood;
    private bool _writeFailing;
    // A change replaced a value of another type that the file on disk still holds.
    private bool _droppedValue;

    /// <summary>Successful file writes so far.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>Changes that are not in the file yet (none for an in-memory store).</summary>
    public bool HasUnsavedChanges => _dirty;

    /// <summary>
    /// Opens the store file at <paramref name="path"/>, creating nothing until the first change. A
    /// file that does not load (or is missing while its backup exists) is replaced by the backup,
    /// with one log line; when neither loads the store starts empty. A file that does not load is
    /// first kept aside under a name of its own. Throws <see cref="SaveUnreadableException"/> when a
    /// file it needs exists but cannot be read at all.
    /// </summary>
    public static KeyValueStore OpenFile(string path)
    {
        path = Path.GetFullPath(path);
        var main = Load(path, out bool mainExists);
        if (main != null) return new KeyValueStore(path, main) { _mainIsGood = true };

        var backupPath = DurableFile.BackupPath(path);
        var backup = Load(backupPath, out bool backupExists);
        if (!mainExists && !backupExists) return new KeyValueStore(path, new Dictionary<string, StoredValue>());

        var what = mainExists ? $"{path} does not load{KeepAside(path)}" : $"{path} is missing";
        if (backup != null)
        {
            Log.Write($"KeyValueStore: {what}; restored the backup {backupPath}.");
            var restored = new KeyValueStore(path, backup) { _dirty = true };
            restored.Flush();
            return restored;
        }
        var backupWhat = backupExists ? $"its backup does not load either{KeepAside(backupPath)}" : "it has no backup";
        Log.Write($"KeyValueStore: {what}; {backupWhat}; starting empty.");
        return new KeyValueStore(path, new Dictionary<string, StoredValue>());
    }

    /// <summary>The values in the file; null when it is missing or does not load.</summary>
    private static Dictionary<string, StoredValue>? Load(string file, out bool exists)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            exists = false;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnreadableException(file, e);
        }
        exists = true;
        return StoreFormat.TryRead(bytes);
    }

    /// <summary>What became of a file that did not load, as the end of a log sentence.</summary>
    private static string KeepAside(string file)
    {
        try
        {
            return $", kept as {KeptAside.Move(file, "unreadable")}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $" and could not be moved aside ({e.Message})";
        }
    }

    private void MarkDirty()
    {
        if (FilePath == null) return;
        _dirty = true;
        _changedSinceAttempt = true;
    }

    private void NoteDroppedValue()
    {
        if (FilePath != null) _droppedValue = true;
    }

    /// <summary>The scene's step at the end of every frame: writes the changes made since the last attempt.</summary>
    internal void WriteEndOfFrame()
    {
        if (_changedSinceAttempt) Flush();
    }

    /// <summary>Writes pending changes now. Safe to call at any time, as often as wanted.</summary>
    public void Flush()
    {
        if (FilePath == null || !_dirty) return;
        _changedSinceAttempt = false;
        try
        {
            KeepWhatTheWriteWouldLose();
            DurableFile.Replace(FilePath, StoreFormat.Write(_values), keepBackup: _mainIsGood);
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

    // A write replaces the file under FilePath (and a good one becomes the backup, which the next
    // write replaces in turn). What the file holds that the store does not is kept aside first; when
    // that fails the write fails with it, and both are tried again at the next flush.
    private void KeepWhatTheWriteWouldLose()
    {
        if (File.Exists(FilePath))
        {
            if (!_mainIsGood)
            {
                var aside = KeptAside.Move(FilePath!, "unreadable");
                Log.Write($"KeyValueStore: {FilePath} did not load; kept as {aside} before it is replaced.");
            }
            else if (_droppedValue)
            {
                var copy = KeptAside.Copy(FilePath!, "original");
                Log.Write($"KeyValueStore: a change drops a stored value of another type; the file as it was is kept as {copy}.");
            }
        }
        _droppedValue = false;
    }
}
