using Tarn.Engine;
using Tarn.Engine.Audio;

namespace Tarn.Game.Core;

/// <summary>
/// Music and sound effects. One looping music channel; effects on up to five voices per name, made
/// the first time each is drawn and reused after. Both are gated by the player's two switches.
/// </summary>
public sealed class SoundCtrl
{
    public const string SoundFolder = "sound/";
    public const int VoicesPerEffect = 5;
    public const float MusicVolume = 0.5f;

    private static SoundCtrl? _ins;

    // Voice picks have their own generator: the game's seeded one must not depend on whether effects are on.
    private readonly RandomStream _voicePick = new(5);

    public Dictionary<string, AudioClip> bgmDic = null!;
    public AudioSource? curr_bgm;

    /// <summary>Effect voices by name + "_" + voice number (0 to 4), for example "13_2".</summary>
    public Dictionary<string, AudioSource> sfxDic = null!;

    // The five voice keys of each effect name, made once: effects play on nearly every hit.
    private readonly Dictionary<string, string[]> _voiceKeys = new();

    public static SoundCtrl ins
    {
        get
        {
            if (_ins == null)
            {
                _ins = new SoundCtrl();
                _ins.init();
            }
            return _ins;
        }
    }

    public void init()
    {
        bgmDic = new Dictionary<string, AudioClip>();
        sfxDic = new Dictionary<string, AudioSource>();
    }

    // Sources live on the root canvas, which outlives every screen, so the music goes on whatever
    // is opened or closed.
    private static Node Host => Scene.Root;

    private static AudioClip? LoadClip(string name) => LoaderManager.loadLocalRes<AudioClip>(SoundFolder + name);

    /// <summary>Plays music from its start, looping, at half volume; nothing at all while music is switched off.</summary>
    public void playBGM(string name)
    {
        if (!GameManager.setting_BGM_isOpen()) return;
        if (curr_bgm.IsAlive()) curr_bgm!.Stop();
        else
        {
            curr_bgm = Host.AddComponent<AudioSource>();
            curr_bgm.loop = true;
        }
        if (!bgmDic.TryGetValue(name, out var clip))
        {
            clip = LoadClip(name);
            if (clip != null) bgmDic[name] = clip;
        }
        curr_bgm.clip = clip;
        curr_bgm.volume = MusicVolume;
        curr_bgm.Play();
    }

    /// <summary>Stops the music whatever the switch says.</summary>
    public void stopBGM()
    {
        if (curr_bgm.IsAlive()) curr_bgm!.Stop();
    }

    /// <summary>Plays an effect once on one of its five voices, drawn at random; a voice still sounding restarts.</summary>
    public void playSFX(string name)
    {
        if (!GameManager.setting_SFX_isOpen()) return;
        var key = VoiceKeys(name)[_voicePick.Range(0, VoicesPerEffect)];
        if (!sfxDic.TryGetValue(key, out var voice) || !voice.IsAlive())
        {
            voice = Host.AddComponent<AudioSource>();
            voice.clip = LoadClip(name);
            sfxDic[key] = voice;
        }
        voice.Play();
    }

    private string[] VoiceKeys(string name)
    {
        if (_voiceKeys.TryGetValue(name, out var keys)) return keys;
        keys = new string[VoicesPerEffect];
        for (int i = 0; i < keys.Length; i++) keys[i] = name + "_" + i;
        _voiceKeys[name] = keys;
        return keys;
    }

    public void stopAllSFX()
    {
        foreach (var v in sfxDic.Values) v.Stop();
    }

    /// <summary>Drops every effect voice (between battles); the music plays on.</summary>
    public void clear()
    {
        foreach (var v in sfxDic.Values)
        {
            v.Stop();
            v.Destroy();
        }
        sfxDic.Clear();
    }

    public static void Reset() => _ins = null;
}
