using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game;

/// <summary>
/// The start-up component: when its node starts it selects the platform from the page address,
/// and once the platform is ready it sets up the game and opens the first two screens. Every
/// frame after that it drives <see cref="GameManager.update"/>. It is the one place that wires the
/// layers together at start-up, so none of them has to reach up to another.
/// </summary>
public sealed class Main : Component
{
    /// <summary>The page address of a web build, or null; set before the node's first frame.</summary>
    public string? pageAddress;

    protected override void Start()
    {
        var settings = PageAddress.Read(pageAddress);
        // The engine feeds one pointer only, so multi-touch is already off.
        PlatformManager.init(settings.platformType, settings.debug, OnPlatformReady);
    }

    private void OnPlatformReady(bool isok)
    {
        GameBoot.NewBattle(SingleDataMgr.ins.userData.stageLv);
        // A platform that did not start is a warning; one that did is only reported.
        if (isok) Log.Info("PlatformManager.init:True");
        else Log.Write("PlatformManager.init:False");
        // The WeChat build keeps the cleared stage in the cloud for the friends ranking and at the game-user service.
        if (PlatformManager.instance is Wechat wechat)
            UserData.stageClearedHook = lv =>
            {
                wechat.saveToCloud(lv);
                RankManager.uploadGameLevel(lv);
            };
        RankManager.loginToService(false, OpenFirstScreens);
    }

    private static void OpenFirstScreens()
    {
        var ui = UIManager.instance;
        if (ui == null)
        {
            Log.Write("Main: no screen manager; the first screens stay closed.");
            return;
        }
        ui.showMapUI(UIType.MapUI);
        ui.showUI(UIType.MainUI);
    }

    protected override void Update() => GameManager.update();
}
