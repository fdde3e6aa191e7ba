namespace Tarn.Game.Battle.Content.Skills;

/// <summary>
/// The kinds of augments 1 and 109, which change numbers only: nothing of them shows on the field, so
/// they add nothing to the base.
/// </summary>
public sealed class AugmentSkill1 : AugmentSkill;

/// <inheritdoc cref="AugmentSkill1"/>
public sealed class AugmentSkill109 : AugmentSkill;
