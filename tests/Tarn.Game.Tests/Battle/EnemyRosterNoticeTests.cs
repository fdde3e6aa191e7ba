namespace Tarn.Game.Tests.Battle;

/// <summary>The battle-wide notices of the lich and the merchants: from their first step, at their period, while they live.</summary>
public sealed class EnemyRosterNoticeTests : EnemyRosterFixture
{
    [Fact]
    public void The_lich_calls_up_the_dead_in_its_first_step_and_every_five_seconds_while_it_lives()
    {
        var lich = SpawnGroup(12)[0];
        Assert.Equal(0, Summons);

        Frames(1);
        Assert.Equal(1, Summons);
        Assert.Equal(3, Game.enemys.Count);
        // Its entrance stops the battle's time, and the countdown with it.
        AfterEntrance();
        Assert.Equal(1, Summons);
        Seconds(4.8f);
        Assert.Equal(1, Summons);
        Seconds(0.2f);
        Assert.Equal(2, Summons);

        Kill(lich);
        Seconds(11);
        Assert.Equal(2, Summons);
    }

    [Fact]
    public void Each_merchant_raises_the_prices_in_its_first_step_and_every_15_seconds_while_it_lives()
    {
        var pack = SpawnGroup(8);
        foreach (var m in pack) m.hp = m.vo!.maxHP = 1e6f;

        Frames(1);
        Assert.Equal(3, PriceRises);
        AfterEntrance();
        Seconds(14.8f);
        Assert.Equal(3, PriceRises);
        Seconds(0.2f);
        Assert.Equal(6, PriceRises);

        Kill(pack[0]);
        Kill(pack[1]);
        Seconds(15);
        Assert.Equal(7, PriceRises);
    }
}
