using Microsoft.Xna.Framework.Audio;
using Tarn.Engine.Audio;

namespace Tarn.Engine.MonoGame.Audio;

/// <summary>
/// Sound through the sound card: each clip is decoded once into a sound effect (kept on the clip),
/// and each voice is one instance of it; music is simply a voice that loops.
/// </summary>
public sealed class MonoGameAudioDevice : IAudioDevice
{
    private static readonly object NoSound = new();

    /// <summary>
    /// Starts opening the sound card on a worker: creating the first sound effect opens the device,
    /// so a missing card shows up there, once. The answer is the fault, or null when it opened.
    /// </summary>
    public static Task<Exception?> StartOpening() => Task.Run(() =>
    {
        try
        {
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return null;
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            return e;
        }
    });

    /// <summary>
    /// Installs the sound card as the engine's audio device once <paramref name="opening"/> has
    /// opened it. With no sound card (or no audio library) it logs one line and leaves the silent
    /// device in place; true when sound will be heard.
    /// </summary>
    public static bool Install(Task<Exception?> opening)
    {
        if (opening.GetAwaiter().GetResult() is { } e)
        {
            Log.Write("Audio: no sound device, running silent (" + e.GetType().Name + ").");
            return false;
        }
        Engine.Audio.Audio.Device = new MonoGameAudioDevice();
        return true;
    }

    public IAudioVoice CreateVoice() => new Voice();

    /// <summary>The clip's decoded sound, or null for a clip the sound card cannot play (it plays as silence).</summary>
    private static SoundEffect? EffectOf(AudioClip clip)
    {
        if (clip.BackendData is SoundEffect ready) return ready;
        if (clip.BackendData == NoSound) return null;
        var pcm = ClipHeader.ReadWav(clip.FilePath, out var problem);
        if (pcm == null)
        {
            Log.Write($"Audio: cannot play {clip.Name}: {problem}.");
            clip.BackendData = NoSound;
            return null;
        }
        var effect = new SoundEffect(pcm.data, pcm.sampleRate, pcm.channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        clip.BackendData = effect;
        return effect;
    }

    private sealed class Voice : IAudioVoice
    {
        private SoundEffectInstance? _instance;
        private SoundEffect? _instanceOf;

        public AudioClip? clip { get; set; }
        public bool loop { get; set; }

        private float _volume = 1f;

        public float volume
        {
            get => _volume;
            set
            {
                _volume = Math.Clamp(value, 0f, 1f);
                if (_instance != null) _instance.Volume = _volume;
            }
        }

        public bool isPlaying => _instance is { IsDisposed: false, State: SoundState.Playing };

        public void Play()
        {
            Stop();
            var effect = clip == null ? null : EffectOf(clip);
            if (effect == null) return;
            if (_instanceOf != effect || _instance == null || _instance.IsDisposed)
            {
                _instance?.Dispose();
                _instance = effect.CreateInstance();
                _instanceOf = effect;
            }
            _instance.IsLooped = loop;
            _instance.Volume = _volume;
            try
            {
                _instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // Too many sounds at once: this one is dropped, as a busy mixer would.
            }
        }

        public void Stop()
        {
            if (_instance is { IsDisposed: false }) _instance.Stop();
        }

        public void Dispose()
        {
            _instance?.Dispose();
            _instance = null;
            _instanceOf = null;
        }
    }
}
