/*
 * Fills the two unlock rows of the level-up popup. showUnlocks picks the table rows whose
 * OpenLevel equals the new level, hides a section with none, has MakeRow create the nodes, and
 * fills each node from the row of the same index. The items made are kept in two lists, through
 * which clearUnlocks destroys them when the popup is shown again or hidden.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>The heroes and augments that open at the new level, in a row each, centred; a long row scrolls.</summary>
public sealed partial class CastleLvUpUI
{
    public const string RoleContent = "ScrollView_role/Viewport/Content", AugContent = "ScrollView_augment/Viewport/Content";
    public const string RoleTitle = "lab_role_t", AugTitle = "lab_aug_t";
    public const float RoleStep = 200, AugStep = 170;

    public readonly List<RoleItemRender> roleListHolder = new();
    public readonly List<RoleAugSkillItem> skillListHolder = new();

    private void showUnlocks(int level)
    {
        // Only the exact level counts, not the levels below it, and a hero must also be marked
        // Open; augments are chosen by level alone.
        var heroes = ConfigManager.getConfig<CharacterLo>().data.Where(r => r.Open && r.OpenLevel == level).ToList();
        ShowSection(RoleTitle, "ScrollView_role", heroes.Count > 0);
        var cards = MakeRow(RoleItemRender.Template, RoleContent, heroes.Count, RoleStep);
        // Bounded by the nodes made, not by the heroes found: MakeRow returns an empty list when
        // the template or content is missing.
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].GetComponent<RoleItemRender>() is not { } card) continue;
            card.init(heroes[i], true);
            roleListHolder.Add(card);
        }
        var augments = ConfigManager.getConfig<AugmentLo>().getList().Where(r => r.OpenLevel == level).ToList();
        ShowSection(AugTitle, "ScrollView_augment", augments.Count > 0);
        var icons = MakeRow(RoleAugSkillItem.Template, AugContent, augments.Count, AugStep);
        for (int i = 0; i < icons.Count; i++)
        {
            if (icons[i].GetComponent<RoleAugSkillItem>() is not { } icon) continue;
            icon.setData(augments[i]);
            skillListHolder.Add(icon);
        }
    }

    // A level that opens no hero (or no augment) shows no empty row for it.
    private void ShowSection(string title, string scroll, bool any)
    {
        Node.Find(title)?.SetActive(any);
        Node.Find(scroll)?.SetActive(any);
    }

    /// <summary><paramref name="count"/> copies of the template side by side under the content, which grows to hold them.</summary>
    private List<Node> MakeRow(string templatePath, string contentPath, int count, float step)
    {
        var made = new List<Node>();
        var template = LoaderManager.loadLocalRes<Template>(templatePath);
        var content = Node.Find(contentPath);
        if (template == null || content == null || count == 0) return made;
        var viewport = content.Parent?.Rect.Width ?? 0;
        // At least as wide as the viewport, so a short row stays centred: in a viewport of 700,
        // three heroes need 600 and get 700, while five get 1000 and scroll.
        content.SizeDelta = new Vector2(Math.Max(viewport, count * step), content.SizeDelta.Y);
        for (int i = 0; i < count; i++)
        {
            var node = template.Instantiate(content);
            // Offsets are symmetric around zero: three cards at step 200 land on -200, 0 and 200,
            // two on -100 and 100. The 2f keeps the half step that integer division would lose.
            node.AnchoredPosition = new Vector2((i - (count - 1) / 2f) * step, 0);
            made.Add(node);
        }
        return made;
    }

    private void clearUnlocks()
    {
        TileList.destroyAll(roleListHolder, c => c.clear());
        TileList.destroyAll(skillListHolder, i => i.clear());
    }
}
