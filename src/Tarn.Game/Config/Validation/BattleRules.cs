/*
 * Checks the balance tables for values the battle code cannot work with, and files each breach
 * with Bad against a table, row and column instead of stopping at the first. Run looks for
 * duplicate ids, then calls one method per subject. Each method starts by returning if its main
 * table is null, and skips single checks whose second table is null, so an unread file doesn't set
 * off a string of false reports. Two kinds of reference are tested: ids that rows name in other
 * tables, and the fixed lists in CodeIds that tie rows to code. Stages lead to waves and waves to
 * enemies; heroes lead to status types and growth rows.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>The tables a battle cannot run without: stages, waves, enemies, heroes and their growth.</summary>
internal sealed class BattleRules(ContentTables tables, ProblemList problems) : Rules(tables, problems)
{
    /// <summary>
    /// No check uses the outcome of an earlier one, so a table with duplicate ids still goes
    /// through its other checks in the same run.
    /// </summary>
    public override void Run()
    {
        NoDuplicateIds<StageLo, StageLoItem>(T.Stage);
        NoDuplicateIds<WaveLo, WaveLoItem>(T.Wave);
        NoDuplicateIds<EnemyLo, EnemyLoItem>(T.Enemy);
        NoDuplicateIds<CharacterLo, CharacterLoItem>(T.Character);
        NoDuplicateIds<CharacterStatusLo, CharacterStatusLoItem>(T.CharacterStatus);
        NoDuplicateIds<StatusTypeLo, StatusTypeLoItem>(T.StatusType);
        Stages();
        Waves();
        Enemies();
        Heroes();
        HeroGrowth();
        StatusTypes();
    }

    private void Stages()
    {
        if (T.Stage is not { } stages) return;
        // Walks the ids the code expects, not the rows, because a missing row could never report
        // itself. Rows with other ids are still checked in the loop below.
        for (var id = 1; id <= CodeIds.StageCount; id++)
            if (stages.getDataById(id) == null) Bad<StageLo>(id, null, "the stage row is missing");
        var waves = Ids(T.Wave);
        var rewards = T.Reward;
        foreach (var s in stages.data)
        {
            if (s.WaveId.Length == 0) Bad<StageLo>(s.Id, "WaveId", "the stage has no waves");
            if (T.Wave != null)
                foreach (var w in s.WaveId.Where(w => !waves.Contains(w)))
                    Bad<StageLo>(s.Id, "WaveId", $"wave {w} does not exist");
            // Both upper comparisons are strict: 0 < 50 < 80 passes, while 50 < 50 < 80 is
            // reported because two tiers would share one threshold.
            if (!(s.LowRewardHp >= 0 && s.LowRewardHp < s.MiddleRewardHp && s.MiddleRewardHp < s.HighRewardHp))
                Bad<StageLo>(s.Id, "LowRewardHp", $"the loot thresholds must rise: {s.LowRewardHp} < {s.MiddleRewardHp} < {s.HighRewardHp}");
            if (rewards == null) continue;
            foreach (var (column, rewardId) in new[] { ("LowRewardId", s.LowRewardId), ("MiddleRewardId", s.MiddleRewardId), ("HighRewardId", s.HighRewardId) })
            {
                // The gem grade row is looked up under the reward's own id. It is required when
                // the reward gives random gems, and for the high tier even when RandomGemReward is
                // 0.
                var reward = rewards.getDataById(rewardId);
                if (reward == null)
                    Bad<StageLo>(s.Id, column, $"reward row {rewardId} does not exist");
                else if (T.GemProb != null && (reward.RandomGemReward > 0 || column == "HighRewardId") && T.GemProb.getDataById(rewardId) == null)
                    Bad<StageLo>(s.Id, column, $"StageRewardGemProbInfoLo has no row {rewardId} for its gem grades");
            }
        }
    }

    private void Waves()
    {
        // Both tables are required even for the per-row checks further down, so without the stage
        // table no wave row is judged.
        if (T.Wave is not { } waves || T.Stage is not { } stages) return;
        var enemies = Ids(T.Enemy);
        foreach (var s in stages.data)
        {
            // Start times are compared within one stage, so a wave used by two stages is checked
            // in each. A missing row is passed over and leaves this at the last wave found; Stages
            // reports the missing id.
            var previous = -1;
            for (var i = 0; i < s.WaveId.Length; i++)
            {
                if (waves.getDataById(s.WaveId[i]) is not { } w) continue;
                // Start times must strictly rise, and only the first wave may begin at 0. If the
                // first wave's row is missing, previous is still -1, and Math.Max keeps the second
                // wave from beginning at 0 or earlier.
                if (i > 0 && w.RespawnTime <= Math.Max(previous, 0))
                    Bad<WaveLo>(w.Id, "RespawnTime", $"wave {i + 1} of stage {s.Id} begins at {w.RespawnTime} s, not after the wave before it ({previous} s)");
                if (i == 0 && w.RespawnTime < 0) Bad<WaveLo>(w.Id, "RespawnTime", "must not be negative");
                previous = w.RespawnTime;
            }
            Bosses(s, waves);
        }
        // These checks need no stage, so they also cover wave rows that no stage uses.
        foreach (var w in waves.data)
        {
            if (w.RespawnCoolTime <= 0) Bad<WaveLo>(w.Id, "RespawnCoolTime", "must be above 0 (ms between two groups)");
            if (w.EnemyId.Length != w.EnemyValue.Length)
                Bad<WaveLo>(w.Id, "EnemyValue", $"has {w.EnemyValue.Length} counts for {w.EnemyId.Length} enemies");
            foreach (var e in w.EnemyId) CheckEnemy(w.Id, "EnemyId", e, enemies);
            if (w.EnemyValue.Any(n => n < 0)) Bad<WaveLo>(w.Id, "EnemyValue", "counts must not be negative");
            if (w.BossId != 0) CheckEnemy(w.Id, "BossId", w.BossId, enemies);
            // All is true for an empty array, so a wave without any counts is reported too unless
            // it has a boss.
            if (w.EnemyValue.All(n => n <= 0) && w.BossId == 0) Bad<WaveLo>(w.Id, "EnemyValue", "the wave sends nobody");
            if (w.EnemyHpUp <= -10000) Bad<WaveLo>(w.Id, "EnemyHpUp", "would leave the enemies without hit points");
            if (w.EnemyAtkUp <= -10000) Bad<WaveLo>(w.Id, "EnemyAtkUp", "would leave the enemies without attack");
        }
    }

    /// <summary>
    /// A wave's first group comes when the countdown left by an earlier wave runs out, and once the last
    /// wave has begun the battle is won whenever the field is clear. So a boss must not ride in the last
    /// wave, and a boss wave must outlast every earlier spawn interval, or its boss may never come.
    /// </summary>
    private void Bosses(StageLoItem s, WaveLo waves)
    {
        var longestInterval = 0;
        for (var i = 0; i < s.WaveId.Length; i++)
        {
            // A gap makes the remaining schedule unknown, so the walk ends here; boss waves before
            // it have already been judged.
            if (waves.getDataById(s.WaveId[i]) is not { } w) return;
            var next = i + 1 < s.WaveId.Length ? waves.getDataById(s.WaveId[i + 1]) : null;
            // This comes first because the last wave has no next wave to measure against. It also
            // catches a boss in a stage's only wave.
            if (w.BossId != 0 && i == s.WaveId.Length - 1)
                Bad<WaveLo>(w.Id, "BossId", $"rides in the last wave of stage {s.Id}: the battle is won as soon as the field is clear once that wave begins, before its first group");
            else if (w.BossId != 0 && i > 0 && next != null && (next.RespawnTime - w.RespawnTime) * 1000 <= longestInterval)
                Bad<WaveLo>(w.Id, "BossId", $"wave {i + 1} of stage {s.Id} lasts {next.RespawnTime - w.RespawnTime} s, not longer than an earlier spawn interval ({longestInterval} ms), so its group may never come");
            // Start times are in seconds and spawn intervals in milliseconds, hence the factor of
            // 1000 above. With an earlier interval of 8000 ms, a boss wave from 60 s to 68 s is
            // reported and one to 69 s passes. The wave's own interval is added only after its
            // check, since only earlier countdowns can delay its first group.
            longestInterval = Math.Max(longestInterval, w.RespawnCoolTime);
        }
    }

    private void CheckEnemy(int wave, string column, int enemy, HashSet<int> enemies)
    {
        // The code's list is tested first and needs no enemy table. Enemy 13, for example, is
        // reported even if it has a row, and the else keeps it to one problem per reference.
        if (!CodeIds.Enemies.Contains(enemy)) Bad<WaveLo>(wave, column, $"enemy {enemy} has no behaviour (only {List(CodeIds.Enemies)})");
        else if (T.Enemy != null && !enemies.Contains(enemy)) Bad<WaveLo>(wave, column, $"enemy {enemy} does not exist in EnemyLo");
    }

    private void Enemies()
    {
        if (T.Enemy is not { } enemies) return;
        // Each enemy with a behaviour needs a row even if no wave names it.
        foreach (var id in CodeIds.Enemies.Where(id => enemies.getDataById(id) == null))
            Bad<EnemyLo>(id, null, "the enemy row is missing");
        foreach (var e in enemies.data)
        {
            // The comparison is strict: 400 is reported and 401 passes, while the slow swinger
            // needs at least 1001.
            var floor = e.Id == CodeIds.SlowSwingEnemy ? 1000 : 400;
            if (e.AtkSpeed <= floor) Bad<EnemyLo>(e.Id, "AtkSpeed", $"must be above {floor} ms, longer than the attack's wind-up");
            if (e.Hp <= 0) Bad<EnemyLo>(e.Id, "Hp", "must be above 0");
            if (e.MoveSpeed <= 0) Bad<EnemyLo>(e.Id, "MoveSpeed", "must be above 0");
            if (e.Range <= 0) Bad<EnemyLo>(e.Id, "Range", "must be above 0");
            // Together with the next check, a poisoning enemy needs both a positive duration and a
            // tick of at least 100 ms.
            if (CodeIds.PoisoningEnemies.Contains(e.Id) && e.DotTime <= 0) Bad<EnemyLo>(e.Id, "DotTime", "this enemy poisons: it needs a duration");
            DamageOverTime<EnemyLo>(e.Id, e.DotTime, e.DotTick);
        }
    }

    /// <summary>A tick of 0 would strike every frame.</summary>
    private void DamageOverTime<TTable>(int id, int time, int tick)
    {
        // A DotTime of 0 means there is nothing to tick, so DotTick is then left unchecked.
        if (time > 0 && tick < 100) Bad<TTable>(id, "DotTick", $"must be at least 100 ms when DotTime is {time}");
    }

    private void Heroes()
    {
        if (T.Character is not { } heroes) return;
        // The row count serves as the highest castle level: 30 rows allow 1 to 30. Without the
        // table only the lower bound of OpenLevel has effect.
        var maxCastle = T.AccountLevel?.data.Count ?? int.MaxValue;
        foreach (var id in CodeIds.OpenHeroes)
        {
            var h = heroes.getDataById(id);
            if (h == null) Bad<CharacterLo>(id, null, "the hero row is missing");
            else if (!h.Open) Bad<CharacterLo>(id, "Open", "this hero has a template and must be open");
        }
        // A closed hero may have no row at all; only a row marked open is a problem.
        foreach (var id in CodeIds.ClosedHeroes)
            if (heroes.getDataById(id) is { Open: true }) Bad<CharacterLo>(id, "Open", "this hero has no template and must stay closed");
        if (heroes.getDataById(CodeIds.FreeHero) is { } free && free.OpenLevel > 1)
            Bad<CharacterLo>(free.Id, "OpenLevel", "the free hero joins every battle and must be open from castle level 1");
        foreach (var h in heroes.data)
        {
            if (CodeIds.DamageOverTimeHeroes.Contains(h.Id) && (h.DotTime <= 0 || h.DotTick <= 0))
                Bad<CharacterLo>(h.Id, "DotTime", "this hero deals damage over time: it needs DotTime and DotTick");
            DamageOverTime<CharacterLo>(h.Id, h.DotTime, h.DotTick);
            // Unlike in the growth rows, 0 is not exempt here and must have a row of its own.
            if (T.StatusType != null)
                foreach (var s in h.StatusType.Where(s => T.StatusType.getDataById(s) == null))
                    Bad<CharacterLo>(h.Id, "StatusType", $"status type {s} does not exist");
            // Closed heroes stop here, so their combat values may stay unfilled. The damage over
            // time and status type checks above apply to them as well.
            if (!h.Open) continue;
            if (h.Hp <= 0) Bad<CharacterLo>(h.Id, "Hp", "must be above 0");
            if (h.AtkSpeed <= 0) Bad<CharacterLo>(h.Id, "AtkSpeed", "must be above 0");
            if (h.CoolTime <= 0) Bad<CharacterLo>(h.Id, "CoolTime", "must be above 0: it is the interval of the hero's rebirth");
            if (h.MoveSpeed <= 0) Bad<CharacterLo>(h.Id, "MoveSpeed", "must be above 0");
            if (h.Range <= 0) Bad<CharacterLo>(h.Id, "Range", "must be above 0");
            if (h.Price < 0) Bad<CharacterLo>(h.Id, "Price", "must not be negative");
            if (h.OpenLevel < 1 || h.OpenLevel > maxCastle)
                Bad<CharacterLo>(h.Id, "OpenLevel", $"{h.OpenLevel} is not a castle level (1 to {maxCastle})");
        }
    }

    private void HeroGrowth()
    {
        if (T.CharacterStatus is not { } growth) return;
        if (T.Character is { } heroes)
            foreach (var h in heroes.data)
            {
                // Closed heroes need the full range of levels too. Gaps are gathered into one
                // problem per hero, filed under the first missing row's id: hero 4 without levels
                // 7 and 9 gives row 407.
                var missing = Enumerable.Range(1, CodeIds.HeroMaxLevel).Where(lv => growth.getDataByCharacterId(h.Id, lv) == null).ToList();
                if (missing.Count > 0) Bad<CharacterStatusLo>(h.Id * 100 + missing[0], null, $"hero {h.Id} has no rows for levels {List(missing)}");
            }
        var heroIds = Ids(T.Character);
        foreach (var row in growth.data)
        {
            if (row.StatusType.Length != row.StatusValue.Length)
                Bad<CharacterStatusLo>(row.Id, "StatusValue", $"has {row.StatusValue.Length} values for {row.StatusType.Length} status types");
            // Types and values are paired by position, and type 0 is accepted without a row.
            if (T.StatusType != null)
                foreach (var s in row.StatusType.Where(s => s != 0 && T.StatusType.getDataById(s) == null))
                    Bad<CharacterStatusLo>(row.Id, "StatusType", $"status type {s} does not exist");
            // The id carries both keys: 407 is hero 4 at level 7, and 400 fails because its level
            // is 0. Two digits hold the level, so this scheme needs HeroMaxLevel to stay below
            // 100.
            var level = row.Id % 100;
            if (T.Character != null && (!heroIds.Contains(row.Id / 100) || level < 1 || level > CodeIds.HeroMaxLevel))
                Bad<CharacterStatusLo>(row.Id, "Id", "is not hero × 100 + a level from 1 to 50 of an existing hero");
        }
    }

    private void StatusTypes()
    {
        if (T.StatusType is not { } types) return;
        foreach (var id in CodeIds.StatusTypes.Where(id => types.getDataById(id) == null))
            Bad<StatusTypeLo>(id, null, "the status type row is missing");
        foreach (var s in types.data)
        {
            // The type must match a listed column name exactly, including case.
            if (!CodeIds.StatusColumns.Contains(s.Type))
                Bad<StatusTypeLo>(s.Id, "Type", $"\"{s.Type}\" names no hero column (one of {string.Join(", ", CodeIds.StatusColumns)})");
            if (s.Unit <= 0) Bad<StatusTypeLo>(s.Id, "Unit", "must be above 0: the hero screen divides by it");
        }
    }
}
