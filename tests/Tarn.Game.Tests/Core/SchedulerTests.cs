/*
 * Pins down the timing and order rules of the scheduler in GameManager: one-shot delays, repeating
 * ticks and per-frame loops. Frame advances the engine clock and then calls GameManager.update, so
 * one call is one pass. Callbacks write to _calls or count, and the expected lists fix the order
 * inside a pass and across passes. The entries are static state, and the exact counts need a
 * scheduler that starts empty.
 */
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

public class SchedulerTests : Fresh
{
    private readonly List<string> _calls = new();

    /// <summary>One frame of the engine's clock, then the scheduler, as the start-up component does.</summary>
    private static void Frame(float dt = 0.1f)
    {
        HeadlessHost.Step(1, dt);
        GameManager.update();
    }

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");

    [Fact]
    public void Zero_second_delay_fires_at_the_next_pass_and_a_self_reschedule_gets_a_fresh_entry()
    {
        int n = 0;
        void Again()
        {
            n++;
            // Rescheduling from inside the callback must survive the removal of the entry that is
            // just firing. The new entry waits for the next pass, so n is 1, 2, 3 after three
            // frames, and the fourth frame finds nothing.
            if (n < 3) GameManager.addDelay(0, Again);
        }
        GameManager.addDelay(0, Again);
        Assert.Equal(0, n);
        Frame();
        Assert.Equal(1, n);
        Frame();
        Frame();
        Frame();
        Assert.Equal(3, n);
        Assert.Empty(GameManager.delayList);
    }

    [Fact]
    public void Re_adding_a_pending_delay_restarts_it_and_never_calls_twice()
    {
        GameManager.addDelay(1f, A);
        for (int i = 0; i < 3; i++) Frame(0.25f);
        // At this point 0.75 of the second has passed; adding again starts from zero, so three
        // more frames reach 0.75 and only the fourth fires. The repeated adds leave a single
        // entry.
        GameManager.addDelay(1f, A);
        GameManager.addDelay(1f, A);
        GameManager.addDelay(1f, A);
        for (int i = 0; i < 3; i++) Frame(0.25f);
        Assert.Empty(_calls);
        Frame(0.25f);
        Assert.Equal(new[] { "A" }, _calls);
        for (int i = 0; i < 20; i++) Frame(0.25f);
        Assert.Single(_calls);
    }

    [Fact]
    public void remDelay_cancels_one_entry_and_ignores_unknown_callbacks()
    {
        GameManager.remDelay(A);
        GameManager.addDelay(0.2f, A);
        GameManager.addDelay(0.2f, B);
        object? gotParam = null, gotSelf = null;
        void P(object? p, object? s) { gotParam = p; gotSelf = s; }
        GameManager.addDelay(0.2f, P, 7, "me");
        GameManager.remDelay(B);
        GameManager.remDelay(B);
        // Cancelling only empties the entry's callback. The entry keeps its place (A, B, P) until
        // the next pass drops it, so code that walks delayList must expect a null cb.
        Assert.Null(GameManager.delayList[1].cb);
        Frame(0.25f);
        Assert.Equal(new[] { "A" }, _calls);
        Assert.Equal(7, gotParam);
        Assert.Equal("me", gotSelf);
        Assert.Empty(GameManager.delayList);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_timers_but_not_per_frame_callbacks()
    {
        int loops = 0;
        GameManager.addDelay(1f, A);
        GameManager.addTick(0.5f, B);
        GameManager.addLoop(() => loops++);
        // One frame puts 0.25 on both timers, and the 50 frozen frames add nothing while the loop
        // counts on to 51. After that the tick is due at 0.5 and 1.0 and the delay at 1.0, where
        // the delay runs before the tick.
        Frame(0.25f);
        Time.timeScale = 0;
        for (int i = 0; i < 50; i++) Frame(0.25f);
        Assert.Empty(_calls);
        Assert.Equal(51, loops);
        Time.timeScale = 1;
        Frame(0.25f);
        Assert.Equal(new[] { "B" }, _calls);
        Frame(0.25f);
        Frame(0.25f);
        Assert.Equal(new[] { "B", "A", "B" }, _calls);
    }

    [Fact]
    public void A_repeating_timer_shorter_than_a_frame_fires_once_a_frame()
    {
        // Ten intervals fit into one frame, but a tick fires at most once a pass and does not
        // catch up.
        GameManager.addTick(0.01f, A);
        for (int i = 0; i < 5; i++) Frame(0.1f);
        Assert.Equal(5, _calls.Count);
        GameManager.remTick(A);
        Frame(0.1f);
        Assert.Equal(5, _calls.Count);
    }

    [Fact]
    public void Per_frame_callbacks_run_last_to_first_and_re_adding_moves_to_the_end()
    {
        GameManager.addLoop(A);
        GameManager.addLoop(B);
        GameManager.addLoop(C);
        // Moves A behind C, giving B, C, A; walked from the end, that is A, C, B.
        GameManager.addLoop(A);
        Frame();
        Assert.Equal(new[] { "A", "C", "B" }, _calls);
    }

    [Fact]
    public void Per_frame_callbacks_may_remove_several_entries_during_the_pass()
    {
        void Remover()
        {
            _calls.Add("R");
            // Remover is last in the list and so runs first. It shrinks the list from four entries
            // to just C, and the walk must still find C exactly once in this pass.
            GameManager.remLoop(A);
            GameManager.remLoop(B);
            GameManager.remLoop(Remover);
        }
        GameManager.addLoop(A);
        GameManager.addLoop(B);
        GameManager.addLoop(C);
        GameManager.addLoop(Remover);
        Frame();
        Frame();
        Assert.Equal(new[] { "R", "C", "C" }, _calls);
    }

    [Fact]
    public void Repeating_timers_run_first_to_last_and_one_that_removes_itself_skips_its_successor()
    {
        void Once() { _calls.Add("X"); GameManager.remTick(Once); }
        GameManager.addTick(0.25f, Once);
        GameManager.addTick(0.25f, A);
        GameManager.addTick(0.25f, B);
        Frame(0.25f);
        // A moved into X's place while X ran, so it was not looked at this frame.
        Assert.Equal(new[] { "X", "B" }, _calls);
        // A was passed over in the first frame and had gathered no time, so its first 0.25 is
        // complete only now, together with B's second.
        Frame(0.25f);
        Assert.Equal(new[] { "X", "B", "A", "B" }, _calls);
    }

    [Fact]
    public void Fighter_ids_start_at_two()
    {
        // Needs a counter that no earlier call has moved; each call hands out the next number.
        Assert.Equal(2, GameManager.getGid());
        Assert.Equal(3, GameManager.getGid());
    }
}
