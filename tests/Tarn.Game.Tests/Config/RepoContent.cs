namespace Tarn.Game.Tests.Config;

/// <summary>The content folder of the source tree (not the copy beside the tests, which may hold stale files).</summary>
internal static class RepoContent
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarn.slnx"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("Tarn.slnx");
    }

    public static string Jsons => Path.Combine(Root, "Jsons");
}
