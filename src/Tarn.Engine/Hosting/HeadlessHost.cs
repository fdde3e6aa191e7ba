namespace Tarn.Engine;

/// <summary>Steps frames with a fixed delta as fast as it can, with no window: for tests and simulators.</summary>
public static class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public static void Step(int frames = 1, float delta = DefaultDelta)
    {
        for (int i = 0; i < frames; i++) Scene.Step(delta);
    }

    /// <summary>Steps until the condition holds or the frame budget runs out; true when it held.</summary>
    public static bool RunUntil(Func<bool> condition, int maxFrames = 600, float delta = DefaultDelta)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Scene.Step(delta);
        }
        return condition();
    }
}
