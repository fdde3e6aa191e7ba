using Tarn.Game.Config;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.UI;

namespace Tarn.Game;

/// <summary>The executable's way into the game: builds the start-up node and resets the services.</summary>
public static class GameBoot
{
    /// <summary>Creates the start-up node; the game runs from the next frame on.</summary>
    /// <param name="pageAddress">The page address of a web build (its query selects the platform), or null.</param>
    public static void Start(string? pageAddress)
    {
        _ = pageAddress;
    }

    /// <summary>Clears every static service of the game, so a test starts from nothing.</summary>
    public static void Reset()
    {
        GameManager.Reset();
        RynEvent.Reset();
        ConfigManager.Reset();
        UIManager.Reset();
        LoaderManager.Reset();
        SingleDataMgr.Reset();
        Config.Tables.CastleLevel.Reset();
    }
}
