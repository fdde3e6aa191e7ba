/*
 * Tests the open gems one by one in Row, then searches the whole set for gaps: an artifact and
 * grade without a gem, or a grade without some effect. The two searches are separate, since an
 * effect may come from a gem of any artifact. Closed gems fill no gap and only take part in the
 * duplicate check. Without a gem table nothing is checked.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The gem kinds. Composition draws a gem of the next grade from every artifact, so every grade must
/// hold every effect the battle reads, and every artifact must have gems of every grade.
/// </summary>
internal sealed class GemRules(ContentTables tables, ProblemList problems) : Rules(tables, problems)
{
    public override void Run()
    {
        if (T.Gem is not { } table) return;
        var rows = table.data;
        foreach (var g in rows.GroupBy(g => g.Id).Where(g => g.Count() > 1))
            Bad<GemLo>(g.Key, "Id", $"appears {g.Count()} times; only the first open row is ever found");
        var open = rows.Where(g => g.Open).ToList();
        var heroes = Ids(T.Character);
        // Null means the enemy table was not loaded, which Row must tell apart from a table
        // without kinds.
        var kinds = T.Enemy?.data.Select(e => e.KindId).ToHashSet();
        foreach (var g in open) Row(g, heroes, kinds);
        for (var artifact = 1; artifact <= CodeIds.Artifacts; artifact++)
            for (var grade = 1; grade <= CodeIds.GemGrades; grade++)
                if (!open.Any(g => g.Artifact == artifact && g.Grade == grade))
                    Bad<GemLo>(null, "Grade", $"artifact {artifact} has no open gem of grade {grade}");
        // Effect 22 counts separately for each augment it can strengthen, so the plain entry is
        // replaced by one pair per augment. The 0 in the other pairs is a filler that the search
        // below ignores: (22, s) needs a gem with ValueSub s, while (5, 0) would accept any
        // ValueSub.
        var effects = CodeIds.GemTypes.Where(t => t != 22).Select(t => (t, 0))
            .Concat(CodeIds.GemAugmentBonuses.Select(s => (22, s)));
        for (var grade = 1; grade <= CodeIds.GemGrades; grade++)
            foreach (var (type, sub) in effects)
                if (!open.Any(g => g.Grade == grade && g.Type == type && (type != 22 || g.ValueSub == sub)))
                    Bad<GemLo>(null, "Type", $"no open gem of grade {grade} has effect {type}" + (type == 22 ? $" for augment {sub}" : ""));
    }

    /// <summary>
    /// The tests are independent, so one gem can give several problems. References to heroes, enemy
    /// kinds and items are looked up only when their table is loaded; otherwise each reference
    /// would be reported as missing.
    /// </summary>
    private void Row(GemLoItem g, HashSet<int> heroes, HashSet<int>? kinds)
    {
        if (g.Artifact < 1 || g.Artifact > CodeIds.Artifacts) Bad<GemLo>(g.Id, "Artifact", "is not an artifact from 1 to 6");
        if (g.Grade < 1 || g.Grade > CodeIds.GemGrades) Bad<GemLo>(g.Id, "Grade", "is not a grade from 1 to 5");
        if (!CodeIds.GemTypes.Contains(g.Type)) Bad<GemLo>(g.Id, "Type", $"effect {g.Type} does nothing in battle ({List(CodeIds.GemTypes)} do)");
        if (g.Type == 22 && !CodeIds.GemAugmentBonuses.Contains(g.ValueSub))
            Bad<GemLo>(g.Id, "ValueSub", $"augment {g.ValueSub} takes no gem bonus ({List(CodeIds.GemAugmentBonuses)} do)");
        if (CodeIds.HeroBoundGemTypes.Contains(g.Type))
        {
            // An empty list is wrong whether or not the hero table is loaded, so this test stands
            // outside the null check.
            if (g.Character.Length == 0) Bad<GemLo>(g.Id, "Character", "the effect applies to the heroes listed here, and none is");
            if (T.Character != null)
                foreach (var h in g.Character.Where(h => !heroes.Contains(h))) Bad<GemLo>(g.Id, "Character", $"hero {h} does not exist");
        }
        if (CodeIds.KindBoundGemTypes.Contains(g.Type))
        {
            if (g.TargetKind.Length == 0) Bad<GemLo>(g.Id, "TargetKind", "the effect applies to the enemy kinds listed here, and none is");
            if (kinds != null)
                foreach (var k in g.TargetKind.Where(k => !kinds.Contains(k))) Bad<GemLo>(g.Id, "TargetKind", $"no enemy is of kind {k}");
        }
        if (T.Item != null && T.Item.getDataById(g.ItemId) == null) Bad<GemLo>(g.Id, "ItemId", $"item {g.ItemId} does not exist");
    }
}
