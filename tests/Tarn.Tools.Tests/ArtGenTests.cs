using Tarn.ArtGen;

namespace Tarn.Tools.Tests;

/// <summary>One run of the generator into a temporary folder, shared by the tests that read its output.</summary>
public sealed class GeneratedArt : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tarn-artgen-" + Guid.NewGuid().ToString("N"));
    public IReadOnlyList<string> Written { get; }

    public GeneratedArt() => Written = Generator.Run(Folder);

    public void Dispose()
    {
        if (Directory.Exists(Folder)) Directory.Delete(Folder, true);
    }
}

public class ArtGenTests(GeneratedArt art) : IClassFixture<GeneratedArt>
{
    private static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Tarn.slnx"))) return d.FullName;
        throw new InvalidOperationException("Tarn.slnx not found above the test folder.");
    }

    /// <summary>
    /// The committed art must be exactly what the generator makes, so a clone runs without
    /// generating and an edit to the generator cannot silently drift from the shipped files.
    /// </summary>
    [Fact]
    public void GeneratorReproducesTheCommittedFilesByteForByte()
    {
        var written = art.Written;
        Assert.NotEmpty(written);
        var content = Path.Combine(RepoRoot(), "content");
        var differing = written
            .Where(f => !File.Exists(Path.Combine(content, f))
                || !File.ReadAllBytes(Path.Combine(art.Folder, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(content, f))))
            .ToList();
        Assert.True(differing.Count == 0, "Regenerate with `dotnet run --project tools/ArtGen`; differing: " + string.Join(", ", differing));
    }

    /// <summary>Two kinds writing one path would overwrite each other without a trace.</summary>
    [Fact]
    public void NoTwoPiecesOfArtShareAPath()
    {
        Assert.Empty(art.Written.GroupBy(f => f).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
