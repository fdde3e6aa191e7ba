/*
 * Checks what happens at start-up. PlatformManager.init turns a name into a platform instance and
 * answers through a callback in a later frame, reading the stored switches on the way.
 * RankManager's sign-in without the service builds the profile from the store alone.
 */
using Tarn.Engine;
using Tarn.Game.Config;
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

public class PlatformTests : Fresh
{
    [Theory]
    [InlineData("web", typeof(Web))]
    [InlineData("wechat", typeof(Wechat))]
    [InlineData("ANDROID_GOOGLE", typeof(AndroidGoogle))]
    [InlineData("top_on", typeof(BasePlatform))]
    [InlineData("something else", typeof(BasePlatform))]
    public void init_picks_the_platform_by_name_and_answers_in_a_later_frame(string name, Type expected)
    {
        GameBoot.AddBootNode().AddComponent<SchedulerDriver>();
        var answers = new List<bool>();
        PlatformManager.init(name, true, answers.Add);
        Assert.Empty(answers);
        Assert.True(HeadlessHost.RunUntil(() => answers.Count > 0, 30));
        // Extra frames give a repeated answer time to show up; the list must still hold one.
        HeadlessHost.Step(3);
        Assert.Equal(new[] { true }, answers);
        // IsType demands the exact type, so a subclass of BasePlatform would not pass for the last
        // two names.
        Assert.IsType(expected, PlatformManager.instance);
        Assert.True(PlatformManager.instance.debug);
        Assert.Contains("plat=" + name, Logged);
    }

    [Fact]
    public void The_platform_switches_are_stored_as_one_or_two_and_read_back_at_init()
    {
        PlatformManager.setMusic(false);
        PlatformManager.setShake(true);
        // On is stored as 1 and off as 2, which leaves 0 for a switch never stored; the untouched
        // sound switch reads back as on.
        Assert.Equal(2, DataManager.getInt(PlatformManager.MusicKey, 0));
        Assert.Equal(1, DataManager.getInt(PlatformManager.ShakeKey, 0));
        Restart();
        PlatformManager.init("web", false, _ => { });
        Assert.False(PlatformManager.isMusic);
        Assert.True(PlatformManager.isSound);
        Assert.True(PlatformManager.isShake);
    }

    /// <summary>
    /// Stage 7 gives level 6, while 1 and 0 come through unchanged.
    /// </summary>
    [Theory]
    [InlineData(7, 6)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Sign_in_takes_the_profile_from_the_store_and_continues_at_once(int storedStage, int level)
    {
        DataManager.setInt("stageLv", storedStage);
        bool next = false;
        RankManager.loginToService(false, () => next = true);
        Assert.True(next);
        Assert.Equal(level, RankManager.userInfo!.level);
        Assert.Equal(RankManager.DefaultNickName, RankManager.userInfo.nickName);
        Assert.Equal("", RankManager.loginInfo!.openid);
    }
}
