using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game.Simulation;

/// <summary>
/// What the simulated player does between battles, in this order:
/// <list type="number">
/// <item>Claims every first-clear chest that is ready, through the chest screen's own claim.</item>
/// <item>Embeds the held gems, best grade first, in the open slots of the artifact each fits (a gem
/// whose ability is already embedded there is refused by the player data and stays held).</item>
/// <item>Spends gold, hero pieces and fragments on one level at a time, always the cheapest level in
/// gold it can pay for (a tie goes to the lower level), among its heroes' and artifacts' next levels,
/// until none is affordable.</item>
/// </list>
/// </summary>
public static class UpgradePolicy
{
    public static void Apply()
    {
        ClaimChests();
        EmbedGems();
        while (BuyCheapestLevel()) { }
    }

    private static void ClaimChests()
    {
        var user = SingleDataMgr.ins.userData;
        var ui = UIManager.instance;
        if (ui == null) return;
        for (int stage = 1; stage <= user.maxStageLv; stage++)
            for (int idx = 0; idx < 3; idx++)
            {
                if (user.stageFCR_get(stage)[idx] != 1) continue;
                if (ui.showPopup(UIType.FirstClearRewardUI, new ParamSender(stage, idx)) is FirstClearRewardUI chest) chest.onUp();
                ui.hideUI(UIType.FirstClearRewardUI);
            }
    }

    private static void EmbedGems()
    {
        var artifacts = SingleDataMgr.ins.artifactData;
        var gems = ConfigManager.getConfig<GemLo>();
        var held = artifacts.getGemList().Select(g => gems.getDataById(g.id)).OfType<GemLoItem>()
            .DistinctBy(g => g.Id).OrderByDescending(g => g.Grade).ThenBy(g => g.Id).ToList();
        foreach (var gem in held)
            while (artifacts.installGem(gem.Artifact, gem.Id) == 2) { }
    }

    private static bool BuyCheapestLevel()
    {
        var user = SingleDataMgr.ins.userData;
        var artifacts = SingleDataMgr.ins.artifactData;
        var heroPrice = ConfigManager.getConfig<CharacterLevelLo>().getDataById(RoleDetialUI.PriceRow);
        (int gold, int lv, Action buy)? best = null;
        void Offer(int gold, int lv, Action buy)
        {
            if (best is not { } b || gold < b.gold || (gold == b.gold && lv < b.lv)) best = (gold, lv, buy);
        }
        if (heroPrice != null)
            foreach (var role in user.enableRoles)
            {
                int id = role.id;
                if (role.lv < UserData.MAX_LV && user.gold >= heroPrice.Silver && user.getRolePiece(id) >= heroPrice.Amount)
                    Offer(heroPrice.Silver, role.lv, () =>
                    {
                        // Paid only once the level is raised, as the hero screen does.
                        if (!user.roleLevelUp(id)) return;
                        user.subGold(heroPrice.Silver);
                        user.subRolePiece(id, heroPrice.Amount);
                    });
            }
        var upgrades = ConfigManager.getConfig<UpgradeLo>();
        foreach (var a in artifacts.artifactList6)
        {
            if (a.lv >= ArtifactData.MaxLevel || upgrades.getDataBy(a.id, a.lv) is not { } row) continue;
            int id = a.id;
            if (user.gold >= row.Silver && user.getResXnum(row.ItemId) >= row.Amount)
                Offer(row.Silver, a.lv, () => artifacts.buyLevel(id));
        }
        if (best is not { } pick) return false;
        int before = Levels();
        pick.buy();
        // Stops when the purchase raised nothing, which would otherwise be offered again for ever.
        return Levels() > before;
    }

    /// <summary>All hero and artifact levels summed.</summary>
    public static int Levels() =>
        SingleDataMgr.ins.userData.enableRoles.Sum(r => r.lv) + SingleDataMgr.ins.artifactData.artifactList6.Sum(a => a.lv);
}
