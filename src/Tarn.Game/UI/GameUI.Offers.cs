using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Config;
using Tarn.Game.Config.Tables;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>The four offers: what each slot shows, buying it, and what the goblin and the bear do to them.</summary>
public sealed partial class GameUI
{
    /// <summary>The free hero every battle starts with.</summary>
    public const int StarterHero = 999;
    /// <summary>The augment whose follow-ups are favoured from the start.</summary>
    public const int StarterAugment = 97;
    /// <summary>Hired heroes beyond which no slot offers another.</summary>
    public const int MaxHeroes = 4;
    public const float AfterChance = 0.3f, BrokenRefreshDelay = 1, CoinFlight = 1;
    public static readonly Vector2 CoinFrom = new(-50, 0);

    /// <summary>Per slot, the weight (of <see cref="WeightTotal"/>) of trying a hero rather than an augment.</summary>
    public static readonly ImmutableArray<int> HeroWeights = [1000, 1000, 2000, 9000];
    public const int WeightTotal = 10000;

    /// <summary>The current offer of each slot: param1 the kind (1 hero, 2 augment), param2 its row.</summary>
    public readonly ParamSender[] goods = [new(), new(), new(), new()];
    public readonly List<int> afterList = new();
    /// <summary>Slots (0–3) that can still take a surcharge since the last refresh; null before the first.</summary>
    public List<int>? pp1state;

    private readonly List<int> _offered = new();
    private Action? _refresh;

    private void startStageOffer()
    {
        var battle = TarnGame.ins;
        if (battle == null || isOver) return;
        battle.stageRoundFightCharIds.Clear();
        var starter = ConfigManager.getConfig<AugmentLo>().getDataById(StarterAugment);
        if (starter != null) afterList.AddRange(starter.AfterId);
        onBuyGoods(new ParamSender(1, StarterHero));
    }

    /// <summary>A purchase (param1 the kind, param2 the id): the controller brings it, the HUD records it and draws anew.</summary>
    public void onBuyGoods(ParamSender data)
    {
        var battle = TarnGame.ins;
        if (battle == null || isOver || data.param1 is not int kind || data.param2 is not int id) return;
        BattleEvents.publish(GameManager.ROLE_CD_REBORN, new ParamSender(kind, id));
        if (kind == 2)
        {
            battle.used_augment_list?.Add(id);
            var row = ConfigManager.getConfig<AugmentLo>().getDataById(id);
            if (row != null) impossible_list.AddRange(row.ImpossibleId);
        }
        else if (kind == 1)
        {
            battle.stageRoundFightCharIds.Add(id);
            foreach (var t in cdList)
            {
                if (t.isStart || t.roleId != 0) continue;
                t.init(id);
                t.start();
                break;
            }
        }
        goodsItemChange();
    }

    /// <summary>Draws a new offer for every slot and drops all surcharges.</summary>
    public void goodsItemChange()
    {
        pp1state = null;
        foreach (var slot in goodsItem) slot.clearSurcharge();
        _offered.Clear();
        var tryHero = new bool[Slots];
        for (int i = 0; i < Slots; i++) tryHero[i] = GameUtils.pro([WeightTotal - HeroWeights[i], HeroWeights[i]]) == 1;
        for (int i = 0; i < Slots; i++)
        {
            goods[i] = new ParamSender();
            if (!tryHero[i]) continue;
            var hero = drawHero();
            if (hero != null) goods[i] = new ParamSender(1, hero);
        }
        _offered.Clear();
        for (int i = 0; i < Slots; i++)
        {
            if (goods[i].param1 != null) continue;
            var augment = getNextAugment();
            if (augment != null) goods[i] = new ParamSender(2, augment);
        }
        for (int i = 0; i < goodsItem.Count && i < Slots; i++) goodsItem[i].doChange(goods[i]);
    }

    private CharacterLoItem? drawHero()
    {
        var battle = TarnGame.ins;
        if (battle == null || battle.stageRoundFightCharIds.Count > MaxHeroes) return null;
        var table = ConfigManager.getConfig<CharacterLo>();
        var ids = table.getOpenLevelIds();
        foreach (var hired in battle.stageRoundFightCharIds) ids.Remove(hired);
        foreach (var shown in _offered) ids.Remove(shown);
        if (ids.Count == 0) return null;
        int pick = ids[GameRandom.Range(0, ids.Count)];
        _offered.Add(pick);
        return table.getDataById(pick);
    }

