namespace Tarn.Engine.Audio;

/// <summary>
/// A sound player on a node. Its voice is taken from the audio device on the first <see cref="Play"/>
/// and given back when the component or its node is destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;

    public AudioClip? clip
    {
        get => _clip;
        set { _clip = value; if (_voice != null) _voice.clip = value; }
    }

    public bool loop
    {
        get => _loop;
        set { _loop = value; if (_voice != null) _voice.loop = value; }
    }

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_voice != null) _voice.volume = _volume; }
    }

    public bool isPlaying => _voice?.isPlaying ?? false;

    /// <summary>Plays the clip from its start, cutting it if it is sounding.</summary>
    public void Play()
    {
        if (IsDestroyed) return;
        _voice ??= Audio.Device.CreateVoice();
        _voice.clip = _clip;
        _voice.loop = _loop;
        _voice.volume = _volume;
        _voice.Play();
    }

    public void Stop() => _voice?.Stop();

    protected internal override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
