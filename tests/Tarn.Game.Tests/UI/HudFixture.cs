using Tarn.Engine;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Tests.Battle;
using Tarn.Game.UI;
using Tarn.Game.UI.Items;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// A battle with its HUD open, as the home screen starts one: the stage has no enemies unless a
/// test places them, and the HUD's slots are up with their first offer once <see cref="Open"/> returns.
/// It records every purchase announced and every hero sent to the field.
/// </summary>
public abstract class HudFixture : BattleFixture
{
    protected GameUI Hud = null!;
    protected readonly List<(int kind, int id)> Bought = new(), Summoned = new();

    protected HudFixture()
    {
        RynEvent.AddEventListener<ParamSender>(GameManager.BUY_INGAME_GOODS, BattleEvents.scope, p => Bought.Add(((int)p.param1!, (int)p.param2!)));
        RynEvent.AddEventListener<ParamSender>(GameManager.ROLE_CD_REBORN, BattleEvents.scope, p => Summoned.Add(((int)p.param1!, (int)p.param2!)));
    }

    /// <summary>Starts stage <paramref name="stage"/> and opens the HUD; with <paramref name="settle"/> waits for the slots and their first offer.</summary>
    protected void Open(int stage = 1, bool settle = true)
    {
        GameManager.selectStageLv = stage;
        StartEmptyBattle(stage);
        Hud = (GameUI)UIManager.instance!.showPopup(UIType.GameUI)!;
        if (settle) Seconds(GameUI.SlotsAppearAfter + 0.8f);
    }

    protected GameSlotItem Slot(int i) => Hud.goodsItem[i];

    /// <summary>Lets the slots finish their drop-and-bounce to the new offer.</summary>
    protected static void Settle() => Seconds(0.8f);

    protected void Gold(int n)
    {
        Game.ingameGold = n;
        Publish(GameManager.UPDATE_INGAME_GOLD);
    }

    /// <summary>A platform whose videos stay unanswered until the test answers them.</summary>
    protected sealed class HeldVideos : BasePlatform
    {
        public readonly List<Action<bool, string>> pending = new();
        public override void showVideo(Action<bool, string> callback) => pending.Add(callback);
    }

    protected static HeldVideos HoldVideos()
    {
        var p = new HeldVideos();
        PlatformManager.instance = p;
        return p;
    }
}
