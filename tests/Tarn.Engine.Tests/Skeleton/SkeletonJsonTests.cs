/*
 * Checks how SkeletonJson.Parse reads skeleton files and rejects malformed ones, and how the
 * resource loader reacts to a broken file. Parse throws a FormatException that names the reason,
 * whereas Resources.Load logs the problem and returns null.
 */
using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Engine.Tests;

public class SkeletonJsonTests : EngineTest
{
    [Fact]
    public void DurationIsExplicitOrTheLastKey()
    {
        var data = SkeletonJson.Parse("spineAni/Test/skeleton", SkeletonFixture.Json);
        Assert.Equal(0.5f, data.FindAnimation("idle")!.Duration);
        // "swing" states no duration, so its last key at 1 second decides; "idle" and "flash"
        // state theirs, and an explicit 0 is valid.
        Assert.Equal(1f, data.FindAnimation("swing")!.Duration);
        Assert.Equal(0f, data.FindAnimation("flash")!.Duration);
        // The first argument is the slot's index, with "body" declared first, and the picture's
        // path is resolved against the folder of the skeleton file.
        Assert.Equal("spineAni/Test/body_1", data.FindSkin("1").Get(0, "body")!.Path);
    }

    /// <summary>
    /// Each row breaks one rule and leaves out sections it does not need, so the reason found is
    /// the intended one. Key times must rise strictly, for example, so two keys at 0.5 are refused.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [] }""", "needs a bone")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "must come before")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "twice")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "no bone")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": { "default": { "s": {} } } }""", "no slot")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [[0.5, 1], [0.5, 2]] } } } } }""", "rise strictly")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [[0, 1, "bouncy"]] } } } } }""", "unknown curve")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "translate": [[0, 1]] } } } } }""", "entries")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "spin": [[0, 1]] } } } } }""", "unknown timeline")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "duration": -1 } } }""", "negative")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "pink" } ] }""", "colour")]
    public void MalformedFilesAreRejectedWithTheReason(string json, string reason)
    {
        // ThrowsAny also accepts types derived from FormatException.
        var e = Assert.ThrowsAny<FormatException>(() => SkeletonJson.Parse("t", json));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void LoaderLogsAndGivesNothingForABrokenFile()
    {
        ExpectLog(SkeletonFixture.DataPath);
        // The text stops in the middle of an array and is written to the usual data path, so the
        // file exists but cannot be parsed.
        using var fx = new SkeletonFixture("{ \"bones\": [ ");
        Assert.Null(Resources.Load<SkeletonData>(SkeletonFixture.DataPath));
        Assert.Single(Logged);
    }
}
