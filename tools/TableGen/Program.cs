namespace Tarn.TableGen;

/// <summary>
/// Writes the balance tables into content/Jsons of the repository (or the folder given as the only
/// argument). The output depends only on this tool's definitions, so running it twice changes nothing.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--summary"])
        {
            Console.Write(Summary.Stages());
            return 0;
        }
        var folder = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "content", "Jsons");
        Tables.WriteAll(folder);
        Console.WriteLine($"Tables written to {folder}");
        return 0;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarn.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Tarn.slnx not found above the tool; pass the output folder.");
    }
}
