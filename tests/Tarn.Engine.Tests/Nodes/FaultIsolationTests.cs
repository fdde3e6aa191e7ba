/*
 * Runs one fault from each kind of code the frame calls through two modes. Arrange plants the
 * fault named by a row of Sources, and stepping the engine sets it off. After Scene.LogErrors the
 * fault must become a log line while a Counter on another node keeps updating; without that call
 * the exception must reach the test. A last test checks that one failing HTTP callback does not
 * silence the next.
 */
using System.Collections;
using System.Numerics;
using Tarn.Engine.Net;
using Tarn.Engine.UI;

namespace Tarn.Engine.Tests;

/// <summary>
/// Every kind of code the frame calls can throw. In play the fault is logged, saying where it
/// happened, and the frame goes on; under test it comes out of the step.
/// </summary>
public class FaultIsolationTests : EngineTest
{
    private sealed class Faulty : Component
    {
        /// <summary>
        /// Holds the name of the hook that throws; the empty default matches none, so the component
        /// is harmless until it is set.
        /// </summary>
        public string FailIn = "";

        private void MaybeFail(string hook)
        {
            if (hook == FailIn) throw new InvalidOperationException("boom");
        }

        protected internal override void Start() => MaybeFail("Start");
        protected internal override void Update() => MaybeFail("Update");
        protected internal override void LateUpdate() => MaybeFail("LateUpdate");
        protected internal override void OnDestroy() => MaybeFail("OnDestroy");
    }

    private sealed class Counter : Component
    {
        /// <summary>
        /// Shows whether frames still reach other components after a fault.
        /// </summary>
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    private static IEnumerator ThrowsAfterOneFrame()
    {
        // Puts the throw behind a yield, so it happens when the engine resumes the routine.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private static IEnumerator WaitsOnABrokenCondition()
    {
        // Here the engine's check of the condition throws, not the routine's own body.
        yield return new WaitUntil(() => throw new InvalidOperationException("boom"));
    }

    /// <summary>
    /// The second column is the text expected right after "Error in ". The HTTP row includes the
    /// name of the method holding the lambda, so renaming Arrange or moving the lambda means
    /// changing it too.
    /// </summary>
    public static TheoryData<string, string> Sources => new()
    {
        { "Start", "Faulty.Start on" },
        { "Update", "Faulty.Update on" },
        { "LateUpdate", "Faulty.LateUpdate on" },
        { "OnDestroy", "Faulty.OnDestroy on" },
        { "routine", "a routine of Counter" },
        { "wait condition", "a routine of Counter" },
        { "posted work", "work posted to the main thread" },
        { "HTTP callback", "the HTTP callback lambda in FaultIsolationTests.Arrange" },
        { "pointer handler", "the pointer handler Button" },
    };

    /// <summary>
    /// Derived from Sources, so a new row there is tested in both modes.
    /// </summary>
    public static TheoryData<string> SourceNames => new(Sources.Select(row => (string)row[0]));

    /// <summary>Sets up a fault that the next frame runs into.</summary>
    private static void Arrange(string source, Node node, Counter counter)
    {
        switch (source)
        {
            case "routine": counter.StartCoroutine(ThrowsAfterOneFrame()); break;
            case "wait condition": counter.StartCoroutine(WaitsOnABrokenCondition()); break;
            case "posted work": MainThread.Post(() => throw new InvalidOperationException("boom")); break;
            case "HTTP callback":
                // An address that does not parse ends the exchange at the start of the next frame.
                Http.Get("http://[broken").OnDone(_ => throw new InvalidOperationException("boom"));
                break;
            case "pointer handler":
                // The node spans -50 to 50 around the centre, so the press and release at (0, 0)
                // both land on the button.
                node.SizeDelta = new Vector2(100, 100);
                node.AddComponent<Image>();
                node.AddComponent<Button>().onClick.AddListener(() => throw new InvalidOperationException("boom"));
                Touch.Down(0, 0);
                Pointer.Feed(Vector2.Zero, false);
                break;
            case "OnDestroy":
                var doomed = node.AddComponent<Faulty>();
                doomed.FailIn = source;
                // Only destruction reaches this hook, so the component is destroyed right after it
                // is set up.
                doomed.Destroy();
                break;
            // Start, Update and LateUpdate need no more than this, since their source name is also
            // the hook name.
            default: node.AddComponent<Faulty>().FailIn = source; break;
        }
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void InPlayAFaultIsLoggedWithWhereItHappenedAndTheFrameGoesOn(string source, string where)
    {
        // Switches from throwing to logging; without it the exception would leave the step, as the
        // next test expects.
        Scene.LogErrors();
        ExpectLog("boom");
        var node = Scene.Root.AddChild(new Node("n"));
        var counter = Scene.Root.AddChild(new Node("c")).AddComponent<Counter>();
        Arrange(source, node, counter);
        // Read after Arrange, so any frames run while arranging are not counted.
        int before = counter.Updates;

        HeadlessHost.Step(3);

        // All three frames must count, including the one in which the fault struck.
        Assert.Equal(before + 3, counter.Updates);
        Assert.Contains(Logged, l => l.StartsWith("Error in " + where) && l.Contains("boom"));
    }

    [Theory]
    [MemberData(nameof(SourceNames))]
    public void UnderTestAFaultComesOutOfTheStep(string source)
    {
        var node = Scene.Root.AddChild(new Node("n"));
        var counter = Scene.Root.AddChild(new Node("c")).AddComponent<Counter>();
        // Arrange is inside as well, so a fault raised while the input is being fed is also
        // caught.
        var fault = Record.Exception(() =>
        {
            Arrange(source, node, counter);
            HeadlessHost.Step(3);
        });
        // The type must match exactly, so a wrapped exception fails here, as does no exception at
        // all.
        Assert.Equal("boom", Assert.IsType<InvalidOperationException>(fault).Message);
    }

    [Fact]
    public void AFaultyHttpCallbackDoesNotKeepTheOthersFromHearingTheEnd()
    {
        Scene.LogErrors();
        ExpectLog("boom");
        var heard = 0;
        var exchange = Http.Get("http://[broken");
        // Registered first, so that its exception would cut off the second callback if the two
        // were not isolated.
        exchange.OnDone(_ => throw new InvalidOperationException("boom"));
        exchange.OnDone(_ => heard++);
        HeadlessHost.Step();
        Assert.Equal(1, heard);
    }
}
