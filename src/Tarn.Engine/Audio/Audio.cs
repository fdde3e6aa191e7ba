namespace Tarn.Engine.Audio;

/// <summary>The audio device in use. Silent until the window backend installs a real one.</summary>
public static class Audio
{
    private static IAudioDevice _device = new SilentAudioDevice();

    public static IAudioDevice Device
    {
        get => _device;
        set => _device = value ?? new SilentAudioDevice();
    }

    /// <summary>A fresh silent device, for tests.</summary>
    public static void Reset() => _device = new SilentAudioDevice();
}
