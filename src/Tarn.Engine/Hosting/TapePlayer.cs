namespace Tarn.Engine;

/// <summary>
/// Feeds a tape's events back, each before the frame it was recorded in, so a run started as the
/// recorded one was (same seed, same save, same clock) steps through the same frames.
/// </summary>
public sealed class TapePlayer(InputTape tape)
{
    private int _next;

    public InputTape Tape => tape;

    /// <summary>Call once before each frame: feeds the events recorded for it.</summary>
    public void FeedDue()
    {
        var events = tape.Events;
        while (_next < events.Count && events[_next].Frame <= Time.frameCount)
            events[_next++].Feed();
    }

    /// <summary>Steps <paramref name="frames"/> frames at the tape's frame time with no window (the whole tape when null).</summary>
    public void RunHeadless(int? frames = null)
    {
        int until = frames ?? tape.Frames;
        while (Time.frameCount < until)
        {
            FeedDue();
            Scene.Step(tape.FrameTime);
        }
    }
}
