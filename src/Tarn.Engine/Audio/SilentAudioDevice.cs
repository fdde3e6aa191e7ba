namespace Tarn.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time like a sound card would: a voice counts as sounding for its clip's
/// length in real (unscaled) time, so voice limits and "is the music on" behave the same headless.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<SilentVoice> _voices = new();

    /// <summary>The voices not yet disposed, oldest first.</summary>
    public IReadOnlyList<IAudioVoice> Voices => _voices;

    public IAudioVoice CreateVoice()
    {
        var v = new SilentVoice(this);
        _voices.Add(v);
        return v;
    }

    private sealed class SilentVoice(SilentAudioDevice owner) : IAudioVoice
    {
        private bool _started;
        private float _startedAt;

        public AudioClip? clip { get; set; }
        public bool loop { get; set; }
        public float volume { get; set; } = 1f;

        public bool isPlaying
        {
            get
            {
                if (!_started || clip == null) return false;
                float length = clip.length;
                if (length <= 0) return false;
                return loop || Time.realtimeSinceStartup - _startedAt < length;
            }
        }

        public void Play()
        {
            _started = true;
            _startedAt = Time.realtimeSinceStartup;
        }

        public void Stop() => _started = false;

        public void Dispose()
        {
            _started = false;
            owner._voices.Remove(this);
        }
    }
}
