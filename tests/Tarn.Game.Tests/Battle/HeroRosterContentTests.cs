/*
 * Breaks a copy of the shipped hero content on purpose and checks that the content validator
 * reports each gap by its exact message. The test copies three skeleton folders, renames one skin,
 * one bone and one animation through Edit, then runs the validator once and searches its lines.
 * The sound and the bull's template need no edit, since they are not among the copied items.
 */
using Tarn.Game.Config.Validation;
using Tarn.Game.Tests.Config.Validation;

namespace Tarn.Game.Tests.Battle;

public sealed class HeroRosterContentTests
{
    [Fact]
    public void The_content_check_names_the_hero_skins_bones_animations_and_sounds_the_content_lacks()
    {
        using var content = new ContentFolder();
        content.CopyShipped("spineAni/Character_6.json", "spineAni/Character_6", "spineAni/Character_2.json", "spineAni/Character_2",
            "spineAni/Character_999_109.json", "spineAni/Character_999_109");
        // Renaming the key keeps the JSON well formed, so only the lookup of skin "2" fails and
        // not the reading of the file.
        Edit(content, "spineAni/Character_6/skeleton.json", "\"2\":", "\"two\":");
        Edit(content, "spineAni/Character_2/skeleton.json", "\"wuqi_Root\"", "\"blade\"");
        Edit(content, "spineAni/Character_999_109/skeleton.json", "\"4_gongji_2\"", "\"shoot\"");

        var lines = ContentValidator.Check(content.Root).Problems.Select(p => p.ToString()).ToList();

        Assert.Contains("[resource] battle code: spineAni/Character_6 entity: skeleton spineAni/Character_6/skeleton has no skin \"2\"", lines);
        Assert.Contains("[resource] battle code: spineAni/Character_2 entity: skeleton spineAni/Character_2/skeleton has no bone \"wuqi_Root\"", lines);
        Assert.Contains("[resource] battle code: spineAni/Character_999_109 entity: skeleton spineAni/Character_999_109/skeleton has no animation \"4_gongji_2\"", lines);
        // The hero table's check names a missing hero template first; it is named once.
        Assert.Single(lines, l => l.Contains("spineAni/Character_999_bull is missing"));
        Assert.Contains("[resource] battle code: sound sound/23 is missing", lines);
    }

    private static void Edit(ContentFolder content, string file, string from, string to)
    {
        var path = content.PathOf(file);
        var text = File.ReadAllText(path);
        // Replace does nothing when the text is absent, so this stops the test here instead of at
        // a puzzling missing message later.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }
}
