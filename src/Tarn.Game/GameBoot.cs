using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game;

/// <summary>The executable's way into the game: builds the start-up node and resets the services.</summary>
public static class GameBoot
{
    /// <summary>
    /// Registers the game's components for templates and builds the start-up node (loader and
    /// start-up component) and the interface root (screen manager) over the whole canvas. The game
    /// runs from the next frame on; the first screens open a couple of frames later.
    /// </summary>
    /// <param name="pageAddress">The page address of a web build (its query selects the platform), or null.</param>
    public static void Start(string? pageAddress)
    {
        AddBootNode().AddComponent<Main>().pageAddress = pageAddress;
        AddInterfaceRoot();
    }

    /// <summary>Registers the game's components for templates and makes the start-up node with the loader on it.</summary>
    internal static Node AddBootNode()
    {
        ComponentRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        var boot = Scene.Root.AddChild(new Node("Main"));
        boot.AddComponent<LoaderManager>();
        return boot;
    }

    /// <summary>The interface root over the whole canvas with the screen manager; made last, so screens and tips draw on top.</summary>
    internal static void AddInterfaceRoot()
    {
        var uiRoot = Scene.Root.AddChild(new Node("UIRoot"));
        uiRoot.StretchToParent();
        uiRoot.AddComponent<UIManager>();
    }

    /// <summary>Clears every static service of the game, so a test starts from nothing.</summary>
    public static void Reset()
    {
        GameManager.Reset();
        RynEvent.Reset();
        ConfigManager.Reset();
        UIManager.Reset();
        LoaderManager.Reset();
        PlatformManager.Reset();
        RankManager.Reset();
        SingleDataMgr.Reset();
        RynTween.Reset();
        Pools.Reset();
        Battle.Content.Weapons.VictimSnapshot.Reset();
        SoundCtrl.Reset();
        GameUtils.Reset();
        GameClock.Reset();
        Config.Tables.CastleLevel.Reset();
    }
}
