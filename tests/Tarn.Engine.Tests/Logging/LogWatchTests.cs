namespace Tarn.Engine.Tests;

/// <summary>The strict log of the test bases: which lines fail a test and which declarations it needs.</summary>
public sealed class LogWatchTests : EngineTest
{
    // Lines are "level:text" (I info, W warning, E error); an expectation ending in "?" may not come.
    public static TheoryData<string, string[], string[], bool> Cases => new()
    {
        { "nothing logged", [], [], true },
        { "information only", ["I:plat=ANDROID"], [], true },
        { "an undeclared warning", ["W:no sprite \"a\""], [], false },
        { "an undeclared error", ["E:Error in X.Update"], [], false },
        { "a declared warning", ["W:no sprite \"a\""], ["no sprite"], true },
        { "one declaration covers every line it matches", ["W:no sprite \"a\"", "W:no sprite \"b\""], ["no sprite"], true },
        { "a declared line that never came", [], ["no sprite"], false },
        { "a declaration does not match information", ["I:no sprite"], ["no sprite"], false },
        { "an optional line that never came", [], ["restored?"], true },
        { "a second, undeclared warning", ["W:no sprite \"a\"", "W:cannot write"], ["no sprite"], false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATestFailsOnAWarningItDidNotDeclare(string what, string[] lines, string[] expected, bool passes)
    {
        var watch = new LogWatch();
        foreach (var x in expected)
            watch.Expect(x.TrimEnd('?'), required: !x.EndsWith('?'));
        foreach (var line in lines)
        {
            var text = line[2..];
            switch (line[0])
            {
                case 'I': Log.Info(text); break;
                case 'W': Log.Write(text); break;
                default: Log.Error(text); break;
            }
        }
        var failure = Record.Exception(watch.Verify);
        // The base's own watch takes the log back for the rest of this test.
        ResetEngine();
        Assert.True(passes == (failure == null), $"{what}: {failure?.Message ?? "passed"}");
    }
}
