namespace Tarn.ArtGen;

/// <summary>
/// Usage: ArtGen [--out DIR]. Writes every picture, skeleton file and art template into DIR (default:
/// the repository's content folder). The same inputs always give the same bytes.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        string? outDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else
            {
                Console.Error.WriteLine("usage: ArtGen [--out DIR]");
                return 2;
            }
        }
        outDir ??= DefaultContentFolder();
        if (outDir == null)
        {
            Console.Error.WriteLine("ArtGen: no Tarn.slnx above the working folder; pass --out DIR.");
            return 2;
        }
        var written = Generator.Run(outDir);
        Console.WriteLine($"ArtGen: {written.Count} files in {Path.GetFullPath(outDir)}");
        return 0;
    }

    private static string? DefaultContentFolder()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tarn.slnx"))) return Path.Combine(d.FullName, "content");
        return null;
    }
}
