/*
 * Drives RynTween through the engine's frame loop and checks node properties and callbacks after a
 * known number of frames. A tween is described by a dictionary of targets, timing and callbacks,
 * and is afterwards addressed by its node, which has one running tween at a time. The later tests
 * chain such dictionaries in a queue that starts the next entry when the last has ended. Exact
 * comparisons work because the frame length and the chosen durations divide evenly.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using D = System.Collections.Generic.Dictionary<string, object?>;

namespace Tarn.Game.Tests.Core;

public class TweenTests : Fresh
{
    /// <summary>
    /// One eighth is exact in binary, so frame times add up without rounding: a 0.5 tween ends on
    /// its fourth frame and not on the fifth.
    /// </summary>
    private const float Dt = 0.125f;
    private readonly Node _node;
    private readonly List<string> _calls = new();

    /// <summary>
    /// The new node stands at (0, 0), the start value behind the expected numbers wherever a test
    /// sets no position.
    /// </summary>
    public TweenTests() => _node = Scene.Root.AddChild(new Node("n"));

    private static void Frames(int n) => HeadlessHost.Step(n, Dt);

    private float X => _node.AnchoredPosition.X;

    [Fact]
    public void MovesYOverScaledTimeLeavingXAlone()
    {
        _node.AnchoredPosition = new Vector2(7, 20);
        // From 20 to 100 in four frames is 20 a frame: 40 after the first, unchanged while time is
        // frozen, then 100 and the callback on the third frame after that.
        RynTween.to(_node, new D { ["y"] = 100, ["time"] = 0.5f, ["onComplete"] = (Action)(() => _calls.Add("done")) }, true);
        Assert.True(RynTween.isPlaying(_node));
        Frames(1);
        Assert.Equal(new Vector2(7, 40), _node.AnchoredPosition);

        Time.timeScale = 0;
        Frames(5);
        Assert.Equal(40, _node.AnchoredPosition.Y);

        Time.timeScale = 1;
        Frames(2);
        Assert.Empty(_calls);
        Frames(1);
        Assert.Equal(new Vector2(7, 100), _node.AnchoredPosition);
        Assert.Equal(["done"], _calls);
        Assert.False(RynTween.isPlaying(_node));
        Frames(4);
        Assert.Equal(["done"], _calls);
    }

    /// <summary>
    /// Each pass of 0.25 takes two frames. With yoyo the second pass runs back: 5, 10, 5, 0. With
    /// RESET the frame that ends the first pass already shows the start value again, and only the
    /// last pass stays at its target: 5, 0, 5, 10.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 5f, 10f, 5f, 0f })]
    [InlineData(false, new[] { 5f, 0f, 5f, 10f })]
    public void TwoPassesRunBackWithYoyoAndStartOverWithout(bool yoyo, float[] atEachQuarter)
    {
        var dic = new D { ["x"] = 10, ["x0"] = 0, ["time"] = 0.25f, ["repeat"] = 2, ["onComplete"] = (Action)(() => _calls.Add("done")) };
        if (yoyo) dic["yoyo"] = true;
        else dic["repeatType"] = RynTween.RepeatType.RESET;
        RynTween.to(_node, dic, true);
        var seen = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            Frames(1);
            seen.Add(X);
            // onComplete belongs to the whole run, not to a pass, so it comes only in the fourth
            // frame.
            Assert.Equal(i == 3 ? 1 : 0, _calls.Count);
        }
        Assert.Equal(atEachQuarter, seen);
    }

    [Fact]
    public void RepeatTypeYoyoActsAsYoyo()
    {
        // The repeat type is given as a plain int here and as the enum value in the test above;
        // both are understood.
        RynTween.to(_node, new D { ["x"] = 10, ["time"] = 0.125f, ["repeat"] = 2, ["repeatType"] = (int)RynTween.RepeatType.YOYO }, true);
        Frames(1);
        Assert.Equal(10, X);
        Frames(1);
        Assert.Equal(0, X);
    }

    [Fact]
    public void EndlessRepeatIsEndedByKillWithoutItsCallbacks()
    {
        // A repeat of 0 means without end: 40 frames are 20 passes and it still plays. The kill
        // then leaves the node where it stands, skips onComplete and does not empty the
        // dictionary.
        var dic = new D { ["x"] = 10, ["time"] = 0.25f, ["repeat"] = 0, ["yoyo"] = true, ["onComplete"] = (Action)(() => _calls.Add("done")) };
        RynTween.to(_node, dic, true);
        Frames(40);
        Assert.True(RynTween.isPlaying(_node));
        RynTween.kill(_node, false);
        float stopped = X;
        Frames(4);
        Assert.Equal(stopped, X);
        Assert.Empty(_calls);
        Assert.NotEmpty(dic);
    }

    [Fact]
    public void UnmovedPropertiesAreLeftAloneExceptThoseSetAtTheEnd()
    {
        _node.AnchoredPosition = new Vector2(3, 0);
        _node.LocalScale = new Vector2(2, 2);
        // Both targets equal the current values, so there is nothing to animate. The position
        // changed from outside during the tween survives at 50, but the scale is written to its
        // target at the end and returns to (2, 2).
        RynTween.to(_node, new D { ["x"] = 3, ["scale"] = new Vector3(2, 2, 1), ["time"] = 0.25f }, true);
        Frames(1);
        _node.AnchoredPosition = new Vector2(50, 0);
        _node.LocalScale = new Vector2(9, 9);
        Frames(1);
        Assert.Equal(50, X);
        Assert.Equal(new Vector2(2, 2), _node.LocalScale);
    }

    [Fact]
    public void ASecondTweenReplacesTheFirstSilentlyAndClearsItsDictionary()
    {
        var first = new D { ["x"] = 10, ["time"] = 1f, ["onComplete"] = (Action)(() => _calls.Add("first")) };
        RynTween.to(_node, first, false);
        Frames(2);
        RynTween.to(_node, new D { ["y"] = 10, ["time"] = 0.25f, ["onComplete"] = (Action)(() => _calls.Add("second")) }, true);
        // The replaced tween's dictionary is emptied, so a caller must not keep it for reuse; its
        // onComplete is dropped and x stays where two frames had brought it.
        Assert.Empty(first);
        float x = X;
        Frames(10);
        Assert.Equal(x, X);
        Assert.Equal(["second"], _calls);
    }

    [Fact]
    public void ADestroyedNodeEndsItsTweenWithoutCallbacks()
    {
        var doomed = Scene.Root.AddChild(new Node("d"));
        // One endless and one finite tween lose their nodes after the first frame. Neither may
        // call back, and isPlaying must still accept a destroyed node and answer false.
        RynTween.to(doomed, new D { ["x"] = 10, ["time"] = 0.25f, ["repeat"] = 0, ["onComplete"] = (Action)(() => _calls.Add("done")) }, true);
        RynTween.to(_node, new D { ["x"] = 10, ["time"] = 0.5f, ["onComplete"] = (Action)(() => _calls.Add("done")) }, true);
        Frames(1);
        doomed.Destroy();
        _node.Destroy();
        Frames(6);
        Assert.Empty(_calls);
        Assert.False(RynTween.isPlaying(doomed));
        Assert.False(RynTween.isPlaying(_node));
    }

    [Fact]
    public void DelayCallIsATimerThatAnimatesNothing()
    {
        // With delayCall present, x and time are ignored. The delay of 1 is eight frames: silent
        // after seven, called once by the ninth.
        RynTween.to(_node, new D { ["delay"] = 1, ["delayCall"] = (Action)(() => _calls.Add("call")), ["x"] = 50, ["time"] = 0.1f }, true);
        Frames(7);
        Assert.Empty(_calls);
        Frames(2);
        Assert.Equal(["call"], _calls);
        Frames(10);
        Assert.Equal(["call"], _calls);
        Assert.Equal(0, X);
        Assert.False(RynTween.isPlaying(_node));
    }

    [Fact]
    public void ZeroDurations()
    {
        // A float 0 ends on the first frame at the target; an int 0 (or no time) is reported and does nothing.
        RynTween.to(_node, new D { ["x"] = 10, ["time"] = 0f, ["onComplete"] = (Action)(() => _calls.Add("float")) }, true);
        Frames(1);
        Assert.Equal(10, X);
        Assert.Equal(["float"], _calls);

        var other = Scene.Root.AddChild(new Node("o"));
        RynTween.to(other, new D { ["x"] = 10, ["time"] = 0, ["onComplete"] = (Action)(() => _calls.Add("int")) }, true);
        RynTween.to(_node, new D { ["x"] = 20 }, true);
        Frames(5);
        Assert.Equal(0, other.AnchoredPosition.X);
        Assert.Equal(10, X);
        Assert.Equal(["float"], _calls);
        Assert.True(RynTween.isPlaying(other));
        // These match messages already logged above: the first says that the tween time cannot be
        // 0, the second that no time parameter was set.
        ExpectLog("缓动时间不能为0");
        ExpectLog("没有设置缓动的时间参数time");
    }

    [Fact]
    public void PauseHoldsProgressButNotTheDelay()
    {
        RynTween.to(_node, new D { ["delay"] = 0.25f, ["x"] = 10, ["time"] = 0.5f }, true);
        // The delay of two frames runs out during the three paused ones, so the first frame after
        // resuming already moves x by a quarter, to 2.5. The second pause holds that value, and
        // three more frames complete the way.
        RynTween.pause(_node);
        Assert.False(RynTween.isPlaying(_node));
        Frames(3);
        Assert.Equal(0, X);
        RynTween.resume(_node);
        Frames(1);
        Assert.Equal(2.5f, X);
        RynTween.pause(_node);
        Frames(10);
        Assert.Equal(2.5f, X);
        RynTween.resume(_node);
        Frames(3);
        Assert.Equal(10, X);
    }

    [Fact]
    public void RotationTakesTheShorterWayAndColourFollowsAlpha()
    {
        _node.LocalRotation = 350;
        var img = _node.AddComponent<Image>();
        img.color = new Color(1, 0, 0, 1);
        var values = new List<float>();
        // From 350 to 10 the short way is 20 degrees up through 360, so halfway reads 360 and not
        // 180, and the end reads 10 and not 370. Alpha changes only the fourth colour part and
        // leaves the red.
        RynTween.to(_node, new D
        {
            ["rotation"] = new Vector3(0, 0, 10), ["alpha"] = 0, ["number"] = 4, ["time"] = 0.25f,
            ["numberCallback"] = (Action<float>)values.Add,
        }, true);
        Frames(1);
        Assert.Equal(360, _node.LocalRotation, 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), img.color);
        Frames(1);
        Assert.Equal(10, _node.LocalRotation, 3);
        Assert.Equal(new Color(1, 0, 0, 0), img.color);
        // Two frames give four values: 0 for the start, 2 halfway, 4 at the target, and the end
        // value once more.
        Assert.Equal([0f, 2f, 4f, 4f], values);
    }

    [Fact]
    public void QueueRunsEntriesInOrderThenItsOwnCallbackOnce()
    {
        var a = Scene.Root.AddChild(new Node("a"));
        var b = Scene.Root.AddChild(new Node("b"));
        // Adding only stores an entry. Node a can appear twice without one tween replacing the
        // other, because the second starts only after b's delay call has run.
        var q = RynTween.createRynTweenQueue()
            .add(a, new D { ["x"] = 1, ["time"] = 0.125f, ["onComplete"] = (Action)(() => _calls.Add("a")) })
            .add(b, new D { ["delay"] = 0.125f, ["delayCall"] = (Action)(() => _calls.Add("b")) })
            .add(a, new D { ["x"] = 2, ["time"] = 0.25f, ["onComplete"] = (Action)(() => _calls.Add("a2")) })
            .onComplete(() => _calls.Add("queue"));
        RynTween.queueTo(q);
        Assert.True(q.isPlaying());
        Frames(10);
        Assert.Equal(["a", "b", "a2", "queue"], _calls);
        Assert.Equal(2, a.AnchoredPosition.X);
        // A queue that has run to its end also reports itself as killed, so isKilled does not tell
        // finishing from cancelling.
        Assert.True(q.isKilled);
        Assert.False(q.isPlaying());
    }

    [Fact]
    public void KilledQueueStopsItsTweenAndIgnoresTheRest()
    {
        var q = RynTween.createRynTweenQueue()
            .add(_node, new D { ["x"] = 10, ["time"] = 0.5f })
            .add(_node, new D { ["x"] = 20, ["time"] = 0.5f })
            .onComplete(() => _calls.Add("queue"));
        q.to();
        Frames(2);
        // Two of four frames have brought x to 5, where it stays. The kill empties the list, so
        // neither the second entry nor the queue's own callback runs.
        RynTween.killQueue(q);
        Frames(10);
        Assert.Equal(5, X);
        Assert.Empty(_calls);
        Assert.Empty(q.list);
    }
}
