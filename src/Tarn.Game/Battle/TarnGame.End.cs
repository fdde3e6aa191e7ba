using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>The end of a battle: decided once, its result announced for the result screen, then everything back into the pools.</summary>
public sealed partial class TarnGame
{
    /// <summary>Payload <see cref="ParamSender"/>: param1 the win flag (bool), param2 the wall's remaining share (float), what the result screen opens with.</summary>
    public const string SHOW_RESULT = "battle_result";
    public const float WinResultDelay = 1, LossResultDelay = 2;

    /// <summary>The result of the last battle, as published with <see cref="SHOW_RESULT"/>; null until it is known.</summary>
    public ParamSender? lastResult;

    private Action? _showWin, _showLoss;
    private Action ShowWinCb => _showWin ??= showWin;
    private Action ShowLossCb => _showLoss ??= showLoss;

    private void showWin() => showResult(true);
    private void showLoss() => showResult(false);

    /// <summary>
    /// Decides the battle, once: later calls (a hit still in flight bringing the wall down after the
    /// victory) change nothing. The result follows a moment later.
    /// </summary>
    private void decide(bool win)
    {
        if (isGameOver) return;
        isGameOver = true;
        BattleEvents.publish(GameManager.GAME_OVER);
        GameManager.addDelay(win ? WinResultDelay : LossResultDelay, win ? ShowWinCb : ShowLossCb);
    }

    /// <summary>
    /// Announces the result (the win flag and the wall's remaining share) with <see cref="SHOW_RESULT"/>,
    /// once per battle, and clears the battle.
    /// </summary>
    public void showResult(bool win)
    {
        if (lastResult != null) return;
        float share = tower is { rawHP: > 0 } wall ? wall.hp / wall.rawHP : 0;
        lastResult = new ParamSender(win, share);
        BattleEvents.publish(SHOW_RESULT, lastResult);
        clear();
    }

    /// <summary>
    /// Ends the battle and goes back to idle: paused, every unit and effect gone, the pools emptied. The
    /// damage records stay for the result screen until the next battle starts.
    /// </summary>
    public void clear()
    {
        GameManager.isGamePause = true;
        remEvent();
        GameManager.remDelay(ShowWinCb);
        GameManager.remDelay(ShowLossCb);
        clearUnits(friends);
        clearUnits(enemys);
        if (tower != null)
        {
            tower.clear();
            tower.Node.Destroy();
            tower = null;
        }
        stageRoundFightCharIds.Clear();
        waveItemList.Clear();
        currWaveLoItem = null;
        waveTimeHandler = null;
        Pools.clearAll();
        temp_out.Clear();
        isshowScarecrow = false;
        clearScarecrow();
        GameManager.remDelay(OnSummon2Cb);
        used_augment_list = null;
        // The banner, the freezing zone and the swords live in the effect layer: each ends once, here,
        // before the layer's remaining children go.
        if (_bosswarning != null && !_bosswarning.isDestroy) _bosswarning.clear();
        _bosswarning = null;
        if (jdld.IsAlive()) jdld!.Node.Destroy();
        jdld = null;
        ingameTJZY_rem();
        clearEffectLayer();
        SoundCtrl.ins.clear();
    }

    private static void clearUnits<T>(List<T> units) where T : BaseFighter
    {
        for (int i = units.Count - 1; i >= 0; i--)
            if (i < units.Count) units[i].clear();
        units.Clear();
    }

    // Inactive first: a pooled effect still playing must not finish this frame and go back into a pool
    // that was just emptied, since its node goes at the end of the frame.
    private void clearEffectLayer()
    {
        if (secondLayer == null) return;
        for (int i = secondLayer.ChildCount - 1; i >= 0; i--)
        {
            var child = secondLayer.GetChild(i);
            child.SetActive(false);
            child.Destroy();
        }
    }
}
