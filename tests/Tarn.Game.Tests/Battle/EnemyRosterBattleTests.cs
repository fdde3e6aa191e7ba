using Tarn.Engine;
using Tarn.Game.Battle;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemyRosterBattleTests : EnemyRosterFixture
{
    [Fact]
    public void Every_enemy_of_the_roster_attacks_in_one_battle_against_heroes_which_ends_in_one_result()
    {
        Hire(999);
        Hire(4);
        foreach (var id in EnemyFactory.TemplateIds) SpawnGroup(id);

        Seconds(60);

        Assert.Equal(EnemyFactory.TemplateIds, EnemyFactory.TemplateIds.Where(id => Attacks.Any(a => a.Buff.fighterType == 2 && a.Buff.charId == id)));
        Assert.Equal(1, GameOvers);
        Assert.Single(Results);
        // The clear let go of every entrance freeze.
        Assert.Empty(Game.enemys);
        Assert.Equal(1, Time.timeScale);
    }
}
