/*
 * Checks the playback clock of AnimationState: when entries complete, how time scaling and
 * switching act, and which values reach the skeleton. The constructor loads the skeleton from
 * SkeletonFixture and logs completions as "name#loops". Update advances time and raises Complete,
 * while Apply writes the pose into bones and slots, so pose checks after an Update need an Apply
 * first. In the fixture, "idle" lasts 0.5 seconds, "swing" 1 and "flash" 0.
 */
using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Engine.Tests;

public class AnimationStateTests : EngineTest
{
    private readonly Skeletal.Skeleton _skeleton;
    private readonly AnimationState _state;
    private readonly List<string> _completed = new();

    public AnimationStateTests()
    {
        Own(new SkeletonFixture());
        _skeleton = new Skeletal.Skeleton(Resources.Load<SkeletonData>(SkeletonFixture.DataPath)!);
        _state = new AnimationState(_skeleton);
        _state.Complete += e => _completed.Add(e.Animation.Name + "#" + e.CompletedLoops);
    }

    [Fact]
    public void LoopingEntryCompletesAtTheEndOfEveryLoop()
    {
        _state.SetAnimation("idle", true);
        // 59 steps reach about 0.983 seconds, past the loop end at 0.5 but short of the one at
        // 1.0.
        for (int i = 0; i < 59; i++) _state.Update(1 / 60f);
        Assert.Equal(["idle#1"], _completed);
        // The extra millisecond carries the summed float steps safely past 1.0, where rounding
        // might otherwise leave them just short.
        _state.Update(1 / 60f + 0.001f);
        Assert.Equal(["idle#1", "idle#2"], _completed);
        // One long step over two loop ends reports both.
        _state.Update(1.0f);
        Assert.Equal(["idle#1", "idle#2", "idle#3", "idle#4"], _completed);
    }

    [Fact]
    public void NonLoopingEntryCompletesOnceAndHoldsItsLastPose()
    {
        _state.SetAnimation("swing", false);
        _state.Update(0.6f);
        Assert.Empty(_completed);
        _state.Update(0.6f);
        _state.Update(5f);
        Assert.Equal(["swing#1"], _completed);
        // Time is far past the end at 6.2 seconds, yet the pose stays at the last rotation key,
        // 180.
        _state.Apply();
        Assert.Equal(180, _skeleton.FindBone("hand")!.Rotation, 3);
    }

    [Fact]
    public void AnimationWithoutLengthCompletesOnce()
    {
        _state.SetAnimation("flash", true);
        _state.Update(0.1f);
        _state.Update(0.1f);
        // It was started as looping, but a length of 0 has no loop ends to count, so one
        // completion is all it reports.
        Assert.Equal(["flash#1"], _completed);
    }

    [Fact]
    public void TimeScaleZeroFreezesTimeAndCompletions()
    {
        var entry = _state.SetAnimation("idle", true)!;
        _state.TimeScale = 0;
        _state.Update(10f);
        Assert.Equal(0, entry.TrackTime);
        Assert.Empty(_completed);
        _state.TimeScale = 2;
        // 0.25 seconds at double speed is exactly 0.5, and reaching the loop end counts as
        // completing it.
        _state.Update(0.25f);
        Assert.Equal(["idle#1"], _completed);
    }

    [Fact]
    public void HandlerThatStartsAnotherAnimationEndsTheOldEntrysReports()
    {
        // The constructor's handler was added first, so it records "idle#1" before this one
        // switches the animation.
        _state.Complete += e => { if (e.Animation.Name == "idle") _state.SetAnimation("swing", true); };
        _state.SetAnimation("idle", true);
        _state.Update(1.6f); // three loop ends, but the first one switches to "swing"
        Assert.Equal(["idle#1"], _completed);
        Assert.Equal("swing", _state.Current!.Animation.Name);
        // The time left over from the long step is not passed on to the new entry.
        Assert.Equal(0, _state.Current.TrackTime);
    }

    [Fact]
    public void UnknownAnimationLeavesTheTrackAlone()
    {
        var idle = _state.SetAnimation("idle", true);
        ExpectLog("no animation \"nope\"");
        Assert.Null(_state.SetAnimation("nope", true));
        Assert.Same(idle, _state.Current);
    }

    [Fact]
    public void KeysInterpolateRelativeToTheSetupPose()
    {
        var hand = _skeleton.FindBone("hand")!;
        var slot = _skeleton.FindSlot("hand")!;
        _state.SetAnimation("swing", false);
        // (time, rotation, scaleX, alpha, attachment shown)
        var cases = new (float t, float rot, float sx, float alpha, bool shown)[]
        {
            (0.25f, 0, 1.5f, 0.75f, true),      // stepped: holds the first key
            (0.625f, 90 + 90 * 0.15625f, 2.25f, 0.375f, true), // a quarter of the way with ease in-out
            (0.75f, 90 + 90 * 0.5f, 2.5f, 0.25f, false),       // the attachment key hides the slot
        };
        float at = 0;
        foreach (var c in cases)
        {
            // Update takes a time step, not a position, so the previous case's time is subtracted.
            _state.Update(c.t - at);
            at = c.t;
            _state.Apply();
            Assert.Equal(c.rot, hand.Rotation, 3);
            Assert.Equal(c.sx, hand.ScaleX, 3);
            Assert.Equal(c.alpha, slot.Color.A, 3);
            Assert.Equal(c.shown, slot.Attachment != null);
        }
        // Translation keys add to the setup position.
        _state.SetAnimation("idle", true);
        _state.Update(0.25f);
        _state.Apply();
        // Halfway through idle's rise from 0 to 10.
        Assert.Equal(5, _skeleton.FindBone("root")!.Y, 3);
        Assert.Equal(20, hand.X);
    }

    [Fact]
    public void ChangingAnimationPutsBackWhatTheOldOneKeyedButKeepsOtherBones()
    {
        var hand = _skeleton.FindBone("hand")!;
        var arm = _skeleton.FindBone("arm")!;
        _state.SetAnimation("swing", true);
        _state.Update(0.9f);
        _state.Apply();
        arm.Rotation = 30; // turned by game code, keyed by no animation
        _state.SetAnimation("idle", true);
        // No Update or Apply follows the switch, so SetAnimation itself has to put the keyed
        // values back.
        Assert.Equal(0, hand.Rotation);
        Assert.Equal(1, hand.ScaleX);
        Assert.Equal(Color.White, _skeleton.FindSlot("hand")!.Color);
        Assert.NotNull(_skeleton.FindSlot("hand")!.Attachment);
        Assert.Equal(30, arm.Rotation);
    }
}
