/*
 * Runs coroutines on an Owner component and steps the headless host by hand, checking in which
 * frame each part resumes. Note stamps every entry with the frame count, so "outside-1@2" means
 * the second entry of that routine, written in frame 2. Routines start either directly from the
 * test, between frames, or from within Owner.Update.
 */
using System.Collections;

namespace Tarn.Engine.Tests.Timing;

public sealed class RoutineTests : EngineTest
{
    private sealed class Owner : Component
    {
        public Func<IEnumerator>? StartInUpdate;

        protected internal override void Update()
        {
            if (StartInUpdate == null) return;
            StartCoroutine(StartInUpdate());
            // Cleared once used, so one assignment starts one routine and not another each frame.
            StartInUpdate = null;
        }
    }

    private readonly List<string> _log = new();
    private readonly Owner _owner;

    // Not a field initialiser: those run before the base constructor resets the scene.
    public RoutineTests() => _owner = Scene.Root.AddChild(new Node("owner")).AddComponent<Owner>();

    private void Note(string what) => _log.Add($"{what}@{Time.frameCount}");

    [Fact]
    public void YieldNullWaitsForTheNextFrameWhereverTheRoutineStarted()
    {
        HeadlessHost.Step(); // frame 1
        _owner.StartCoroutine(Steps("outside"));
        _owner.StartInUpdate = () => Steps("update");
        HeadlessHost.Step(3);
        Assert.Equal(new[] { "outside-0@1", "outside-1@2", "outside-2@3", "outside-3@4" }, _log.Where(l => l.StartsWith("outside")));
        Assert.Equal(new[] { "update-0@2", "update-1@3", "update-2@4" }, _log.Where(l => l.StartsWith("update")));

        IEnumerator Steps(string name)
        {
            for (int i = 0; ; i++)
            {
                Note($"{name}-{i}");
                yield return null;
            }
        }
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroAndRealtimeWaitsDoNot()
    {
        _owner.StartInUpdate = () => Wait(new WaitForSeconds(0.5f), "scaled");
        HeadlessHost.Step(1, 0.1f); // frame 1: starts
        _owner.StartCoroutine(Wait(new WaitForSecondsRealtime(0.5f), "real"));
        Time.timeScale = 0;
        HeadlessHost.Step(20, 0.1f);
        // Five frames of 0.1 s make up the 0.5 s wait: started after frame 1, it ends in frame 6.
        // The scaled wait gains nothing through frame 21 and needs frames 22 to 26 once time runs
        // again.
        Assert.Equal(new[] { "real@6" }, _log);
        Time.timeScale = 1;
        HeadlessHost.Step(5, 0.1f);
        Assert.Equal(new[] { "real@6", "scaled@26" }, _log);

        IEnumerator Wait(object wait, string name)
        {
            yield return wait;
            Note(name);
        }
    }

    [Fact]
    public void NestedRoutinesRunToTheirEndBeforeTheCallerGoesOn()
    {
        bool gate = false;
        _owner.StartCoroutine(Outer());
        HeadlessHost.Step(3);
        gate = true;
        HeadlessHost.Step(3);
        // A finished inner routine costs no extra frame: inner-b, the return to Outer and the
        // whole of Sub happen in frame 1. The gate opens after frame 3, so the wait ends in frame
        // 4.
        Assert.Equal(new[] { "inner-a@0", "inner-b@1", "sub-routine@1", "gate@4", "outer-end@4" }, _log);

        IEnumerator Outer()
        {
            yield return Inner();
            yield return _owner.StartCoroutine(Sub());
            yield return new WaitUntil(() => gate);
            Note("gate");
            Note("outer-end");
        }

        IEnumerator Inner()
        {
            Note("inner-a");
            yield return null;
            Note("inner-b");
        }

        IEnumerator Sub()
        {
            Note("sub-routine");
            yield break;
        }
    }

    [Fact]
    public void RoutinesStopWhenTheirOwnerIsDisabledOrAsked()
    {
        var a = _owner.StartCoroutine(Count("a"));
        var b = _owner.StartCoroutine(Count("b"));
        HeadlessHost.Step();
        _owner.StopCoroutine(b);
        HeadlessHost.Step();
        Assert.True(b.IsDone);
        _owner.Node.SetActive(false);
        Assert.True(a.IsDone);
        // Enabling the node again must not revive the routine; the two further steps add nothing
        // to the log.
        _owner.Node.SetActive(true);
        HeadlessHost.Step(2);
        Assert.Equal(new[] { "a@0", "b@0", "a@1", "b@1", "a@2" }, _log);
        Assert.Equal(0, Routines.Count);

        IEnumerator Count(string name)
        {
            while (true)
            {
                Note(name);
                yield return null;
            }
        }
    }
}
