/*
 * Runs the content validator on a temporary content folder that is damaged on purpose, and looks
 * for one problem line per kind of damage: a missing animation, skeleton, template and sound.
 */
using Tarn.Game.Config.Validation;
using Tarn.Game.Tests.Config.Validation;

namespace Tarn.Game.Tests.Battle;

public sealed class ControllerResourcesTests
{
    [Fact]
    public void The_content_check_names_what_the_battle_code_plays_and_the_content_lacks()
    {
        using var content = new ContentFolder();
        // The death effect is copied with its skeleton folder, the hurt effect as its template
        // alone, so the skeleton that template names is missing. The boss banner and the sound are
        // not copied.
        content.CopyShipped("spineAni/DieEffect.json", "spineAni/DieEffect", "spineAni/HurtEffect.json");
        var skeleton = content.PathOf("spineAni/DieEffect/skeleton.json");
        // Renaming the animation inside the file keeps the skeleton loadable, so the check has to
        // compare animation names and not just file presence.
        File.WriteAllText(skeleton, File.ReadAllText(skeleton).Replace("\"baozha\"", "\"boom\""));

        var lines = ContentValidator.Check(content.Root).Problems.Select(p => p.ToString()).ToList();

        Assert.Contains("[resource] battle code: spineAni/DieEffect entity: skeleton spineAni/DieEffect/skeleton has no animation \"baozha\"", lines);
        Assert.Contains(lines, l => l.StartsWith("[resource] spineAni/HurtEffect.json") && l.Contains("spineAni/HurtEffect/skeleton"));
        Assert.Contains("[resource] battle code: template spineAni/BossWarning is missing", lines);
        Assert.Contains("[resource] battle code: sound sound/14 is missing", lines);
    }
}
