/*
 * Checks the tables behind progress outside battle, one method per table, after a common search
 * for repeated ids. Each method returns at once when its own table is not loaded, and tests
 * against a second table are skipped when that one is absent. The methods share no results, so
 * their order decides only the order of the problems.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>Progress between battles: castle and hero levels, artifacts and their levels, items, loot.</summary>
internal sealed class ProgressRules(ContentTables tables, ProblemList problems) : Rules(tables, problems)
{
    public override void Run()
    {
        // The upgrade table is left out here because its rows are found by artifact and level;
        // Upgrades looks for repeats of that pair.
        NoDuplicateIds<AccountLevelInfoLo, AccountLevelInfoLoItem>(T.AccountLevel);
        NoDuplicateIds<ArtifactLo, ArtifactLoItem>(T.Artifact);
        NoDuplicateIds<CharacterLevelLo, CharacterLevelLoItem>(T.CharacterLevel);
        NoDuplicateIds<ItemInfoLo, ItemInfoLoItem>(T.Item);
        NoDuplicateIds<RewardLo, RewardLoItem>(T.Reward);
        NoDuplicateIds<StageRewardGemProbInfoLo, StageRewardGemProbInfoLoItem>(T.GemProb);
        CastleLevels();
        HeroLevels();
        Artifacts();
        Upgrades();
        Items();
        Rewards();
        GemGrades();
    }

    private void CastleLevels()
    {
        if (T.AccountLevel is not { } levels) return;
        if (levels.data.Count == 0) Bad<AccountLevelInfoLo>(null, null, "the table is empty; the castle level has nowhere to start");
        for (var i = 0; i < levels.data.Count; i++)
        {
            var row = levels.data[i];
            // Ids must follow the row positions without a gap. With ids 1, 2, 4 the third row is
            // reported, and so is each later row that stays shifted.
            if (row.Id != i + 1) Bad<AccountLevelInfoLo>(row.Id, "Id", $"row {i + 1} must be level {i + 1}: the next level is looked up as this one + 1");
            if (i == 0 && row.ExpValue != 0) Bad<AccountLevelInfoLo>(row.Id, "ExpValue", "the first level starts at 0 experience");
            // Experience must rise strictly; an equal value is reported too. The comparison is
            // with the row just before in the file.
            if (i > 0 && row.ExpValue <= levels.data[i - 1].ExpValue)
                Bad<AccountLevelInfoLo>(row.Id, "ExpValue", "must be above the level before it");
        }
    }

    private void HeroLevels()
    {
        if (T.CharacterLevel is not { } levels) return;
        // Level 1 is not asked for, so its row may be absent; from level 2 up to the maximum each
        // row must exist and have a price.
        for (var lv = 2; lv <= CodeIds.HeroMaxLevel; lv++)
        {
            var row = levels.getDataById(lv);
            if (row == null) Bad<CharacterLevelLo>(lv, null, "the hero level row is missing");
            else if (row.Amount <= 0 || row.Silver <= 0) Bad<CharacterLevelLo>(lv, "Amount", "a level must cost pieces and gold");
        }
    }

    private void Artifacts()
    {
        if (T.Artifact is not { } artifacts) return;
        for (var id = 1; id <= CodeIds.Artifacts; id++)
            if (artifacts.getDataById(id) == null) Bad<ArtifactLo>(id, null, "the artifact row is missing");
        foreach (var a in artifacts.data)
        {
            if (a.MaxLevel != CodeIds.ArtifactMaxLevel) Bad<ArtifactLo>(a.Id, "MaxLevel", $"the artifacts rise to level {CodeIds.ArtifactMaxLevel}");
            // Artifact 3, for example, must name item 103.
            if (a.ItemId != 100 + a.Id) Bad<ArtifactLo>(a.Id, "ItemId", $"the screens show the emblem as item {100 + a.Id}");
        }
    }

    private void Upgrades()
    {
        if (T.Upgrade is not { } upgrades) return;
        var rows = upgrades.data;
        var artifacts = Ids(T.Artifact);
        var items = Ids(T.Item);
        // Here the last row of a repeated pair wins, unlike the tables looked up by id, where the
        // first does; the problem therefore names the id of the last row, the one in use.
        foreach (var g in rows.GroupBy(u => (u.Artifact, u.Level)).Where(g => g.Count() > 1))
            Bad<UpgradeLo>(g.Last().Id, "Level", $"artifact {g.Key.Artifact} has {g.Count()} rows for level {g.Key.Level}; only the last is used");
        var levels = rows.Select(u => (u.Artifact, u.Level)).ToHashSet();
        for (var artifact = 1; artifact <= CodeIds.Artifacts; artifact++)
        {
            // Missing levels are gathered into one problem per artifact, so an artifact without
            // rows gives one line rather than one for each level.
            var missing = Enumerable.Range(1, CodeIds.ArtifactMaxLevel)
                .Where(lv => !levels.Contains((artifact, lv))).ToList();
            if (missing.Count > 0) Bad<UpgradeLo>(null, "Level", $"artifact {artifact} has no rows for levels {List(missing)}");
        }
        foreach (var u in rows)
        {
            if (T.Artifact != null && !artifacts.Contains(u.Artifact)) Bad<UpgradeLo>(u.Id, "Artifact", $"artifact {u.Artifact} does not exist");
            if (u.Level < 1 || u.Level > CodeIds.ArtifactMaxLevel) Bad<UpgradeLo>(u.Id, "Level", "is not a level from 1 to 50");
            // No level follows the last one, so its row needs no price: level 49 must pass the
            // tests below, level 50 is let through.
            if (u.Level >= CodeIds.ArtifactMaxLevel) continue;
            // The range is tested first, so item 107 gives only this problem even when it is also
            // absent from the item table.
            if (u.ItemId < 101 || u.ItemId > 100 + CodeIds.Artifacts) Bad<UpgradeLo>(u.Id, "ItemId", "the price of a level is paid in artifact fragments, items 101 to 106");
            else if (T.Item != null && !items.Contains(u.ItemId)) Bad<UpgradeLo>(u.Id, "ItemId", $"item {u.ItemId} does not exist");
            if (u.Amount <= 0 || u.Silver <= 0) Bad<UpgradeLo>(u.Id, "Amount", "a level must cost fragments and gold, or buying levels never stops");
        }
    }

    private void Items()
    {
        if (T.Item is not { } items) return;
        foreach (var id in CodeIds.Items.Where(id => items.getDataById(id) == null)) Bad<ItemInfoLo>(id, null, "the item row is missing");
        // This covers all item rows, not just those the code names. ResourceRules passes over an
        // empty icon, so the gap is reported here.
        foreach (var i in items.data.Where(i => string.IsNullOrEmpty(i.Icon))) Bad<ItemInfoLo>(i.Id, "Icon", "the item has no icon");
    }

    private void Rewards()
    {
        if (T.Reward is not { } rewards) return;
        foreach (var id in CodeIds.ChestRewards)
        {
            var chest = rewards.getDataById(id);
            if (chest == null) Bad<RewardLo>(id, null, "the first-clear chest row is missing");
            else if (chest.FirstRunReward <= 0 && chest.FirstDiaReward <= 0)
                Bad<RewardLo>(id, "FirstRunReward", "a chest gives fragments or diamonds as its second reward; this one gives neither");
        }
        foreach (var r in rewards.data)
        {
            int[] amounts = [r.ExpReward, r.ContractReward1, r.ContractReward2, r.RandomRunReward, r.RandomGemReward, r.SilverReward,
                r.FirstContractReward, r.FirstSilverReward, r.FirstRunReward, r.FirstDiaReward];
            // One problem per row, without a column, however many amounts are negative.
            if (amounts.Any(a => a < 0)) Bad<RewardLo>(r.Id, null, "reward amounts must not be negative");
        }
    }

    private void GemGrades()
    {
        if (T.GemProb is not { } rows) return;
        foreach (var r in rows.data)
        {
            if (r.GradeProb.Length != CodeIds.GemGrades) Bad<StageRewardGemProbInfoLo>(r.Id, "GradeProb", "needs one weight for each of the five grades");
            // Only the proportions matter, so no fixed total is asked for. A negative weight is
            // reported even if the sum stays positive, as in 50, -10, 0, 0, 0; an empty array sums
            // to 0 and fails both this test and the length test.
            if (r.GradeProb.Any(w => w < 0) || r.GradeProb.Sum() <= 0) Bad<StageRewardGemProbInfoLo>(r.Id, "GradeProb", "weights must not be negative and must not all be 0");
        }
    }
}
