using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;

namespace Tarn.Game.Tests.Battle;

/// <summary>Stage 1 played from start to result by the frame driver alone, as the game runs it.</summary>
public sealed class ControllerStageTests : BattleFixture
{
    private readonly HashSet<int> _heroesThatHit = new();

    public ControllerStageTests() =>
        RynEvent.AddEventListener<ParamSender>(GameManager.ATTACK_TO_TARGET, BattleEvents.scope, NoteHitter);

    private void NoteHitter(ParamSender p)
    {
        if (p.param3 is AtkBuff { fighterType: 1 } b) _heroesThatHit.Add(b.charId);
    }

    // A stage runs for minutes of battle time; a coarser fixed frame keeps the test quick.
    private const float StageDt = 1 / 30f;

    // Fifteen minutes of battle time at most.
    private bool PlayToResult() => HeadlessHost.RunUntil(() => Results.Count > 0, 27000, StageDt);

    [Fact]
    public void Stage_1_is_won_by_the_free_hero_bought_on_its_cool_time_and_every_hero_that_hit_has_damage_records()
    {
        Game.startGame(1);
        Hire(999);

        Assert.True(PlayToResult());

        Assert.Equal(1, GameOvers);
        var result = Assert.Single(Results);
        Assert.Equal(true, result.param1);
        Assert.InRange((float)result.param2!, 0.01f, 1f);
        Assert.Equal(new[] { 999 }, _heroesThatHit);
        var recorded = Game.damageCollectList.Where(d => d.fighterType == 1).Select(d => d.fighterId).ToHashSet();
        Assert.Superset(_heroesThatHit, recorded);
        Assert.True(GameManager.isGamePause);
        Assert.Empty(Game.friends);
        Assert.Empty(Game.enemys);
        Assert.Null(Game.tower);
    }

    [Fact]
    public void Without_heroes_the_wall_falls_and_one_defeat_is_published()
    {
        Game.startGame(1);

        Assert.True(PlayToResult());
        HeadlessHost.Step(90, StageDt);

        Assert.Equal(1, GameOvers);
        var result = Assert.Single(Results);
        Assert.Equal(false, result.param1);
        Assert.Equal(0f, result.param2);
        Assert.Empty(Game.damageCollectList);
    }
}
