namespace Tarn.Engine;

/// <summary>Frame time. Advanced once per frame by <see cref="Scene.Step"/>.</summary>
public static class Time
{
    /// <summary>Longest frame the simulation accepts, so a stall does not teleport units.</summary>
    public const float MaxDelta = 1f / 3f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float deltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame (still capped).</summary>
    public static float unscaledDeltaTime { get; private set; }

    /// <summary>Global time scale: 0 stops scaled time, 2 doubles it.</summary>
    public static float timeScale { get; set; } = 1f;

    /// <summary>Scaled seconds since start-up.</summary>
    public static float time { get; private set; }

    /// <summary>Unscaled seconds since start-up, counting each frame's real length uncapped.</summary>
    public static float realtimeSinceStartup { get; private set; }

    public static int frameCount { get; private set; }

    internal static void Advance(float rawDelta)
    {
        if (!(rawDelta >= 0)) rawDelta = 0;
        realtimeSinceStartup += rawDelta;
        unscaledDeltaTime = MathF.Min(rawDelta, MaxDelta);
        deltaTime = unscaledDeltaTime * MathF.Max(0, timeScale);
        time += deltaTime;
        frameCount++;
    }

    public static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = realtimeSinceStartup = 0;
        timeScale = 1f;
        frameCount = 0;
    }
}
