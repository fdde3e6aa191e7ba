using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The castle reached a new level (param1 its row): the level, what it pays, and the heroes and
/// augments it unlocks. The rewards are granted as it opens, once per level rise however often
/// the same rise is shown; closing it runs cb1 (the way home from the result).
/// </summary>
public sealed partial class CastleLvUpUI : BaseUI
{
    public const string ConfirmName = "btn_confirm", LevelName = "lab_lv";
    public const string RewardContent = "ScrollView_reward/Viewport/Content";
    public const float TileStep = 180;

    public Button1? btn_confirm;
    /// <summary>The level rise whose rewards were granted; showing it again grants nothing.</summary>
    public ParamSender? settledFor;
    private readonly List<GoodsItem1> _rewardTiles = new();
    private Action? _onConfirm;

    private static UserData user => SingleDataMgr.ins.userData;

    public override void show()
    {
        btn_confirm = wire<Button1>(ConfirmName, _onConfirm ??= close);
        clearTiles();
        if (data?.param1 is not AccountLevelInfoLoItem row) return;
        setText(Node, LevelName, "城堡升级至" + row.Id + "级！");
        showRewards(row);
        showUnlocks(row.Id);
        if (data == settledFor) return;
        settledFor = data;
        var u = user;
        u.addPower(row.StaminaReward, false);
        u.addGold(row.SilverReward, false);
        u.addDiamond(row.DiaReward, false);
    }

    private void showRewards(AccountLevelInfoLoItem row)
    {
        var content = Node.Find(RewardContent);
        GoodsItemData[] rewards =
        [
            new(GoodsItemData.ItemStamina, row.StaminaReward), new(GoodsItemData.ItemGold, row.SilverReward),
            new(GoodsItemData.ItemDiamond, row.DiaReward),
        ];
        for (int i = 0; i < rewards.Length; i++)
        {
            var tile = ItemFactory.getGoodsItem1(content);
            if (tile == null) continue;
            tile.Node.AnchoredPosition = new Vector2((i - (rewards.Length - 1) / 2f) * TileStep, 0);
            tile.setData(rewards[i]);
            _rewardTiles.Add(tile);
        }
    }

    public override bool escape() => btn_confirm != null && Pointer.Click(btn_confirm);

    private void close() => UIManager.instance?.hideUI(UIType.CastleLvUpUI);

    public override void hide()
    {
        btn_confirm?.clear();
        clearTiles();
        var then = data?.cb1;
        base.hide();
        then?.Invoke();
    }

    private void clearTiles()
    {
        TileList.destroyAll(_rewardTiles);
        clearUnlocks();
    }
}
