/*
 * Gathers the localization ids into one set, reporting empty and repeated ones, then looks up the
 * ids that the other content tables refer to. The set must be filled before the first lookup. It
 * is not cleared, so a second Run on one instance would report its ids as repeated.
 */
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>Every text id the screens look up has a text, and every text id is given once.</summary>
internal sealed class TextRules(ContentTables tables, ProblemList problems) : Rules(tables, problems)
{
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public override void Run()
    {
        // With no localization table the set would stay empty and every reference below would be
        // reported.
        if (T.Localization is not { } texts) return;
        foreach (var t in texts.data)
        {
            if (string.IsNullOrEmpty(t.StringId)) Bad<LocalizationLo>(t.Id, "StringId", "the text has no id");
            else if (!_known.Add(t.StringId)) Bad<LocalizationLo>(t.Id, "StringId", $"\"{t.StringId}\" is given more than once");
            // The id is already in the set, so rows using an empty text are not reported too.
            if (string.IsNullOrWhiteSpace(t.Cn)) Bad<LocalizationLo>(t.Id, "Cn", "the text is empty");
        }
        foreach (var r in T.Character?.data ?? []) Names<CharacterLo>(r.Id, r.StringId, r.DescId);
        foreach (var r in T.Enemy?.data ?? []) Names<EnemyLo>(r.Id, r.StringId, r.DescId);
        // Rows that are not open may lack texts.
        foreach (var r in T.Augment?.data.Where(a => a.Open) ?? []) Names<AugmentLo>(r.Id, r.StringId, r.DescId);
        foreach (var r in T.Artifact?.data ?? []) Names<ArtifactLo>(r.Id, r.StringId, r.DescId);
        foreach (var r in T.Item?.data ?? []) Names<ItemInfoLo>(r.Id, r.StringId, r.DescId);
        foreach (var r in T.Gem?.data.Where(g => g.Open) ?? []) Resolves<GemLo>(r.Id, "StringId", r.StringId);
        foreach (var r in T.StatusType?.data ?? []) Resolves<StatusTypeLo>(r.Id, "StringId", r.StringId);
        foreach (var r in T.Upgrade?.data ?? []) Resolves<UpgradeLo>(r.Id, "DescId", r.DescId);
    }

    private void Names<TTable>(int id, string name, string desc)
    {
        Resolves<TTable>(id, "StringId", name);
        Resolves<TTable>(id, "DescId", desc);
    }

    private void Resolves<TTable>(int id, string column, string textId)
    {
        // Case counts, and an empty id is never in the set, so a row without one is reported.
        if (!_known.Contains(textId))
            P.Add(ProblemKind.Text, ContentTables.FileOf<TTable>(), id, column, $"text \"{textId}\" is not in LocalizationLo");
    }
}
