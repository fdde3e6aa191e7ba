using Microsoft.Xna.Framework.Audio;

namespace Tarn.Engine.MonoGame;

/// <summary>
/// Whether sound can be played. The first question opens the audio device; a machine without one
/// makes the game run silently instead of failing, and says so once in the log.
/// </summary>
public static class AudioDevice
{
    private static bool? _available;

    public static bool IsAvailable => _available ??= Probe();

    private static bool Probe()
    {
        try
        {
            // Opening the device happens on the first use of the sound system.
            using var silence = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return true;
        }
        catch (Exception e) when (IsNoDevice(e))
        {
            Log.Write("Audio: no sound device; the game runs silently.");
            return false;
        }
    }

    private static bool IsNoDevice(Exception e) => e switch
    {
        NoAudioHardwareException or DllNotFoundException => true,
        TypeInitializationException { InnerException: { } inner } => IsNoDevice(inner),
        _ => false,
    };

    public static void Reset() => _available = null;
}
