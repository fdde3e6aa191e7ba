namespace Tarn.Engine.Storage;

/// <summary>
/// Files the store will not use but must not lose: each goes beside the store under a name of its
/// own ("player.json.unreadable", then "player.json.unreadable-2", ...), so a later one never
/// overwrites an earlier one.
/// </summary>
internal static class KeptAside
{
    /// <summary>Moves <paramref name="file"/> to the first free name; throws IOException or UnauthorizedAccessException.</summary>
    public static string Move(string file, string tag) => Place(file, tag, (from, to) => File.Move(from, to, overwrite: false));

    /// <summary>Copies <paramref name="file"/> to the first free name; throws IOException or UnauthorizedAccessException.</summary>
    public static string Copy(string file, string tag) => Place(file, tag, (from, to) => File.Copy(from, to, overwrite: false));

    private static string Place(string file, string tag, Action<string, string> put)
    {
        for (var n = 1; ; n++)
        {
            var name = n == 1 ? $"{file}.{tag}" : $"{file}.{tag}-{n}";
            if (Path.Exists(name)) continue;
            try
            {
                put(file, name);
                return name;
            }
            catch (IOException) when (Path.Exists(name))
            {
                // Taken between the check and the move: try the next name.
            }
        }
    }
}
