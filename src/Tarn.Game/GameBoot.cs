using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Battle;
using Tarn.Game.Battle.Content.Skills;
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
    /// <param name="settingsOverride">The save folder's settings file, laid over the shipped settings, or null.</param>
    public static void Start(string? pageAddress, string? settingsOverride = null)
    {
        PlatformSettings.load(settingsOverride);
        RemoteSave.contentCheck = RemoteSaveCheck.check;
        RemoteSave.absentValue = SaveDefaults.absent;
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

    /// <summary>
    /// Makes the one battle controller and hands it to the frame driver with the highest stage
    /// reached. The game's start-up and the battle viewer both come through here, so they get the
    /// same controller.
    /// </summary>
    internal static TarnGame NewBattle(int reachedStage)
    {
        var battle = new TarnGame { augments = SkillFactory.ins };
        GameManager.init(reachedStage, battle);
        return battle;
    }

    /// <summary>The interface root over the whole canvas with the screen manager; made last, so screens and tips draw on top.</summary>
    internal static void AddInterfaceRoot()
    {
        var uiRoot = Scene.Root.AddChild(new Node("UIRoot"));
        uiRoot.StretchToParent();
        uiRoot.AddComponent<UIManager>();
    }

    /// <summary>
    /// Every static service, the engine's first (its tree goes first, so the game's destruction
    /// handlers still find the game's services), then the game's in the order they are reset. A test
    /// finds every type of the game that keeps static state and fails when one is missing here.
    /// </summary>
    public static (Type Service, Action Reset)[] Services() =>
    [
        .. Scene.Services(),
        (typeof(GameManager), GameManager.Reset),
        (typeof(GameSpeed), GameSpeed.Reset),
        (typeof(RynEvent), RynEvent.Reset),
        (typeof(ConfigManager), ConfigManager.Reset),
        (typeof(UIManager), UIManager.Reset),
        (typeof(LoaderManager), LoaderManager.Reset),
        (typeof(PlatformManager), PlatformManager.Reset),
        (typeof(PlatformSettings), PlatformSettings.Reset),
        (typeof(RemoteSave), RemoteSave.Reset),
        (typeof(RankManager), RankManager.Reset),
        (typeof(SingleDataMgr), SingleDataMgr.Reset),
        (typeof(UserData), static () => UserData.stageClearedHook = null),
        (typeof(Config.Tables.CastleLevel), Config.Tables.CastleLevel.Reset),
        (typeof(StoredText), StoredText.Reset),
        (typeof(RynTween), RynTween.Reset),
        (typeof(Pools), Pools.Reset),
        (typeof(Battle.BattleEvents), Battle.BattleEvents.Reset),
        (typeof(Battle.AtkBuff), Battle.AtkBuff.Reset),
        (typeof(Battle.CharacterFactory), Battle.CharacterFactory.Reset),
        (typeof(Battle.Content.Skills.SkillFactory), Battle.Content.Skills.SkillFactory.Reset),
        (typeof(Battle.EnemyFactory), Battle.EnemyFactory.Reset),
        (typeof(Battle.Content.Weapons.VictimSnapshot), Battle.Content.Weapons.VictimSnapshot.Reset),
        (typeof(Battle.Content.Weapons.WeaponFactory), Battle.Content.Weapons.WeaponFactory.Reset),
        (typeof(Battle.Content.Outposts.Outpost), Battle.Content.Outposts.Outpost.Reset),
        (typeof(SoundCtrl), SoundCtrl.Reset),
        (typeof(GameUtils), GameUtils.Reset),
        (typeof(GameClock), GameClock.Reset),
    ];

    /// <summary>Resets the engine and the game, so a test (or a restart) starts from nothing.</summary>
    public static void Reset()
    {
        foreach (var (_, reset) in Services()) reset();
    }
}
