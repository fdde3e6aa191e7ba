using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// One artifact (<c>data.param1</c>): its name and story, the bonus of its level, the price of the
/// next level with what the player holds of it, the level-up and one-key buttons, and its five gem
/// slots (ArtifactDetialUI.Slots.cs). Every purchase goes through the artifact data, which checks the
/// price at the moment of the tap, so a stale view or a quick second tap never pays for nothing.
/// </summary>
public sealed partial class ArtifactDetialUI : BaseUI
{
    public const string PanelName = "panel";
    public const string NameName = PanelName + "/grp1/lab_name", DescName = PanelName + "/grp1/lab_desc";
    public const string LevelName = PanelName + "/grp1/lab_lv", IconName = PanelName + "/img_icon";
    public const string BonusName = PanelName + "/lab_lv_attrDesc", MaxTipName = PanelName + "/lab_maxLv_tips";
    public const string GoldName = PanelName + "/lab_cost1", PiecesName = PanelName + "/lab_cost2", PieceIconName = PanelName + "/img_cost2";
    public const string UpName = PanelName + "/btn_up", OneKeyName = PanelName + "/btn_onekey", CloseName = PanelName + "/btn_close";

    public int id;
    public Button1? btn_onekey, btn_up;
    public int level;
    public int resId;
    public int cost_Silver, cost_Amount;
    public bool lvupEnable;
    private Button1? _close;
    private Action? _onSlots;

    public override void show()
    {
        _close = wire<Button1>(CloseName, onClose);
        id = data?.param1 is int n ? n : 1;
        var row = ConfigManager.getConfig<ArtifactLo>().getDataById(id);
        var lang = ConfigManager.getConfig<LocalizationLo>();
        setText(Node, NameName, row == null ? "" : lang.getLang(row.StringId));
        setText(Node, DescName, row == null ? "" : lang.getLang(row.DescId));
        if (row != null && Node.Find(IconName)?.GetComponent<Image>() is { } icon)
            icon.sprite = LoaderManager.loadLocalRes<Sprite>("ui2/item_" + row.ItemId);
        btn_onekey = wire<Button1>(OneKeyName, onOneKey);
        btn_up = wire<Button1>(UpName, onLvUp);
        RynEvent.AddEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots ??= updateSlotGem);
        updateView();
        updateSlotGem();
    }

    public override void hide()
    {
        _close?.clear();
        btn_onekey?.clear();
        btn_up?.clear();
        clearSlotList();
        if (_onSlots != null) RynEvent.RemoveEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots);
        base.hide();
    }

    public void updateView()
    {
        var user = SingleDataMgr.ins.userData;
        level = SingleDataMgr.ins.artifactData.getArtifactLevel(id);
        setText(Node, LevelName, "Lv." + level);
        var row = ConfigManager.getConfig<UpgradeLo>().getDataBy(id, level);
        setText(Node, BonusName, row == null ? "" : ConfigManager.getConfig<LocalizationLo>().getLang(row.DescId));
        var below = level < ArtifactData.MaxLevel;
        btn_onekey?.Node.SetActive(below);
        btn_up?.Node.SetActive(below);
        Node.Find(MaxTipName)?.SetActive(!below);
        cost_Silver = below ? row?.Silver ?? 0 : 0;
        cost_Amount = below ? row?.Amount ?? 0 : 0;
        resId = row?.ItemId ?? ConfigManager.getConfig<ArtifactLo>().getDataById(id)?.ItemId ?? 0;
        if (Node.Find(PieceIconName)?.GetComponent<Image>() is { } pieceIcon)
            pieceIcon.sprite = LoaderManager.loadLocalRes<Sprite>("ui2/item_" + resId);
        var pieces = user.getResXnum(resId);
        setText(Node, GoldName, PriceText.held(user.gold, cost_Silver));
        setText(Node, PiecesName, PriceText.held(pieces, cost_Amount));
        lvupEnable = below && row != null && pieces >= cost_Amount && user.gold >= cost_Silver;
        // Still pressable when greyed: the tap says what is missing.
        foreach (var b in new[] { btn_up, btn_onekey })
            if (b?.Node.GetComponent<Image>() is { } face) face.grey = !lvupEnable;
    }

    /// <summary>One level; the price is checked again here, so what the view showed a moment ago cannot pay for it.</summary>
    public void onLvUp()
    {
        if (!SingleDataMgr.ins.artifactData.buyLevel(id)) tellShort();
        updateView();
    }

    public void onOneKey()
    {
        _onekey();
        updateView();
    }

    /// <summary>Buys levels one price at a time while the player can pay; the artifact data says so when not one could be.</summary>
    public void _onekey() => SingleDataMgr.ins.artifactData.uponlyOne(id, true);

    private static void tellShort()
    {
        if (UIManager.tipOf(new PlayerNotice(PlayerNoticeKind.NotEnoughMaterials)) is { } tip) UIManager.showTips(tip);
    }

    public void onClose() => UIManager.instance?.hideUI(UIType.ArtifactDetialUI);
}
