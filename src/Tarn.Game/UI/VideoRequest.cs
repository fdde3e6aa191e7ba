using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// One rewarded video at a time for one offer: presses while a video is up ask for nothing, and
/// the reward comes once, only for a video that was watched to its end. An offer made during a
/// battle halts the battle until the video answers.
/// </summary>
public sealed class VideoRequest(bool haltsBattle = false)
{
    public bool pending { get; private set; }

    /// <summary>Asks for a video unless one is already up; <paramref name="onWatched"/> runs once when it was watched.</summary>
    public void ask(Action onWatched)
    {
        if (pending) return;
        pending = true;
        if (haltsBattle) GameSpeed.setVideo(true);
        var answered = false;
        PlatformManager.showVideo((isok, _) =>
        {
            // A platform that answers twice must not pay twice.
            if (answered) return;
            answered = true;
            pending = false;
            if (haltsBattle) GameSpeed.setVideo(false);
            if (isok) onWatched();
        });
    }
}
