namespace Tarn.Tools.SoundGen;

/// <summary>
/// Writes the game's sounds to content/sound: every effect and the two music loops, as 16-bit mono
/// WAV. The output depends on nothing but this code, so two runs give identical files.
/// Usage: SoundGen [output folder] (default: content/sound of the repository it runs in).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dir = args.Length > 0 ? args[0] : DefaultFolder();
        if (dir == null)
        {
            Console.Error.WriteLine("SoundGen: no content/sound folder found above the working directory; pass the output folder.");
            return 2;
        }
        Directory.CreateDirectory(dir);
        long total = 0;
        foreach (var (name, bytes) in SoundBank.RenderAll())
        {
            File.WriteAllBytes(Path.Combine(dir, name + ".wav"), bytes);
            total += bytes.Length;
            Console.WriteLine($"{name}.wav  {bytes.Length / 1024.0,8:F1} KiB  {(bytes.Length - 44) / 2.0 / Dsp.Rate,6:F2} s");
        }
        Console.WriteLine($"{total / 1024.0:F1} KiB in {dir}");
        return 0;
    }

    private static string? DefaultFolder()
    {
        for (var d = new DirectoryInfo(Environment.CurrentDirectory); d != null; d = d.Parent)
            if (Directory.Exists(Path.Combine(d.FullName, "content")) && File.Exists(Path.Combine(d.FullName, "Tarn.slnx")))
                return Path.Combine(d.FullName, "content", "sound");
        return null;
    }
}
