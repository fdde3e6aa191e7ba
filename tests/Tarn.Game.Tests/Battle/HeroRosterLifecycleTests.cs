using Tarn.Game.Battle;

namespace Tarn.Game.Tests.Battle;

/// <summary>A swing's blows (and the berserker's and the knight's second steps) land only while the hero and the enemy it aimed at are both still there.</summary>
public sealed class HeroRosterLifecycleTests : HeroRosterFixture
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void Nothing_lands_when_the_target_died_meanwhile_nor_once_the_hero_went_back_to_its_pool(int id)
    {
        var hero = Idle<Friend>(id);
        var dead = Enemy(new(0, 60));
        Swing(hero, dead);
        dead.isDie = true;
        Frames(1);

        Swing(hero, Enemy(new(0, 60)));
        hero.clear();
        // Taken again from its pool before the blow was due: the new hero must not strike for the old one.
        Assert.Same(hero, Idle<Friend>(id));
        Frames(1);

        Assert.Empty(Attacks);
        Assert.Empty(Flying());
    }
}
