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
        // Every group comes sturdier (as a wave's increase would make it), so the heroes cannot cut an
        // enemy down before its first attack.
        foreach (var id in EnemyFactory.TemplateIds) Game.createEnemy([id], [1], 0, 0, 200_000);

        Seconds(60);

        Assert.Equal(EnemyFactory.TemplateIds, EnemyFactory.TemplateIds.Where(id => Attacks.Any(a => a.Buff.fighterType == 2 && a.Buff.charId == id)));
        Assert.Equal(1, GameOvers);
        Assert.Single(Results);
        // The clear let go of every entrance freeze.
        Assert.Empty(Game.enemys);
        Assert.Equal(1, Time.timeScale);
    }
}
