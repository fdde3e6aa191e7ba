/*
 * Builds the resource paths that table rows lead to and reports those with no file in the content
 * folder. Run walks the tables and passes each path through Image or Template to Need, which
 * rejects paths that could leave the folder and then asks TemplateCheck whether the resource
 * exists. A table that was not loaded is passed over. Paths carry no file extension; the resource
 * type goes along with them.
 */
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Config.Validation;

/// <summary>
/// Every picture and template that a row names, directly or through the paths the screens and unit
/// factories build from it, is in the content folder. Each missing file is reported once, at the
/// first row that needs it.
/// </summary>
internal sealed class ResourceRules(ContentTables tables, ProblemList problems, string contentRoot) : Rules(tables, problems)
{
    public override void Run()
    {
        // Closed heroes, augments and gems are skipped and may lack art; enemies, items, artifacts
        // and status types have no such filter.
        foreach (var h in T.Character?.data.Where(h => h.Open) ?? [])
        {
            Image<CharacterLo>(h.Id, "StringId", "ui2/characterthumbnail/Thumb_" + h.StringId);
            Image<CharacterLo>(h.Id, "Id", "ui2/characterdeck/Deck_Character_" + h.Id);
            // An empty Icon or Resource means the row names none, while the paths built from the
            // id are needed regardless.
            if (h.Icon != "") Image<CharacterLo>(h.Id, "Icon", "ui2/" + h.Icon);
            if (h.Resource != "") Template<CharacterLo>(h.Id, "Resource", h.Resource);
            Template<CharacterLo>(h.Id, "Id", "spineAni/Character_" + h.Id);
            // This hero needs two further templates besides the one built from its id.
            if (h.Id == CodeIds.FreeHero)
            {
                Template<CharacterLo>(h.Id, "Id", "spineAni/Character_999_109");
                Template<CharacterLo>(h.Id, "Id", "spineAni/Character_999_bull");
            }
        }
        foreach (var e in T.Enemy?.data ?? [])
        {
            Image<EnemyLo>(e.Id, "Id", "ui2/enemy/Enemy_" + e.Id);
            if (e.Icon != "") Image<EnemyLo>(e.Id, "Icon", "ui2/" + e.Icon);
            if (e.Resource != "") Template<EnemyLo>(e.Id, "Resource", e.Resource);
            Template<EnemyLo>(e.Id, "Id", "spineAni/Enemy_" + e.Id);
        }
        foreach (var a in T.Augment?.data.Where(a => a.Open) ?? []) Image<AugmentLo>(a.Id, "StringId", "ui2/argumenticon/" + a.StringId);
        foreach (var i in T.Item?.data ?? []) if (i.Icon != "") Image<ItemInfoLo>(i.Id, "Icon", "ui2/" + i.Icon);
        foreach (var a in T.Artifact?.data ?? []) Image<ArtifactLo>(a.Id, "ItemId", "ui2/item_" + a.ItemId);
        foreach (var g in T.Gem?.data.Where(g => g.Open) ?? [])
        {
            Image<GemLo>(g.Id, "ItemId", "ui2/item_" + g.ItemId);
            // Gems of one grade share this picture, so a missing one gives a single line, at the
            // first open gem of that grade.
            Image<GemLo>(g.Id, "Grade", $"ui2/ww_bslw_{g.Grade}s");
        }
        foreach (var s in T.StatusType?.data ?? []) Image<StatusTypeLo>(s.Id, "StringId", "ui2/" + s.StringId);
    }

    private void Image<TTable>(int id, string column, string path) => Need<TTable>(id, column, path, typeof(Sprite), "image");

    private void Template<TTable>(int id, string column, string path) => Need<TTable>(id, column, path, typeof(Template), "template");

    private void Need<TTable>(int id, string column, string path, Type type, string what)
    {
        // The path is tested before it reaches the disk. Any ".." is refused, even within a name,
        // as are backslashes and colons. These problems use Add, so each row with such a path is
        // listed.
        if (path.Contains("..") || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains(':'))
        {
            P.Add(ProblemKind.Data, ContentTables.FileOf<TTable>(), id, column, $"\"{path}\" is not a path inside the content folder");
            return;
        }
        if (TemplateCheck.ResourceExists(contentRoot, type, path)) return;
        // The path is the key across tables: if ui2/item_103 is missing, the artifact row is
        // reported and a gem with the same ItemId adds nothing. The prefix keeps these keys apart
        // from the glyph keys in the same list.
        P.AddOnce("resource:" + path, ProblemKind.Resource, ContentTables.FileOf<TTable>(), id, column, $"{what} {path} is missing");
    }
}
