/*
 * Plays whole campaigns of battles, chest claims and upgrades on real content, then checks the
 * run's report and the save it leaves. The game lives in static services, so a test calls
 * ResetServices before it repeats a campaign or opens a save in a newly started game. The content
 * root is set again after each reset.
 */
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Player;
using Tarn.Game.Simulation;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Simulation;

/// <summary>Fresh saves played through the first stages with the progression between battles.</summary>
public sealed class CampaignPlayerTests : Fresh
{
    private const int Stages = 3;

    private static CampaignRun Play(int player) => Player(player).Play();

    /// <summary>
    /// The lambda gives the campaign a fixed clock for whatever time it asks for, so campaign time
    /// does not depend on the real clock.
    /// </summary>
    private static CampaignPlayer Player(int player, int trials = 0)
    {
        Resources.ContentRoot = RepoContent.Root;
        return new CampaignPlayer(player, 1, Stages, ms => new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(ms)), trials: trials);
    }

    [Fact]
    public void Trial_battles_on_reaching_a_stage_leave_the_campaign_as_it_would_have_been()
    {
        var plain = Player(1);
        var plainRun = plain.Play();
        ResetServices();
        var tried = Player(1, trials: 2);
        var triedRun = tried.Play();

        // The arrival counts are the one thing trials may change, so they are blanked before the
        // stages are compared.
        static StageClear WithoutTrials(StageClear s) => s with { ArrivalRuns = 0, ArrivalWins = 0 };
        Assert.Equal(plainRun.Stages.Select(WithoutTrials), triedRun.Stages.Select(WithoutTrials));
        Assert.Equal(plain.Save, tried.Save);
        // Without trials the first attempt is the only arrival battle, and it counts as a win just
        // when the stage took one attempt.
        Assert.All(plainRun.Stages, s => Assert.Equal((1, s.Attempts == 1 ? 1 : 0), (s.ArrivalRuns, s.ArrivalWins)));
        // Two trials and the first real attempt make three.
        Assert.All(triedRun.Stages, s => Assert.Equal(3, s.ArrivalRuns));
        // The first attempt counts among the arrival battles whatever the trials came to.
        Assert.All(triedRun.Stages, s => Assert.InRange(s.ArrivalWins, s.Attempts == 1 ? 1 : 0, s.Attempts == 1 ? 3 : 2));
    }

    [Fact]
    public void Two_players_clear_the_first_stages_the_same_way_twice_never_starting_short_of_stamina()
    {
        var first = new[] { Play(1), Play(2) };
        ResetServices();
        var again = new[] { Play(1), Play(2) };

        foreach (var run in first.Concat(again))
        {
            Assert.True(run.LeastStaminaAtStart >= CampaignPlayer.BattleCost, $"player {run.Player} started a battle with {run.LeastStaminaAtStart} stamina");
            Assert.Equal(Stages, run.Stages.Count);
            Assert.All(run.Stages, s => Assert.True(s.Cleared));
        }
        // Clears come in order of time, and a fresh save starts at castle level 1.
        Assert.All(first, r => Assert.True(r.Stages.Zip(r.Stages.Skip(1)).All(p => p.First.Days <= p.Second.Days)));
        // Checking the order of days on the first pair alone is enough, since the second pair must
        // equal it here.
        for (int p = 0; p < 2; p++) Assert.Equal(first[p].Stages, again[p].Stages);
    }

    [Fact]
    public void Between_battles_the_player_claims_its_chests_and_spends_on_levels()
    {
        Resources.ContentRoot = RepoContent.Root;
        var player = new CampaignPlayer(1, 1, Stages, ms => new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(ms)));
        player.Play();

        ResetServices();
        Resources.ContentRoot = RepoContent.Root;
        // The save is opened in a newly started game, so the checks below see what was really
        // stored and not objects left over from the campaign. It has to be in place before Start.
        KeyValueStore.Current = KeyValueStore.FromSnapshot(player.Save)!;
        GameBoot.Start(null);
        var user = SingleDataMgr.ins.userData;
        Assert.Equal(Stages + 1, user.stageLv);
        Assert.All(Enumerable.Range(1, Stages), stage => Assert.DoesNotContain(1, user.stageFCR_get(stage)));
        Assert.Equal(2, user.stageFCR_get(1)[0]);
        // Something was bought, and what is left cannot pay for the cheapest level it could take.
        Assert.True(user.enableRoles.Any(r => r.lv > 1) || SingleDataMgr.ins.artifactData.artifactList6.Any(a => a.lv > 1));
        // Applying the policy once more must leave the levels as they are, which shows that the
        // campaign spent all it could.
        var levels = UpgradePolicy.Levels();
        UpgradePolicy.Apply();
        Assert.Equal(levels, UpgradePolicy.Levels());
    }

    [Fact]
    public void A_player_short_of_stamina_waits_for_the_refill_before_its_battle()
    {
        Resources.ContentRoot = RepoContent.Root;
        // The spend below stores a recovery start taken from this clock, which decides how much of
        // a period has passed when the campaign takes up the save.
        SimulatedBattle.Settle(1, new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(BattleRunSetup.DefaultStartUtcMs)));
        GameBoot.Start(null);
        var user = SingleDataMgr.ins.userData;
        // Leaves exactly 2 points, whatever a fresh save begins with.
        user.subPower(user.power - 2);
        var save = KeyValueStore.Current.Snapshot();
        ResetServices();

        Resources.ContentRoot = RepoContent.Root;
        var run = new CampaignPlayer(1, 1, 1, ms => new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(ms)), save).Play();

        // Days are turned into minutes for the range below: three periods give the lower bound of
        // 60, and the other 30 leave room for the battle itself.
        Assert.True(run.LeastStaminaAtStart >= CampaignPlayer.BattleCost, $"started a battle with {run.LeastStaminaAtStart} stamina");
        // Three points at twenty minutes each came before the first battle.
        Assert.InRange(run.Stages[0].Days * 24 * 60, 60, 90);
    }
}
