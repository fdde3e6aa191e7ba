namespace Tarn.Engine.Storage;

/// <summary>
/// A store file exists but cannot be read (no read permission, a folder in its place): its content
/// is unknown, so the store neither opens nor replaces it.
/// </summary>
public sealed class SaveUnreadableException(string file, Exception cause)
    : IOException($"cannot read the save file {file} ({cause.Message}); it was left as it is", cause)
{
    public string File { get; } = file;
}
