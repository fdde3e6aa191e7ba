using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

public sealed class HeroesStatsTests : HeroesFixture
{
    [Fact]
    public void A_record_grows_with_the_heroes_level_and_the_artifacts()
    {
        // The archer (Atk 16, Hp 80, Range 3.2, AtkSpeed 1100, MoveSpeed 2) gains 1 attack and 4 hit
        // points per level from level 2; artifact 2 at level 5 adds 8 % damage, artifact 4 48 hit points.
        var fresh = new FriendVo(4);
        Assert.Equal((16f, 80f, 320f, 1.1f, 1f), (fresh.appendAtk, fresh.hp, fresh.range, fresh.AtkSpeed, fresh.ExtraDamage));
        Assert.Equal(2f / 30, fresh.MoveSpeed, 5);

        SetHeroLevel(4, 5);
        SetArtifactLevel(2, 5);
        SetArtifactLevel(4, 5);
        var grown = new FriendVo(4);
        Assert.Equal((20f, 80f + 16 + 48, 320f, 1.1f), (grown.appendAtk, grown.hp, grown.range, grown.AtkSpeed));
        Assert.Equal(1.08f, grown.ExtraDamage, 5);
    }

    [Fact]
    public void A_hero_without_attack_statuses_attacks_with_Atk_plus_DotAtk()
    {
        // The venom archer (DotAtk 6) at level 1, its row and its level-1 gains stripped of the attack status 7.
        var venom = ConfigManager.getConfig<CharacterLo>().getDataById(11)!;
        venom.Atk = 3;
        venom.StatusType = [2, 11, 10, 12];
        ConfigManager.getConfig<CharacterStatusLo>().getDataByCharacterId(11, 1)!.StatusType = [2, 11];
        Assert.Equal(3f + 6, new FriendVo(11).appendAtk);

        // With its attack status the hero attacks with that status's column alone.
        venom.StatusType = [7, 2, 11, 10, 12];
        Assert.Equal(6f, new FriendVo(11).appendAtk);
    }

    [Theory]
    // wall hp share, double damage, expected factor on 10 attack with gems ×1.5 (all), ×2 (wall below 70 %), ×1.2 (hero 4)
    [InlineData(-1f, 1, 1.5f * 1.2f)]
    [InlineData(0.8f, 1, 1.5f * 1.2f)]
    [InlineData(0.4f, 1, 1.5f * 2f * 1.2f)]
    [InlineData(0.4f, 2, 1.5f * 2f * 1.2f * 2)]
    public void Damage_takes_the_gem_bonuses_the_artifact_factor_and_the_double_damage_boost(float wallShare, int sbsh, float factor)
    {
        SetArtifactLevel(2, 5);
        Gems.val_t1 = 1.5f;
        Gems.val_t13 = 2f;
        Gems.val_t23_dic[4] = 1.2f;
        if (wallShare >= 0) TarnGame.ins!.tower = new TowerWall { hp = 2500 * wallShare };
        GameManager.ingame_sbsh = sbsh;
        var vo = new FriendVo(4) { appendAtk = 10 };
        Assert.Equal(10 * factor * 1.08f, vo.damage, 3);
    }

    [Fact]
    public void A_copy_is_computed_afresh_but_keeps_what_the_battle_changed()
    {
        var stored = new FriendVo(4) { appendAtk = 99, hp = 500, range = 777, growupType = 2, passCount = 3, protectionCount = 2, wudiTime = 5, ExtraDamage = 9 };
        var copy = FriendVo.clone(stored);
        Assert.Equal((99f, 500f, 777f, 2, 3, 2), (copy.appendAtk, copy.hp, copy.range, copy.growupType, copy.passCount, copy.protectionCount));
        Assert.Equal((0f, 1f), (copy.wudiTime, copy.ExtraDamage));
    }

    [Fact]
    public void The_attack_interval_never_shrinks_to_nothing()
    {
        var hero = Hire(4, new(0, 0));
        hero.appendAtkSpeed(0.5f);
        Assert.Equal(0.55f, hero.vo!.AtkSpeed, 5);
        hero.appendAtkSpeed(2f);
        Factory.getFriendVo(4, false).shrinkAtkSpeed(1f);
        Assert.Equal((FriendVo.MinAtkSpeed, FriendVo.MinAtkSpeed), (hero.vo.AtkSpeed, Factory.getFriendVo(4, false).AtkSpeed));
        // And the blow of a swing never waits longer than the interval.
        Assert.Equal(FriendVo.MinAtkSpeed, hero.windUpTime);
    }
}
