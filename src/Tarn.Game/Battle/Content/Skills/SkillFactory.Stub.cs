namespace Tarn.Game.Battle.Content.Skills;

// Stand-in for the augment registry while it is written on another branch: only the flags the
// weapons read. The registry's own file replaces this one.
public sealed partial class SkillFactory
{
    private static SkillFactory? _ins;

    public static SkillFactory ins => _ins ??= new SkillFactory();

    public bool isAug39;
    public bool isAug4;
    public bool flameZone;
    public bool thunderX2;
    public bool isAug33;
}
