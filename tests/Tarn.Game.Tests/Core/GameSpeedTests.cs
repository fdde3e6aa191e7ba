/*
 * Drives the time scale through short scripts of steps and checks Time.timeScale after each. The
 * chosen speed goes in through GameManager, while pause, video and freeze go through GameSpeed;
 * each is remembered apart from the others.
 */
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Core;

/// <summary>The time scale's one owner: each reason is set and let go on its own, and none undoes another.</summary>
public sealed class GameSpeedTests : Fresh
{
    /// <summary>
    /// In the first row unpausing still gives 0 because the video holds time, and ending the video
    /// brings back speed 2. In the second, two freezes need two releases. In the last, a release
    /// without a freeze is not counted, so the next freeze still stops time.
    /// </summary>
    [Theory]
    // Each step: the reason changed, then the time scale expected.
    [InlineData("speed2 2, pause 0, video 0, unpause 0, novideo 2, speed1 1")]
    [InlineData("freeze 0, freeze 0, release 0, pause 0, release 0, unpause 1")]
    [InlineData("speed2 2, video 0, freeze 0, novideo 0, release 2")]
    [InlineData("release 1, freeze 0, release 1")]
    public void The_time_scale_is_0_while_any_reason_stops_time_and_else_the_chosen_speed(string steps)
    {
        foreach (var step in steps.Split(", "))
        {
            var (reason, expected) = (step.Split(' ')[0], float.Parse(step.Split(' ')[1]));
            switch (reason)
            {
                case "speed1": GameManager.recordTimeScale(1); break;
                case "speed2": GameManager.recordTimeScale(2); break;
                case "pause": GameSpeed.setPaused(true); break;
                case "unpause": GameSpeed.setPaused(false); break;
                case "video": GameSpeed.setVideo(true); break;
                case "novideo": GameSpeed.setVideo(false); break;
                case "freeze": GameSpeed.holdFreeze(); break;
                case "release": GameSpeed.releaseFreeze(); break;
            }
            Assert.True(expected == Time.timeScale, $"after {reason}: {Time.timeScale}, not {expected}");
        }
    }

    [Fact]
    public void The_recorded_time_scale_is_the_speed_choice_whatever_stops_time()
    {
        GameManager.recordTimeScale(2);
        GameSpeed.setPaused(true);

        // The getter returns the chosen speed, not the scale in force.
        Assert.Equal(2, GameManager.getTimeScale());
        Assert.Equal(0, Time.timeScale);
    }
}
