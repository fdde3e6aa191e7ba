using System.Collections.Immutable;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI.Items;

namespace Tarn.Game.UI;

/// <summary>
/// The popup of one inventory gem (param1 its id): the gem, its lock, and the five slots of its
/// artifact. "Embed" puts it in the first free slot; with no slot free, the filled slots offer
/// themselves for a swap. A release beside the panel closes it, and the closing runs the opener's
/// cb1 (the gem cell unselects) unless the gem went into a slot.
/// </summary>
public sealed class GemInstallUI : BaseUI
{
    public const string PanelName = "panel", MaskName = "msk", ReplaceTipName = "panel/replaceTip";
    public const string InstallName = "panel/btn_install", LockName = "panel/btn_lock", CloseName = "panel/btn_close";
    public const string IconBgName = "panel/iconbg", IconName = "panel/img_icon", TypeIconName = "panel/img_typeicon";
    public const string GradeName = "panel/lab_grade", DescName = "panel/lab_desc", ArtifactName = "panel/lab_tname";
    public static readonly ImmutableArray<string> SlotNames =
        ["panel/GemEmbedItem1", "panel/GemEmbedItem2", "panel/GemEmbedItem3", "panel/GemEmbedItem4", "panel/GemEmbedItem5"];

    public GemLoItem? lo;
    public readonly List<GemEmbedItem> slots = new();
    public bool isLock;

    private Button1? _install, _lock, _close, _msk;
    private Action? _onInstall, _onLock, _onClose, _onSlots, _oncb1, _oncb2;
    private Action<ParamSender>? _onLockChange;
    private ParamSender? _opened;
    private readonly TapBeside _beside = new();

    private static ArtifactData artifacts => SingleDataMgr.ins.artifactData;

    public override void show()
    {
        // Opened again for another gem without closing: the first opener still gets its call.
        if (_opened != null && _opened != data) RunCloseCallback();
        _opened = data;
        _beside.disarm();
        lo = data?.param1 is int id ? ConfigManager.getConfig<GemLo>().getDataById(id) : null;
        if (lo == null)
        {
            UIManager.instance?.hideUI(UIType.GemInstallUI);
            return;
        }
        var lang = ConfigManager.getConfig<LocalizationLo>();
        setSprite(Node, IconBgName, GemSprites.gradeTile(lo.Grade));
        setSprite(Node, IconName, "ui2/item_" + lo.ItemId);
        setSprite(Node, TypeIconName, GemSprites.emblem(lo.Artifact));
        setText(Node, GradeName, lang.getLang(ConfigManager.getConfig<ItemInfoLo>().getDataById(lo.ItemId)?.StringId ?? ""));
        setText(Node, DescName, lang.getLang(lo.StringId));
        setText(Node, ArtifactName, lang.getLang(ConfigManager.getConfig<ArtifactLo>().getDataById(lo.Artifact)?.StringId ?? ""));
        updateSlotGem();
        updateLockIcon();
        _install = wire<Button1>(InstallName, _onInstall ??= onInstall);
        _lock = wire<Button1>(LockName, _onLock ??= onLock);
        _close = wire<Button1>(CloseName, _onClose ??= onclose);
        _msk = wire<Button1>(MaskName, _onClose ??= onclose);
        ShowReplaceTip(false);
        RynEvent.AddEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots ??= updateSlotGem);
        RynEvent.AddEventListener(GameManager.GEM_LOCK_CHANGE, PlayerEvents.scope, _onLockChange ??= gemLockUpdate);
    }

    protected override void Update()
    {
        if (_beside.released(Node, PanelName)) onclose();
    }

    /// <summary>Redraws the five slots of the gem's artifact; a redraw ends any replace offer.</summary>
    public void updateSlotGem()
    {
        clearSlotList();
        if (lo == null) return;
        var a = artifacts.getArtifactX(lo.Artifact);
        if (a == null) return;
        foreach (var name in SlotNames)
            if (Node.Find(name)?.GetComponent<GemEmbedItem>() is { } slot) slots.Add(slot);
        for (var i = 0; i < slots.Count && i < ArtifactStruct.SlotCount; i++)
        {
            slots[i].setData(lo.Artifact, artifacts.openLvs[i], a.lv, a.slots[i]);
            slots[i].setRemGemCB(_oncb2 ??= oncb2);
        }
        ShowReplaceTip(false);
    }

    public void updateLockIcon()
    {
        if (lo == null) return;
        isLock = artifacts.getGem(lo.Id)?.isLock ?? false;
        setSprite(Node, LockName, GemSprites.lockIcon(isLock));
    }

    public void gemLockUpdate(ParamSender p)
    {
        if (lo != null && p.param1 is int id && id == lo.Id) updateLockIcon();
    }

    public void onLock()
    {
        if (lo == null) return;
        isLock = !isLock;
        artifacts.lockGem(lo.Id, isLock);
        updateLockIcon();
    }

    public void onInstall()
    {
        if (lo == null) return;
        // A gem no longer in the inventory (the last one just went in) has nothing to embed or swap.
        if (!artifacts.getGemList().Exists(g => g.id == lo.Id && g.num > 0))
        {
            onclose();
            return;
        }
        switch (artifacts.installGem(lo.Artifact, lo.Id))
        {
            case 2:
                if (data != null) data.cb1 = null;
                onclose();
                break;
            case 0:
                showReplaceElements(lo.Id);
                break;
        }
    }

    /// <summary>No slot is free: every slot holding a gem offers to swap it for <paramref name="newId"/>.</summary>
    public void showReplaceElements(int newId)
    {
        ShowReplaceTip(true);
        foreach (var slot in slots)
            if (slot.gemId > 0) slot.showReplaceAniTips(newId, _oncb1 ??= oncb1);
    }

    public void oncb1() => onclose();

    /// <summary>A gem was taken out here: the gem list will be rebuilt, so the opening cell needs no call.</summary>
    public void oncb2()
    {
        if (data != null) data.cb1 = null;
    }

    public void onclose() => UIManager.instance?.hideUI(UIType.GemInstallUI);

    public void clearSlotList()
    {
        foreach (var slot in slots) slot.clear();
        slots.Clear();
    }

    public override void hide()
    {
        clearSlotList();
        lo = null;
        _install?.clear();
        _lock?.clear();
        _close?.clear();
        _msk?.clear();
        RunCloseCallback();
        _opened = null;
        if (_onSlots != null) RynEvent.RemoveEventListener(GameManager.GEM_SLOT_CHANGE, PlayerEvents.scope, _onSlots);
        if (_onLockChange != null) RynEvent.RemoveEventListener(GameManager.GEM_LOCK_CHANGE, PlayerEvents.scope, _onLockChange);
        base.hide();
    }

    private void RunCloseCallback()
    {
        var cb = _opened?.cb1;
        if (_opened != null) _opened.cb1 = null;
        cb?.Invoke();
    }

    private void ShowReplaceTip(bool on)
    {
        Node.Find(MaskName)?.SetActive(on);
        Node.Find(ReplaceTipName)?.SetActive(on);
    }
}
