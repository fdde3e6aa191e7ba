/*
 * Checks the rules of the sound controller on a silent device, whose Voices list shows what would
 * be heard. Effects are kept in sfxDic under the sound's name and a voice number, while music has
 * one channel, curr_bgm, that changes its clip. The constructor puts in the device and the loader
 * and switches both kinds of sound on before each test.
 */
using Tarn.Engine;
using Tarn.Engine.Audio;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Sound;

public sealed class SoundCtrlTests : Fresh
{
    private readonly SilentAudioDevice _device = new();

    public SoundCtrlTests()
    {
        Audio.Device = _device;
        Scene.Root.AddChild(new Node("loader")).AddComponent<LoaderManager>();
        GameManager.setting_BGM(1);
        GameManager.setting_SFX(1);
    }

    private static SoundCtrl S => SoundCtrl.ins;

    [Fact]
    public void EffectsSwitchedOffMakeNoVoice()
    {
        GameManager.setting_SFX(0);
        S.playSFX("7");
        Assert.Empty(S.sfxDic);
        Assert.Empty(_device.Voices);

        GameManager.setting_SFX(1);
        S.playSFX("7");
        var voice = Assert.Single(S.sfxDic).Value;
        Assert.True(voice.isPlaying);
        // On the root canvas, which outlives every screen.
        Assert.Same(Scene.Root, voice.Node);
        Assert.Equal("sound/7", voice.clip!.Name);
    }

    [Fact]
    public void AnEffectHasAtMostFiveVoices()
    {
        // All 200 requests fall within one frame, so no voice can finish and make room. The keys
        // are sorted because the dictionary's order is not part of the rule.
        for (int i = 0; i < 200; i++) S.playSFX("13");
        Assert.Equal(["13_0", "13_1", "13_2", "13_3", "13_4"], S.sfxDic.Keys.Order());
        Assert.Equal(5, _device.Voices.Count);
        Assert.All(S.sfxDic.Values, v => Assert.True(v.isPlaying));
        S.stopAllSFX();
        Assert.All(S.sfxDic.Values, v => Assert.False(v.isPlaying));
        // Stopping silences the voices but keeps them, so the count stays at five.
        Assert.Equal(5, _device.Voices.Count);
    }

    [Fact]
    public void MusicLoopsAtHalfVolumeAndTheSwitchLeavesAStoppedChannelStopped()
    {
        // Stopping before any music has played must be harmless and create no channel.
        S.stopBGM();
        Assert.Null(S.curr_bgm);

        S.playBGM("bgm1");
        var channel = S.curr_bgm!;
        Assert.True(channel.loop);
        Assert.Equal(0.5f, channel.volume);
        // Sixty steps of 0.25 make 15 seconds.
        HeadlessHost.Step(60, 0.25f);
        Assert.True(channel.isPlaying);

        GameManager.setting_BGM(0);
        S.stopBGM();
        // With music switched off the request is ignored: the channel stays silent and keeps bgm1
        // as its clip.
        S.playBGM("bgm2");
        Assert.False(channel.isPlaying);
        Assert.Equal("sound/bgm1", channel.clip!.Name);

        GameManager.setting_BGM(1);
        S.playBGM("bgm2");
        Assert.Same(channel, S.curr_bgm);
        Assert.True(channel.isPlaying);
        Assert.Equal(["bgm1", "bgm2"], S.bgmDic.Keys);
    }

    [Fact]
    public void ClearDropsEffectVoicesButNotTheMusic()
    {
        S.playBGM("bgm2");
        S.playSFX("22");
        S.playSFX("27");
        S.clear();
        HeadlessHost.Step();
        Assert.Empty(S.sfxDic);
        Assert.Single(_device.Voices);
        Assert.True(S.curr_bgm!.isPlaying);

        S.playSFX("22");
        Assert.Single(S.sfxDic);
        // The music and the one new effect.
        Assert.Equal(2, _device.Voices.Count);
    }

    [Fact]
    public void AMissingSoundPlaysSilence()
    {
        // A missing sound still takes up a voice, but one without a clip, and nothing is thrown.
        S.playSFX("no-such-sound");
        var voice = Assert.Single(S.sfxDic).Value;
        Assert.Null(voice.clip);
        Assert.False(voice.isPlaying);
    }
}
