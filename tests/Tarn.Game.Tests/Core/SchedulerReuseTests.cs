/*
 * Takes the one-shot delays of GameManager through finishing, cancelling and rescheduling, and
 * compares the recorded calls to show that no callback or argument leaks from one use of an entry
 * to the next.
 */
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

/// <summary>One-shot entries are reused once finished or cancelled; a reused entry must carry nothing over.</summary>
public class SchedulerReuseTests : Fresh
{
    private readonly List<string> _calls = new();

    private static void Frame(float dt = 0.1f)
    {
        // The clock moves first, so that update sees the new frame's time.
        HeadlessHost.Step(1, dt);
        GameManager.update();
    }

    private void A() => _calls.Add("A");
    private void P(object? param, object? self) => _calls.Add($"P{param}{self}");

    [Fact]
    public void A_reused_entry_calls_only_its_new_callback_with_its_new_values()
    {
        GameManager.addDelay(0.1f, P, 1, "x");
        GameManager.addDelay(0.1f, A);
        GameManager.remDelay(A);
        Frame();
        Assert.Equal(new[] { "P1x" }, _calls);
        Assert.Empty(GameManager.delayList);

        // Both entries are idle now; the next two schedule calls take them again.
        GameManager.addDelay(0.1f, A);
        // At 0.1 a frame, 0.25 is first reached on the third pass. The null prints as nothing, so
        // "P2" also proves that the old "x" is gone.
        GameManager.addDelay(0.25f, P, 2, null);
        Frame();
        Assert.Equal(new[] { "P1x", "A" }, _calls);
        Frame();
        Frame();
        Assert.Equal(new[] { "P1x", "A", "P2" }, _calls);
    }

    [Fact]
    public void A_callback_that_schedules_from_inside_its_call_does_not_take_its_own_entry()
    {
        void Chain(object? param, object? self)
        {
            _calls.Add($"C{param}");
            // Both calls are made while Chain's own entry is still being run. In the next pass the
            // later-added A runs before the next Chain, hence C1, A, C2, A; the fourth frame
            // serves the last A.
            if (param is int n && n < 3) GameManager.addDelay(0, Chain, n + 1, self);
            GameManager.addDelay(0, A);
        }
        GameManager.addDelay(0, Chain, 1, null);
        for (int i = 0; i < 4; i++) Frame();
        Assert.Equal(new[] { "C1", "A", "C2", "A", "C3", "A" }, _calls);
    }
}
