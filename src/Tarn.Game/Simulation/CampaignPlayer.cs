using Tarn.Engine;
using Tarn.Engine.Storage;
using Tarn.Game.Player;

namespace Tarn.Game.Simulation;

/// <summary>
/// Where one player stood when it first cleared a stage; <see cref="Cleared"/> false when it gave the stage up.
/// <see cref="ArrivalWins"/> of <see cref="ArrivalRuns"/> battles were won at the progression the player
/// had when it reached the stage: its first attempt and the trial battles played beside it.
/// </summary>
public sealed record StageClear(int Stage, bool Cleared, int Attempts, double Days, int CastleLevel, double HeroLevel, double ArtifactLevel,
    int ArrivalRuns = 0, int ArrivalWins = 0);

/// <summary>One player's campaign: a clear (or the give-up) per stage played, and the least stamina it ever started a battle with.</summary>
public sealed record CampaignRun(int Player, IReadOnlyList<StageClear> Stages, int LeastStaminaAtStart);

/// <summary>
/// Plays one fresh save through the stages in order with the <see cref="AutoPlayer"/> and the
/// <see cref="UpgradePolicy"/> between battles. Each battle is a whole game session on the save as
/// the last one left it, started on a wall clock at the moment the player sits down: when stamina is
/// short the player waits, so the clock moves on to the moment the refill reaches a battle's cost.
/// A stage still not cleared once <see cref="MaxDays"/> of play have passed ends the campaign (the
/// stamina bounds the battles in that time). On reaching a stage the player's save also plays
/// <c>trials</c> battles of it that change nothing (no stamina, clock or save kept), so the win rate at
/// the progression a player brings to a stage is measured on more than one battle. The caller resets
/// the services between players; <c>save</c> is the save to start from, a fresh one when null.
/// </summary>
public sealed class CampaignPlayer(int player, int seed, int stages, Func<long, TimeProvider> clockAt, string? save = null, int trials = 0)
{
    public const int BattleCost = 5;
    public const double MaxDays = 90;
    private const double DayMs = 86_400_000;

    private string _save = save ?? KeyValueStore.InMemory().Snapshot();
    private long _now = BattleRunSetup.DefaultStartUtcMs;
    private int _leastStamina = int.MaxValue;

    /// <summary>The save as the last battle and the spending after it left it.</summary>
    public string Save => _save;

    public CampaignRun Play()
    {
        long start = _now;
        var clears = new List<StageClear>();
        int battles = 0;
        for (int stage = 1; stage <= stages; stage++)
        {
            int attempts = 0, arrivalWins = 0;
            bool won = false;
            while (!won && (_now - start) / DayMs < MaxDays)
            {
                int battleSeed = BattleSeed(battles++);
                WaitForStamina(battleSeed);
                if (attempts == 0) arrivalWins = Trials(stage, battleSeed);
                attempts++;
                won = Battle(stage, battleSeed);
                if (attempts == 1 && won) arrivalWins++;
            }
            double days = (_now - start) / DayMs;
            var clear = won ? Progress(stage, attempts, days) : new StageClear(stage, false, attempts, days, 0, 0, 0);
            clears.Add(clear with { ArrivalRuns = trials + 1, ArrivalWins = arrivalWins });
            if (!won) break;
        }
        return new CampaignRun(player, clears, _leastStamina == int.MaxValue ? 0 : _leastStamina);
    }

    // Plain arithmetic, so every process draws the same seeds.
    private int BattleSeed(int battle) => unchecked(seed * 1_000_003 + player * 7_919 + battle);

    /// <summary>
    /// Plays the trial battles of a stage on the save as it stands (the stamina for the first attempt
    /// waited for) and keeps nothing of them; says how many were won. Their seeds lie beyond any
    /// campaign battle's, so no trial repeats an attempt.
    /// </summary>
    private int Trials(int stage, int firstAttemptSeed)
    {
        int wins = 0;
        for (int k = 1; k <= trials; k++)
            if (Started(stage, unchecked(firstAttemptSeed + k * 100_003)).Run().Outcome == "won") wins++;
        return wins;
    }

    /// <summary>Plays the battle on the save, stamina waited for, and spends between battles; true when won.</summary>
    private bool Battle(int stage, int battleSeed)
    {
        var run = Started(stage, battleSeed);
        _leastStamina = Math.Min(_leastStamina, SingleDataMgr.ins.userData.power);
        var result = run.Run();
        _now += (long)Math.Round(result.Frames * (double)SimulatedBattle.FrameTime * 1000);
        UpgradePolicy.Apply();
        _save = KeyValueStore.Current.Snapshot();
        return result.Outcome == "won";
    }

    /// <summary>Moves the clock on to the moment the save holds a battle's stamina, as the save's own refill counts it.</summary>
    private void WaitForStamina(int battleSeed)
    {
        Boot(battleSeed);
        var user = SingleDataMgr.ins.userData;
        if (user.power >= BattleCost) return;
        long ready = user.power_recovery_ts + (long)(BattleCost - user.power) * user.power_recovery_step;
        _now = Math.Max(_now, ready);
    }

    /// <summary>A battle of the stage started on the save at the present moment.</summary>
    private SimulatedBattle Started(int stage, int battleSeed)
    {
        GameBoot.Reset();
        var run = new SimulatedBattle(new BattleRunSetup(stage, battleSeed, _save, _now));
        run.Start(clockAt(_now));
        return run;
    }

    private void Boot(int battleSeed)
    {
        GameBoot.Reset();
        KeyValueStore.Current = KeyValueStore.FromSnapshot(_save)!;
        SimulatedBattle.Settle(battleSeed, clockAt(_now));
        GameBoot.Start(null);
    }

    private StageClear Progress(int stage, int attempts, double days)
    {
        Boot(0);
        var user = SingleDataMgr.ins.userData;
        var artifacts = SingleDataMgr.ins.artifactData.artifactList6;
        return new StageClear(stage, true, attempts, days, user.myLevel,
            user.enableRoles.Count == 0 ? 0 : user.enableRoles.Average(r => r.lv),
            artifacts.Count == 0 ? 0 : artifacts.Average(a => a.lv));
    }
}
