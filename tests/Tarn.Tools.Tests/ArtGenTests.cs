using Tarn.ArtGen;

namespace Tarn.Tools.Tests;

public class ArtGenTests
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
        var temp = Path.Combine(Path.GetTempPath(), "tarn-artgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = Generator.Run(temp);
            Assert.NotEmpty(written);
            var content = Path.Combine(RepoRoot(), "content");
            var differing = written
                .Where(f => !File.Exists(Path.Combine(content, f))
                    || !File.ReadAllBytes(Path.Combine(temp, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(content, f))))
                .ToList();
            Assert.True(differing.Count == 0, "Regenerate with `dotnet run --project tools/ArtGen`; differing: " + string.Join(", ", differing));
        }
        finally
        {
            if (Directory.Exists(temp)) Directory.Delete(temp, true);
        }
    }

    /// <summary>Two kinds writing one path would overwrite each other without a trace.</summary>
    [Fact]
    public void NoTwoPiecesOfArtShareAPath()
    {
        var temp = Path.Combine(Path.GetTempPath(), "tarn-artgen-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = Generator.Run(temp);
            Assert.Empty(written.GroupBy(f => f).Where(g => g.Count() > 1).Select(g => g.Key));
        }
        finally
        {
            Directory.Delete(temp, true);
        }
    }
}
