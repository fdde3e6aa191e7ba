using Tarn.Game.Config.Tables;

namespace Tarn.TableGen;

/// <summary>
/// One wave: how long it runs before the next one begins (seconds; the last wave runs until the
/// field is clear), the interval between its groups (ms), the group and an optional boss per group.
/// </summary>
public sealed record Wave(int Seconds, int CoolMs, (int Enemy, int Count)[] Group, int Boss = 0);

/// <summary>
/// A stage: its waves and the strength of its enemies. Every wave adds <see cref="HpStep"/> and
/// <see cref="AtkStep"/> (ten-thousandths) on top of the stage's own increases.
/// </summary>
public sealed record Stage(int Id, int HpUp, int AtkUp, Wave[] Waves, int HpStep = 250, int AtkStep = 150);

public static class Stages
{
    private static Wave W(int seconds, int cool, params (int, int)[] group) => new(seconds, cool, group);
    private static Wave Boss(int seconds, int cool, int boss, params (int, int)[] group) => new(seconds, cool, group, boss);

    /// <summary>
    /// Stage k raises enemy hit points by 12 % and attack by 7 % per stage before it, and then scales
    /// both by its own <paramref name="strength"/>: the knob the stage curve is tuned with, since what
    /// a stage asks depends on its waves as much as on its place in the row.
    /// </summary>
    private static Stage S(int id, double strength, params Wave[] waves) =>
        new(id, Up(1 + 0.12 * (id - 1), strength), Up(1 + 0.07 * (id - 1), strength), waves);

    private static int Up(double factor, double strength) => (int)Math.Round((factor * strength - 1) * 10000);

    public static readonly Stage[] All =
    [
        // Won with the free militia alone: goblins, then a few bats.
        S(1, 1.000, W(30, 5000, (1, 1)), W(30, 4500, (1, 1)), W(35, 5000, (1, 2)), W(35, 6000, (1, 2), (2, 1)),
            W(0, 9000, (1, 2), (2, 1))),
        S(2, 2.470, W(25, 4500, (1, 1)), W(30, 5000, (1, 1), (2, 1)), W(30, 6000, (1, 1), (4, 1)),
            W(35, 5500, (1, 2), (2, 1)), W(30, 6000, (1, 2), (4, 1)), W(0, 9000, (1, 2), (2, 2))),
        // Gold comes every second on stages 3, 6, 9 and 12; each brings a boss near its end. A boss
        // never rides in the last wave: once that wave begins, a clear field wins before its group comes.
        S(3, 2.900, W(25, 4000, (1, 2)), W(25, 4500, (2, 2)), W(30, 5000, (1, 2), (4, 1)),
            W(35, 5000, (1, 2), (2, 1), (4, 1)), Boss(30, 35000, 3, (1, 2)), W(0, 10000, (1, 2), (2, 1))),
        S(4, 0.666, W(25, 4500, (1, 2)), W(30, 5000, (5, 2), (6, 1)), W(30, 5000, (1, 2), (7, 1)),
            W(30, 5000, (2, 2), (4, 1), (1, 1)), W(35, 6000, (5, 2), (6, 1), (7, 1)), W(0, 10000, (1, 2), (6, 2), (7, 1))),
        S(5, 0.522, W(25, 4500, (1, 2), (2, 2)), W(30, 4500, (5, 2), (9, 1)), W(30, 25000, (8, 1), (1, 1)),
            W(30, 4500, (6, 2), (9, 1), (4, 1)), W(35, 5000, (7, 1), (9, 1), (1, 2)), W(0, 10000, (6, 2), (9, 1), (7, 1))),
        S(6, 2.096, W(25, 4500, (1, 2), (4, 1)), W(30, 5000, (10, 1), (1, 1)), W(30, 5000, (5, 2), (6, 1)),
            W(30, 5500, (10, 1), (9, 1), (2, 2)), Boss(35, 30000, 3, (1, 2), (10, 1)), W(0, 10000, (10, 1), (6, 2), (7, 1))),
        S(7, 1.150, W(25, 4500, (14, 1), (1, 1)), W(30, 5000, (11, 1), (2, 2)), W(30, 5000, (10, 1), (14, 1)),
            W(30, 5500, (11, 1), (9, 1), (6, 1)), W(35, 6000, (14, 2), (7, 1), (4, 1)), W(0, 10000, (10, 1), (11, 1), (14, 1))),
        // The lich arrives.
        S(8, 0.839, W(25, 4500, (5, 2), (6, 1)), W(30, 5000, (14, 1), (10, 1)), W(30, 5000, (7, 1), (9, 1), (11, 1)),
            W(30, 5500, (15, 1), (6, 2)), W(35, 6000, (10, 1), (14, 1), (4, 1)), Boss(30, 35000, 12, (6, 2)),
            W(0, 10000, (5, 2), (6, 1))),
        S(9, 1.322, W(25, 4000, (1, 3), (2, 2)), W(30, 25000, (8, 1), (10, 1)), W(30, 4500, (10, 1), (15, 1)),
            W(30, 4500, (11, 1), (14, 1), (9, 1)), W(35, 5000, (10, 2), (7, 1)), Boss(30, 35000, 3, (15, 1), (6, 2)),
            W(0, 10000, (10, 1), (6, 2))),
        S(10, 0.601, W(25, 4500, (15, 1), (5, 2)), W(30, 4500, (10, 2)), Boss(30, 35000, 12, (6, 2)),
            W(30, 5000, (14, 2), (11, 1)), W(35, 5500, (15, 2), (7, 1), (9, 1)), W(0, 10000, (10, 2), (15, 1), (4, 1))),
        S(11, 0.743, W(25, 4500, (10, 1), (14, 1), (2, 2)), W(30, 5000, (15, 1), (9, 2)), W(30, 25000, (8, 1), (10, 1)),
            W(30, 5000, (11, 2), (6, 2)), Boss(35, 30000, 3, (15, 2)), W(30, 5500, (10, 2), (7, 2)),
            W(0, 10000, (15, 2), (14, 1), (11, 1))),
        // The last stand: the bear and then the lich.
        S(12, 0.868, W(25, 4500, (10, 1), (15, 1), (5, 2)), W(30, 5000, (14, 2), (9, 2)), Boss(30, 30000, 3, (10, 2)),
            W(30, 5500, (11, 2), (7, 2), (6, 2)), W(35, 5500, (15, 2), (10, 1), (4, 2)), Boss(35, 40000, 12, (15, 2), (6, 2)),
            W(0, 10000, (15, 1), (6, 2))),
    ];

