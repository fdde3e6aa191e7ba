namespace Tarn.Game.Battle.Content.Skills;

// Stands in for the registry's state file until the branches meet; drop this file on merge.
public sealed partial class SkillFactory
{
    private static SkillFactory? _ins;

    public static SkillFactory ins => _ins ??= new SkillFactory();
}
