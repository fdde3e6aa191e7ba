/*
 * Proves that the content check reports what the roster's code needs and the content lacks. It
 * copies three enemies' shipped files into a temporary content folder, breaks one thing in each,
 * and looks for the exact problem lines. Two further checks make sure that neighbouring names
 * which are still present are not reported.
 */
using System.Text.Json.Nodes;
using Tarn.Game.Config.Validation;
using Tarn.Game.Tests.Config.Validation;

namespace Tarn.Game.Tests.Battle;

public sealed class EnemyRosterContentTests
{
    [Fact]
    public void The_content_check_names_the_skins_animations_and_nodes_of_the_roster_that_the_content_lacks()
    {
        using var content = new ContentFolder();
        content.CopyShipped("spineAni/Enemy_8.json", "spineAni/Enemy_8", "spineAni/Enemy_11.json", "spineAni/Enemy_11", "spineAni/Enemy_14.json", "spineAni/Enemy_14");
        var coats = content.PathOf("spineAni/Enemy_8/skeleton.json");
        var skeleton = JsonNode.Parse(File.ReadAllText(coats))!;
        // Only skin "3" is removed; skin "2" stays, so a report about it would be false.
        skeleton["skins"]!.AsObject().Remove("3");
        File.WriteAllText(coats, skeleton.ToJsonString());
        var plant = content.PathOf("spineAni/Enemy_11/skeleton.json");
        File.WriteAllText(plant, File.ReadAllText(plant).Replace("\"4_chuxian\"", "\"4_grow\""));
        var frog = content.PathOf("spineAni/Enemy_14.json");
        // Renaming the child leaves its parent "tongue" in place, so only the path "tongue/img"
        // may be reported.
        File.WriteAllText(frog, File.ReadAllText(frog).Replace("\"name\": \"img\"", "\"name\": \"picture\""));

        var lines = ContentValidator.Check(content.Root).Problems.Select(p => p.ToString()).ToList();

        Assert.Contains("[resource] battle code: spineAni/Enemy_8 entity: skeleton spineAni/Enemy_8/skeleton has no skin \"3\"", lines);
        Assert.DoesNotContain(lines, l => l.Contains("has no skin \"2\""));
        Assert.Contains("[resource] battle code: spineAni/Enemy_11 entity: skeleton spineAni/Enemy_11/skeleton has no animation \"4_chuxian\"", lines);
        Assert.Contains("[resource] battle code: spineAni/Enemy_14 has no node \"tongue/img\"", lines);
        Assert.DoesNotContain(lines, l => l.Contains("has no node \"tongue\""));
    }
}
