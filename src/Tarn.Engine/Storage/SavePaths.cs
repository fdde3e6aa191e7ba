namespace Tarn.Engine.Storage;

/// <summary>Where the player's store lives.</summary>
public static class SavePaths
{
    /// <summary>The store file inside the save folder.</summary>
    public const string StoreFileName = "player.json";

    /// <summary>Overrides the folder when no option is given; lets tests keep saves out of the user's home.</summary>
    public const string EnvironmentVariable = "TARN_SAVE_DIR";

    /// <summary>
    /// The save folder, as an absolute path: the --save-dir option, else TARN_SAVE_DIR, else
    /// $XDG_DATA_HOME/tarn (only an absolute XDG_DATA_HOME counts), else ~/.local/share/tarn.
    /// The folder is not created here; the first write creates it.
    /// </summary>
    public static string Resolve(string? saveDirOption)
    {
        if (!string.IsNullOrWhiteSpace(saveDirOption)) return Path.GetFullPath(saveDirOption);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tarn");
        return Path.Combine(Home(), ".local", "share", "tarn");
    }

    private static string Home()
    {
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // Without any home the program's own folder is the one place known to exist.
        return string.IsNullOrEmpty(home) ? AppContext.BaseDirectory : home;
    }
}
