using Tarn.Game.Config;
using Tarn.Game.Config.Tables;

namespace Tarn.Game.Player;

/// <summary>
/// The battle bonuses of the artifacts' levels, from the upgrade-table row of each artifact at its
/// level: 1 the wall's hit points, 2 hero damage, 3 critical chance and damage, 4 hero hit points,
/// 5 critical damage, 6 critical chance. A missing row gives no bonus.
/// </summary>
public sealed partial class ArtifactData
{
    /// <summary>The upgrade-table row of the artifact at its current level, or null.</summary>
    public UpgradeLoItem? getUpgradeRow(int artifactId) =>
        ConfigManager.getConfig<UpgradeLo>().getDataBy(artifactId, getArtifactLevel(artifactId));

    /// <summary>Hit points added to the wall (artifact 1).</summary>
    public int getCastleHp() => getUpgradeRow(1)?.CastleHp ?? 0;

    /// <summary>Hero damage factor, 1 + ExtraDamage / 10 000 (artifact 2).</summary>
    public float getExtraDamage() => 1 + (getUpgradeRow(2)?.ExtraDamage ?? 0) / 10000f;

    /// <summary>Hit points added to every hero (artifact 4).</summary>
    public int getHeroHp() => getUpgradeRow(4)?.Hp ?? 0;

    /// <summary>Critical chance of the heroes' hits, as a fraction (artifacts 3 and 6).</summary>
    public float getCri() => ((getUpgradeRow(3)?.Cri ?? 0) + (getUpgradeRow(6)?.Cri ?? 0)) / 10000f;

    /// <summary>The factor a critical hit multiplies damage by first, 1 + CriDmg / 10 000 (artifact 3).</summary>
    public float getCriDmg3() => 1 + (getUpgradeRow(3)?.CriDmg ?? 0) / 10000f;

    /// <summary>The further factor of a critical hit, 1 + CriDmg / 10 000 (artifact 5).</summary>
    public float getCriDmg5() => 1 + (getUpgradeRow(5)?.CriDmg ?? 0) / 10000f;
}
