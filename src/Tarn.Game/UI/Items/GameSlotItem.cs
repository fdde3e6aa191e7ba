using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>
/// One of the battle HUD's four offer slots: a hero to hire or an augment to take, with its price.
/// A tap buys it when the gold covers price and surcharge; holding it explains the offer instead.
/// </summary>
public sealed class GameSlotItem : Component
{
    public const string BreakTemplate = "Prefabs/UI/GameSlotBreak";
    public const string AugmentIconPrefix = "ui2/argumenticon/";
    public const float ClickGap = 0.5f, DropBy = 800, TooltipRight = 100;
    /// <summary>The tooltip stands this far above the slot's centre, clear of the slots' top edge.</summary>
    public const float TooltipAbove = 300;
    /// <summary>Hero units are drawn for the field; in a slot they stand at this share of their size.</summary>
    public const float PreviewScale = 1.6f;
    public const string PreviewAnimation = "1_daiji";

    public static readonly Color Affordable = new(1, 1, 1, 1), Unaffordable = new(1, 0, 0, 1);

    public int id;
    public float rawY;
    public Image? icon;
    public Text? lab_cost;
    public Image? img_mark;
    public Button1? btn;
    public Node? pp1;
    public Text? pp1_cost;
    public int cost_gold;
    public int cost_plusNum;
    public CharacterLoItem? cLo;
    public AugmentLoItem? aLo;
    public int notify_type;
    public int notify_id;
    public Friend? aniRole;
    public Color labColor = Unaffordable;
    public bool _enable;
    /// <summary>Unscaled seconds of the last accepted tap; a second tap within <see cref="ClickGap"/> is dropped.</summary>
    public float lastTS = float.NegativeInfinity;
    public bool isBreak;
    public Node? eff_break;

    private Action? _updateEnable;
    private readonly Dictionary<string, object?> _tween = new();

    /// <summary>Binds slot <paramref name="slot"/> (1–4) to its children and to the gold.</summary>
    public void init(int slot)
    {
        id = slot;
        rawY = Node.AnchoredPosition.Y;
        icon = Node.Find("icon")?.GetComponent<Image>();
        lab_cost = Node.Find("lab_cost")?.GetComponent<Text>();
        img_mark = Node.Find("img_mark")?.GetComponent<Image>();
        pp1 = Node.Find("pp1");
        pp1_cost = pp1?.Find("lab_cost")?.GetComponent<Text>();
        pp1?.SetActive(false);
        btn = Node.GetComponent<Button1>();
        if (btn != null)
        {
            btn.clickHandler = onClick;
            btn.longPressHandler = onLongPress;
            btn.upHandler = UIManager.hideDescTips;
        }
        RynEvent.AddEventListener(GameManager.UPDATE_INGAME_GOLD, BattleEvents.scope, _updateEnable ??= updateEnable);
    }

    /// <summary>Drops out of sight, takes the new offer and bounces back up.</summary>
    public void doChange(ParamSender data)
    {
        clearBreak();
        RynTween.to(Node, new Dictionary<string, object?>
        {
            [RynTween.KEY_Y] = rawY - DropBy,
            [RynTween.KEY_Time] = 0.1f,
            [RynTween.KEY_Ease] = Ease.SineEaseOut,
            [RynTween.KEY_OnComplete] = (Action)(() => arrive(data)),
        }, true);
    }

    private void arrive(ParamSender data)
    {
        changeGoods(data);
        updateEnable();
        _tween.Clear();
        _tween[RynTween.KEY_Y] = rawY;
        _tween[RynTween.KEY_Time] = 0.5f;
        _tween[RynTween.KEY_Delay] = 0.1f;
        _tween[RynTween.KEY_Ease] = Ease.BounceEaseOut;
        RynTween.to(Node, _tween, true);
    }

