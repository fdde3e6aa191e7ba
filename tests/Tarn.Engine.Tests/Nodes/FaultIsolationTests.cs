using System.Collections;

namespace Tarn.Engine.Tests;

public class FaultIsolationTests : EngineTest
{
    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    private static IEnumerator ThrowsAfterOneFrame()
    {
        yield return null;
        throw new InvalidOperationException("broken routine");
    }

    [Fact]
    public void ABrokenComponentOrRoutineIsLoggedAndTheFrameGoesOn()
    {
        // Back to the default, logging fault handler.
        Scene.Reset();
        using var log = new LogCapture();
        var node = Scene.Root.AddChild(new Node("n"));
        node.AddComponent<Faulty>();
        var counter = node.AddComponent<Counter>();
        var routine = counter.StartCoroutine(ThrowsAfterOneFrame());

        HeadlessHost.Step(3);

        Assert.Equal(3, counter.Updates);
        Assert.True(routine.IsDone);
        Assert.Contains(log.Lines, l => l.Contains("Faulty") && l.Contains("broken"));
        Assert.Contains(log.Lines, l => l.Contains("broken routine"));
    }

    [Fact]
    public void TestsSeeFaultsWhenAskedTo()
    {
        Scene.Root.AddChild(new Node("n")).AddComponent<Faulty>();
        Assert.Throws<InvalidOperationException>(() => HeadlessHost.Step());
    }
}