    public static int WaveId(int stage, int index) => stage * 100 + index + 1;

    public static List<StageLoItem> StageRows() => All.Select(s => new StageLoItem
    {
        Id = s.Id,
        WaveId = s.Waves.Select((_, i) => WaveId(s.Id, i)).ToArray(),
        Type = 1,
        LowRewardHp = Threshold(s, 0.15),
        LowRewardId = Rewards.StageRewardId(s.Id, 1),
        MiddleRewardHp = Threshold(s, 0.45),
        MiddleRewardId = Rewards.StageRewardId(s.Id, 2),
        HighRewardHp = Threshold(s, 0.8),
        HighRewardId = Rewards.StageRewardId(s.Id, 3),
    }).ToList();

    public static List<WaveLoItem> WaveRows()
    {
        var rows = new List<WaveLoItem>();
        foreach (var s in All)
        {
            var start = 0;
            for (var i = 0; i < s.Waves.Length; i++)
            {
                var w = s.Waves[i];
                rows.Add(new WaveLoItem
                {
                    Id = WaveId(s.Id, i),
                    RespawnTime = start,
                    EnemyAtkUp = s.AtkUp + s.AtkStep * i,
                    EnemyHpUp = s.HpUp + s.HpStep * i,
                    RespawnCoolTime = w.CoolMs,
                    EnemyId = w.Group.Select(g => g.Enemy).ToArray(),
                    EnemyValue = w.Group.Select(g => g.Count).ToArray(),
                    BossId = w.Boss,
                });
                start += w.Seconds;
            }
        }
        return rows;
    }

    /// <summary>
    /// The loot tiers are shares of the hit points a stage sends on its timetable (no speed-up, one
    /// group of the last wave, summons left out), so clearing most of a stage earns the top tier.
    /// </summary>
    public static int Threshold(Stage s, double share) => (int)(Math.Round(SpawnedHp(s) * share / 100) * 100);

    public static double SpawnedHp(Stage s)
    {
        double total = 0;
        for (var i = 0; i < s.Waves.Length; i++)
        {
            var w = s.Waves[i];
            var groups = i == s.Waves.Length - 1 ? 1 : Math.Max(1, w.Seconds * 1000 / w.CoolMs);
            var factor = 1 + (s.HpUp + s.HpStep * i) / 10000.0;
            double group = w.Group.Sum(g => Enemies.Get(g.Enemy).Hp * g.Count * (g.Enemy == 8 ? 3 : 1));
            if (w.Boss != 0) group += Enemies.Get(w.Boss).Hp;
            total += groups * group * factor;
        }
        return total;
    }
}
