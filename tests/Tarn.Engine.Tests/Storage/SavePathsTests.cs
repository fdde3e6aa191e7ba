/*
 * Checks the order in which SavePaths.Resolve picks the save folder and that its result is
 * absolute. The tests change environment variables of the whole process, so each instance records
 * the old values when it is built and Dispose puts them back.
 */
using Tarn.Engine.Storage;

namespace Tarn.Engine.Tests.Storage;

public sealed class SavePathsTests : IDisposable
{
    private static readonly string[] Variables = { "TARN_SAVE_DIR", "XDG_DATA_HOME", "HOME" };
    /// <summary>
    /// Null records a variable that was not set; passing null back to SetEnvironmentVariable
    /// removes it again.
    /// </summary>
    private readonly Dictionary<string, string?> _saved = Variables.ToDictionary(v => v, Environment.GetEnvironmentVariable);

    public void Dispose()
    {
        foreach (var (name, value) in _saved) Environment.SetEnvironmentVariable(name, value);
    }

    /// <summary>
    /// A blank option and an empty variable count as not given, and a relative XDG_DATA_HOME is
    /// passed over in favour of HOME.
    /// </summary>
    public static TheoryData<string?, string?, string?, string> Cases => new()
    {
        // option, TARN_SAVE_DIR, XDG_DATA_HOME, expected (HOME is /home/p)
        { "/saves/opt", "/saves/env", "/xdg", "/saves/opt" },
        { null, "/saves/env", "/xdg", "/saves/env" },
        { "  ", "", "/xdg", "/xdg/tarn" },
        { null, null, "relative/xdg", "/home/p/.local/share/tarn" },
        { null, null, null, "/home/p/.local/share/tarn" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheOptionBeatsTheVariableWhichBeatsTheUserDataFolder(string? option, string? env, string? xdg, string expected)
    {
        Environment.SetEnvironmentVariable("TARN_SAVE_DIR", env);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
        Environment.SetEnvironmentVariable("HOME", "/home/p");
        Assert.Equal(expected, SavePaths.Resolve(option));
    }

    [Fact]
    public void ARelativeOptionIsMadeAbsolute()
    {
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "my-saves"), SavePaths.Resolve("my-saves"));
    }
}
