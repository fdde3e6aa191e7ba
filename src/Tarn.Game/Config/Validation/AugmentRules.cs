using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// The augments. Reads the raw rows (the table's own lookups would drop the closed ones), and checks
/// what the augment effects and the battle HUD's offer draw rely on.
/// </summary>
internal sealed class AugmentRules(ContentTables tables, ProblemList problems) : Rules(tables, problems)
{
    public override void Run()
    {
        if (T.Augment is not { } table) return;
        var rows = table.data;
        foreach (var g in rows.GroupBy(a => a.Id).Where(g => g.Count() > 1))
            Bad<AugmentLo>(g.Key, "Id", $"appears {g.Count()} times; only the first open row is ever found");
        var open = rows.Where(a => a.Open).GroupBy(a => a.Id).ToDictionary(g => g.Key, g => g.First());
        foreach (var id in CodeIds.Augments.Where(id => !open.ContainsKey(id)))
            Bad<AugmentLo>(id, "Open", rows.Any(a => a.Id == id) ? "the augment is closed; the game handles it" : "the augment row is missing");
        References(rows, open);
        Heroes(open);
        Favoured(open);
        NeverRunsDry(open);
    }

    private void References(List<AugmentLoItem> rows, Dictionary<int, AugmentLoItem> open)
    {
        var all = rows.Select(a => a.Id).ToHashSet();
        foreach (var a in rows.Where(a => a.Open))
        {
            foreach (var (column, ids) in new[] { ("AfterId", a.AfterId), ("BeforeId", a.BeforeId), ("ImpossibleId", a.ImpossibleId) })
                foreach (var id in ids.Where(id => !all.Contains(id)))
                    Bad<AugmentLo>(a.Id, column, $"augment {id} does not exist");
            if (a.BeforeId.Length > 0 && a.BeforeId.All(b => !open.ContainsKey(b)))
                Bad<AugmentLo>(a.Id, "BeforeId", "none of its prerequisites can be bought, so it is never offered");
            if (a.Price <= 0) Bad<AugmentLo>(a.Id, "Price", "must be above 0");
        }
    }

    private void Heroes(Dictionary<int, AugmentLoItem> open)
    {
        var heroes = Ids(T.Character);
        foreach (var a in open.Values)
        {
            if (a.Character.Length == 0) Bad<AugmentLo>(a.Id, "Character", "belongs to no hero and is never offered");
            if (a.Character.Contains(0) && a.Character.Length > 1)
                Bad<AugmentLo>(a.Id, "Character", "a common augment is exactly [0]; 0 beside hero ids makes it neither common nor a hero's");
            if (T.Character != null)
                foreach (var h in a.Character.Where(h => h != 0 && !heroes.Contains(h)))
                    Bad<AugmentLo>(a.Id, "Character", $"hero {h} does not exist");
        }
        foreach (var id in CodeIds.FreeHeroForms)
            if (open.TryGetValue(id, out var a) && a.Character.FirstOrDefault() != CodeIds.FreeHero)
                Bad<AugmentLo>(id, "Character", $"must begin with {CodeIds.FreeHero}: the augment transforms its first hero");
        foreach (var (ids, set) in CodeIds.HardCodedHeroSets)
            foreach (var id in ids)
                if (open.TryGetValue(id, out var a) && !a.Character.ToHashSet().SetEquals(set))
                    Bad<AugmentLo>(id, "Character", $"is {List(a.Character)}; the unit factory applies it to {List(set)}");
    }

    /// <summary>The HUD offers the favoured follow-ups without the usual filters, so each must be buyable at any time and again.</summary>
    private void Favoured(Dictionary<int, AugmentLoItem> open)
    {
        if (!open.TryGetValue(CodeIds.FavouredAugment, out var favoured)) return;
        if (favoured.AfterId.Length == 0) Bad<AugmentLo>(favoured.Id, "AfterId", "the battle HUD favours these augments: the list must not be empty");
        foreach (var id in favoured.AfterId)
        {
            if (!open.TryGetValue(id, out var a)) continue;
            if (a.OpenLevel > 1 || a.BeforeId.Length > 0 || !Repeatable(a))
                Bad<AugmentLo>(favoured.Id, "AfterId", $"augment {id} is offered without the level, prerequisite and once-only checks, so it must be open at level 1, need nothing and be repeatable");
        }
    }

    /// <summary>
    /// The free hero is in every battle: with only it, the common augments and its own, a refresh of the
    /// four slots must still find four different augments after everything once-only was bought.
    /// </summary>
    private void NeverRunsDry(Dictionary<int, AugmentLoItem> open)
    {
        var always = open.Values.Where(a => a.OpenLevel <= 1 && a.BeforeId.Length == 0 && Repeatable(a)
            && (a.Character is [0] || a.Character.Contains(CodeIds.FreeHero))).ToList();
        if (always.Count < CodeIds.OfferSlots)
            P.Add(ProblemKind.Data, ContentTables.FileOf<AugmentLo>(), null, "CharacterAbility",
                $"only {always.Count} repeatable augments without prerequisites are open at castle level 1 to every battle ({List(always.Select(a => a.Id))}); the four offer slots need {CodeIds.OfferSlots}");
    }

    /// <summary>Abilities 0, 2 and 3 are offered once per battle.</summary>
    private static bool Repeatable(AugmentLoItem a) => a.CharacterAbility is 1 or > 3;
}
