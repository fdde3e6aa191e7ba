using Tarn.Engine;

namespace Tarn.Game.Core;

/// <summary>
/// The one writer of the global time scale. Several things stop the game's time or speed it up —
/// the pause screen, a rewarded video, an offer screen, bosses making their entrance and the player's speed choice —
/// and none of them may undo another: a boss entrance that ends while the pause screen is up must
/// leave the game paused. So each is a reason set and cleared on its own, and the time scale is
/// worked out from all of them: 0 while any stopping reason holds, else the chosen speed.
/// </summary>
public static class GameSpeed
{
    /// <summary>The player's speed choice (1, or 2 at double speed); what time runs at when nothing stops it.</summary>
    public static float speed { get; private set; } = 1;

    /// <summary>Set while the pause screen is up.</summary>
    public static bool paused { get; private set; }

    /// <summary>Set while a rewarded video plays.</summary>
    public static bool video { get; private set; }

    /// <summary>Set while an in-battle offer screen explains a boost.</summary>
    public static bool offer { get; private set; }

    /// <summary>How many enemies hold their entrance freeze; several may make their entrance at once.</summary>
    public static int freezes { get; private set; }

    /// <summary>Whether some reason stops the game's time.</summary>
    public static bool stopped => paused || video || offer || freezes > 0;

    /// <summary>The time scale the reasons add up to.</summary>
    public static float current => stopped ? 0 : speed;

    public static void setSpeed(float val)
    {
        speed = val;
        apply();
    }

    public static void setPaused(bool on)
    {
        paused = on;
        apply();
    }

    public static void setVideo(bool on)
    {
        video = on;
        apply();
    }

    public static void setOffer(bool on)
    {
        offer = on;
        apply();
    }

    /// <summary>One more entrance freeze; each holder lets go with <see cref="releaseFreeze"/>.</summary>
    public static void holdFreeze()
    {
        freezes++;
        apply();
    }

    public static void releaseFreeze()
    {
        freezes = Math.Max(0, freezes - 1);
        apply();
    }

    private static void apply() => Time.timeScale = current;

    /// <summary>Nothing held, normal speed (the engine's reset puts the time scale itself back to 1).</summary>
    public static void Reset()
    {
        speed = 1;
        paused = video = offer = false;
        freezes = 0;
    }
}
