namespace Tarn.Engine.Audio;

/// <summary>Where sound goes: the window backend's sound card, or nowhere (headless runs and tests).</summary>
public interface IAudioDevice
{
    /// <summary>A new voice with no clip; it lives until disposed.</summary>
    IAudioVoice CreateVoice();
}

/// <summary>One playing channel: a clip played once or looping, at a volume in [0, 1].</summary>
public interface IAudioVoice : IDisposable
{
    AudioClip? clip { get; set; }
    bool loop { get; set; }
    float volume { get; set; }

    /// <summary>Sounding now: started and, unless looping, not past the clip's end.</summary>
    bool isPlaying { get; }

    /// <summary>Plays the clip from its start; a voice that is sounding is cut and restarted.</summary>
    void Play();

    void Stop();
}
