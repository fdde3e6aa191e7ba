/*
 * Runs seeded stage battles without a display and checks that they can be repeated, by the
 * auto-player as well as from a recorded tape. Begin sets the content root and starts a battle
 * under a fixed clock, and Run plays it to its result. Battles leave static state behind, so
 * ResetServices must come between two of them.
 */
using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Battle;
using Tarn.Game.Simulation;
using Tarn.Game.Tests.Config;

namespace Tarn.Game.Tests.Simulation;

/// <summary>Stage 1 played by the auto-player through the whole game, headless.</summary>
public sealed class SimulatedBattleTests : Fresh
{
    private const int Seed = 4;
    private static readonly DateTimeOffset Morning = new(2026, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private static SimulatedBattle Begin(int seed)
    {
        Resources.ContentRoot = RepoContent.Root;
        var run = new SimulatedBattle(new BattleRunSetup(1, seed));
        run.Start(new FixedClock(Morning));
        return run;
    }

    [Fact]
    public void A_seeded_run_comes_to_the_same_end_twice_and_its_tape_replays_to_it_again()
    {
        var first = Begin(Seed);
        InputRecorder.Start();
        var a = first.Run();
        // The battle began on an empty save, so the tape carries the snapshot of an empty store.
        // Stop is called once Run has returned, when the input is complete.
        var tape = new InputTape { Seed = Seed, FrameTime = SimulatedBattle.FrameTime, Save = KeyValueStore.InMemory().Snapshot(), Frames = a.Frames, Events = InputRecorder.Stop() };

        ResetServices();
        var b = Begin(Seed).Run();

        Assert.Equal("won", a.Outcome);
        Assert.True(a.GoldSpent > 0, "the auto-player bought nothing");
        Assert.NotEmpty(a.Damage);
        // Exact equality, fractions included: a single frame of drift would show here.
        Assert.Equal((a.Outcome, a.WallShare, a.BattleSeconds, a.Frames, a.GoldSpent), (b.Outcome, b.WallShare, b.BattleSeconds, b.Frames, b.GoldSpent));
        Assert.Equal(a.Damage, b.Damage);

        // The tape holds only what went in at the input boundary: the taps and the slot keys.
        ResetServices();
        Resources.ContentRoot = RepoContent.Root;
        KeyValueStore.Current = KeyValueStore.FromSnapshot(tape.Save)!;
        // Settle gets the seed and clock of the first run and comes before Start. No auto-player
        // takes part now; the tape supplies the input.
        SimulatedBattle.Settle(tape.Seed, new FixedClock(Morning));
        GameBoot.Start(null);
        new TapePlayer(tape).RunHeadless();
        Assert.Equal(a.Outcome, TarnGame.ins!.lastResult?.param1 is true ? "won" : "lost");
        Assert.Equal(a.Damage, SimulatedBattle.DamageTotals(TarnGame.ins));
    }

    [Fact]
    public void Every_press_of_the_auto_player_is_paid_for_and_another_seed_plays_another_battle()
    {
        var a = Begin(Seed + 1).Run();

        Assert.Equal(0, a.RefusedPresses);
        Assert.True(a.GoldSpent > 0);
        // The frame count serves as the battle's fingerprint; seeds 5 and 4 must differ in it.
        Assert.NotEqual(a.Frames, PlayedAfterRestart(Seed).Frames);
    }

    private BattleRunResult PlayedAfterRestart(int seed)
    {
        ResetServices();
        return Begin(seed).Run();
    }

    [Fact]
    public void A_stage_the_save_has_not_reached_is_refused()
    {
        // A fresh save has not reached stage 3. Start still goes through, and the refusal comes
        // from Run.
        var run = new SimulatedBattle(new BattleRunSetup(3, Seed));
        Resources.ContentRoot = RepoContent.Root;
        run.Start(new FixedClock(Morning));
        Assert.Throws<StageLockedException>(() => run.Run());
    }
}