    /// <summary>
    /// An augment for one slot: one the hired heroes or every battle may take, whose prerequisites are
    /// met, that nothing taken rules out, not taken already (unless it may be taken again) and not
    /// shown in this refresh; follow-ups of what was taken come first more often than not. Null when
    /// none qualifies, and the slot then stays empty.
    /// </summary>
    public AugmentLoItem? getNextAugment()
    {
        var battle = TarnGame.ins;
        if (battle == null) return null;
        var table = ConfigManager.getConfig<AugmentLo>();
        var used = battle.used_augment_list ?? new List<int>();
        var pool = new List<AugmentLoItem>();
        foreach (var hero in battle.stageRoundFightCharIds) pool.AddRange(table.getDataByRoleId(hero, true));
        pool.AddRange(table.getCommonAugments());
        pool.RemoveAll(a => a.BeforeId.Length > 0 && !Array.Exists(a.BeforeId, used.Contains));
        for (int i = impossible_list.Count - 1; i >= 0; i--)
        {
            int at = pool.FindLastIndex(a => a.Id == impossible_list[i]);
            if (at >= 0) pool.RemoveAt(at);
        }
        pool.RemoveAll(a => a.CharacterAbility is 0 or 2 or 3 && used.Contains(a.Id));
        pool.RemoveAll(a => _offered.Contains(a.Id));
        if (GameRandom.value > AfterChance && afterList.Count > 0)
        {
            var follow = afterList.FindAll(id => !_offered.Contains(id));
            if (follow.Count > 0)
            {
                int id = follow[GameRandom.Range(0, follow.Count)];
                afterList.Remove(id);
                var row = table.getDataById(id);
                // Counted as shown too, so no later slot of this refresh offers it a second time.
                _offered.Add(id);
                if (row != null) return row;
            }
        }
        if (pool.Count == 0) return null;
        var pick = pool[GameRandom.Range(0, pool.Count)];
        _offered.Add(pick.Id);
        return pick;
    }

    /// <summary>The goblin raises the price of one slot not raised since the last refresh.</summary>
    private void surcharge()
    {
        pp1state ??= [0, 1, 2, 3];
        if (pp1state.Count == 0) return;
        int at = GameRandom.Range(0, pp1state.Count);
        int slot = pp1state[at];
        pp1state.RemoveAt(at);
        if (slot < goodsItem.Count) goodsItem[slot].addSurcharge();
    }

    /// <summary>The bear breaks a slot at random; when all four are broken they are all drawn anew a second later.</summary>
    private void breakSlot()
    {
        if (goodsItem.Count == 0) return;
        var slot = goodsItem[GameRandom.Range(0, Slots) % goodsItem.Count];
        if (slot.isBreak) return;
        slot.setBreak();
        if (goodsItem.TrueForAll(s => s.isBreak)) GameManager.addDelay(BrokenRefreshDelay, _refresh ??= goodsItemChange);
    }

    /// <summary>A hero cashed in at the top: a coin flies to the gold counter and pays one on arrival.</summary>
    private void flyCoin()
    {
        var coin = LoaderManager.loadLocalRes<Template>(BattleResources.CollectGold)?.Instantiate(Node).GetComponent<CollectGoldEffect>();
        if (coin == null) return;
        coin.Node.AnchoredPosition = CoinFrom;
        var to = new Vector2(img_gold?.AnchoredPosition.X ?? 0, (grpBtm?.AnchoredPosition.Y ?? 0) + (img_gold?.AnchoredPosition.Y ?? 0));
        RynTween.to(coin.Node, new Dictionary<string, object?>
        {
            [RynTween.KEY_X] = to.X,
            [RynTween.KEY_Y] = to.Y,
            [RynTween.KEY_Time] = CoinFlight,
            [RynTween.KEY_Ease] = Ease.SineEaseOut,
            [RynTween.KEY_OnComplete] = (Action)(() =>
            {
                coin.clear();
                TarnGame.ins?.addInGameGold(1);
                SoundCtrl.ins.playSFX("27");
            }),
        }, true);
    }
}
