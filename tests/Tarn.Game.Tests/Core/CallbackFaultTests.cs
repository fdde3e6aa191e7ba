using Tarn.Engine;
using Tarn.Game.Core;
using D = System.Collections.Generic.Dictionary<string, object?>;

namespace Tarn.Game.Tests.Core;

/// <summary>
/// The game's own callbacks (event listeners, the scheduler's timers, tween callbacks) fail the same
/// way as the engine's: in play the fault is logged, saying where, and the callbacks after it still
/// run; under test it comes out to the test.
/// </summary>
public sealed class CallbackFaultTests : Fresh
{
    private readonly object _scope = new();
    private bool _healthyRan;

    private static void Boom() => throw new InvalidOperationException("boom");

    private void Healthy() => _healthyRan = true;

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            HeadlessHost.Step(1, 0.1f);
            GameManager.update();
        }
    }

    public static TheoryData<string, string> Sources => new()
    {
        { "event listener", "the listener CallbackFaultTests.Boom of \"e\"" },
        { "event listener with a payload", "the listener lambda in CallbackFaultTests.Arrange of \"e\"" },
        { "one-shot timer", "the one-shot timer CallbackFaultTests.Boom of GameManager" },
        { "per-frame callback", "the per-frame callback CallbackFaultTests.Boom of GameManager" },
        { "repeating timer", "the repeating timer CallbackFaultTests.Boom of GameManager" },
        { "tween callback", "the \"onComplete\" callback of a tween on" },
    };

    public static TheoryData<string> SourceNames => new(Sources.Select(row => (string)row[0]));

    /// <summary>Sets up a faulty callback that runs before a healthy one; returns what sets them off.</summary>
    private Action Arrange(string source)
    {
        switch (source)
        {
            case "event listener":
                RynEvent.AddEventListener("e", _scope, Boom);
                RynEvent.AddEventListener("e", _scope, Healthy);
                return () => RynEvent.Event("e", _scope);
            case "event listener with a payload":
                RynEvent.AddEventListener<int>("e", _scope, _ => Boom());
                RynEvent.AddEventListener<int>("e", _scope, _ => Healthy());
                return () => RynEvent.Event("e", _scope, 1);
            // One-shot timers and per-frame callbacks run last to first, repeating timers first to last.
            case "one-shot timer":
                GameManager.addDelay(0.05f, Healthy);
                GameManager.addDelay(0.05f, Boom);
                return () => Frames(1);
            case "per-frame callback":
                GameManager.addLoop(Healthy);
                GameManager.addLoop(Boom);
                return () => Frames(1);
            case "repeating timer":
                GameManager.addTick(0.05f, Boom);
                GameManager.addTick(0.05f, Healthy);
                return () => Frames(1);
            default:
                // A queue moves on when its entry has ended, even if the entry's own callback failed.
                var node = Scene.Root.AddChild(new Node("n"));
                RynTween.createRynTweenQueue()
                    .add(node, new D { ["x"] = 10, ["time"] = 0.1f, ["onComplete"] = (Action)Boom })
                    .add(node, new D { ["x"] = 20, ["time"] = 0.1f, ["onComplete"] = (Action)Healthy })
                    .to();
                return () => Frames(5);
        }
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void InPlayAFaultyCallbackIsLoggedAndTheNextOneStillRuns(string source, string where)
    {
        Scene.LogErrors();
        ExpectLog("boom");
        Arrange(source)();
        Assert.True(_healthyRan, source);
        Assert.Contains(Logged, l => l.StartsWith("Error in " + where) && l.Contains("boom"));
    }

    [Theory]
    [MemberData(nameof(SourceNames))]
    public void UnderTestAFaultyCallbackFailsTheTest(string source)
    {
        var act = Arrange(source);
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(act).Message);
    }
}