    /// <summary>Shows offer <paramref name="data"/>: param1 the kind (1 hero, 2 augment), param2 its row.</summary>
    public void changeGoods(ParamSender data)
    {
        cLo = null;
        aLo = null;
        cost_gold = notify_id = 0;
        notify_type = data.param1 is int kind ? kind : 0;
        icon?.Node.SetActive(notify_type == 2);
        clearPreview();
        if (data.param2 is CharacterLoItem hero)
        {
            cLo = hero;
            cost_gold = hero.Price;
            notify_id = hero.Id;
            showPreview(hero.Id);
        }
        else if (data.param2 is AugmentLoItem augment)
        {
            aLo = augment;
            cost_gold = augment.Price;
            notify_id = augment.Id;
            if (icon != null) icon.sprite = LoaderManager.loadLocalRes<Sprite>(AugmentIconPrefix + augment.StringId);
        }
        // A slot left without an offer (no augment qualified) shows no price.
        if (lab_cost != null) lab_cost.text = notify_type == 0 ? "" : cost_gold.ToString();
    }

    private void showPreview(int heroId)
    {
        aniRole = CharacterFactory.ins.create(heroId, Node, Vector2.Zero);
        if (aniRole == null) return;
        aniRole.Node.SetAsFirstSibling();
        aniRole.Node.LocalScale = new Vector2(PreviewScale, PreviewScale);
        var skin = heroId is 6 or 8 ? "2" : "default";
        AnimUtil.PlayeName2(aniRole.entityAni, PreviewAnimation, true, 1, skin);
    }

    private void clearPreview()
    {
        if (aniRole.IsAlive()) aniRole!.clear();
        aniRole = null;
    }

    public void updateEnable()
    {
        int gold = TarnGame.ins?.ingameGold ?? 0;
        _enable = gold >= price;
        img_mark?.Node.SetActive(!_enable);
        labColor = _enable ? Affordable : Unaffordable;
        if (lab_cost != null) lab_cost.color = labColor;
    }

    /// <summary>What a tap costs now: the price and the goblin's surcharge.</summary>
    public int price => cost_gold + cost_plusNum;

    /// <summary>
    /// Buys the offer. The surcharge may have come since the last gold change, so affordability is
    /// worked out again here, and the purchase is announced only when the gold was really taken.
    /// </summary>
    public void onClick()
    {
        if (isBreak || notify_type == 0) return;
        float now = Time.realtimeSinceStartup;
        if (now - lastTS < ClickGap) return;
        var battle = TarnGame.ins;
        if (battle == null || battle.isGameOver) return;
        if (battle.ingameGold < price || !battle.subGold(price))
        {
            UIManager.showTips("金币不足");
            SoundCtrl.ins.playSFX("26");
            return;
        }
        lastTS = now;
        BattleEvents.publish(GameManager.BUY_INGAME_GOODS, new ParamSender(notify_type, notify_id));
        SoundCtrl.ins.playSFX("20");
    }

    private void onLongPress(Vector2 pos)
    {
        var loc = ConfigManager.getConfig<LocalizationLo>();
        TableRow? row = (TableRow?)cLo ?? aLo;
        if (row == null) return;
        string desc = cLo?.DescId ?? aLo!.DescId;
        int rowPrice = cLo?.Price ?? aLo!.Price;
        UIManager.showDescTips(loc.getLang(row.StringId), loc.getLang(desc), rowPrice,
            new Vector2(TooltipRight, Node.WorldPosition.Y + TooltipAbove));
    }

    /// <summary>The goblin raised this slot's price by one until the next refresh.</summary>
    public void addSurcharge()
    {
        cost_plusNum = 1;
        pp1?.SetActive(true);
        if (pp1_cost != null) pp1_cost.text = cost_gold + " + " + cost_plusNum;
        updateEnable();
    }

    public void clearSurcharge()
    {
        cost_plusNum = 0;
        pp1?.SetActive(false);
    }

    /// <summary>The bear broke the slot: taps do nothing until the next offer arrives.</summary>
    public void setBreak()
    {
        isBreak = true;
        eff_break = LoaderManager.loadLocalRes<Template>(BreakTemplate)?.Instantiate(Node);
    }

    private void clearBreak()
    {
        isBreak = false;
        if (eff_break.IsAlive()) eff_break!.Destroy();
        eff_break = null;
    }

    /// <summary>Lets go of everything the slot holds: handlers, preview, crack, gold listener and tween.</summary>
    public void clear()
    {
        btn?.clear();
        clearPreview();
        clearBreak();
        if (_updateEnable != null) RynEvent.RemoveEventListener(GameManager.UPDATE_INGAME_GOLD, BattleEvents.scope, _updateEnable);
        RynTween.kill(Node, true);
    }
}
