using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Engine.Audio;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Decodes every picture and sound in the content folder with the loaders the game uses, so a file
/// that is damaged, cut short, empty or too large is found here rather than when it is first drawn
/// or played.
/// </summary>
internal static class MediaCheck
{
    private static readonly ImmutableArray<string> Pictures = [".png", ".jpg", ".jpeg"];
    private static readonly ImmutableArray<string> Sounds = [".wav", ".ogg"];

    public static (int Pictures, int Sounds) Run(string contentRoot, ProblemList problems)
    {
        int pictures = 0, sounds = 0;
        foreach (var path in Directory.EnumerateFiles(contentRoot, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var file = Path.GetRelativePath(contentRoot, path).Replace('\\', '/');
            var ext = Path.GetExtension(path).ToLowerInvariant();
            try
            {
                if (Pictures.Contains(ext))
                {
                    pictures++;
                    Texture.Decode(file, File.ReadAllBytes(path));
                }
                else if (Sounds.Contains(ext))
                {
                    sounds++;
                    if (ext == ".ogg") problems.Add(ProblemKind.Resource, file, null, null, "cannot be played: only WAV sound is played, so this plays as silence");
                    else if (ClipHeader.ReadWav(path, out var problem) == null) problems.Add(ProblemKind.Resource, file, null, null, "cannot be played: " + problem);
                }
            }
            catch (FormatException e)
            {
                problems.Add(ProblemKind.Resource, file, null, null, "cannot be shown: " + e.Message);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add(ProblemKind.Resource, file, null, null, "cannot be read: " + e.Message);
            }
        }
        return (pictures, sounds);
    }
}
