using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Battle;
using Tarn.Game.Core;
using Tarn.Game.Player;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The game started as the executable starts it, over its own content, up to the home screen.</summary>
public abstract class HomeFixture : Fresh
{
    protected readonly UIManager ui;

    /// <param name="pageAddress">The page address the game starts with; its query picks the platform.</param>
    /// <param name="contentRoot">The content folder; the game's own by default.</param>
    protected HomeFixture(string? pageAddress = null, string? contentRoot = null)
    {
        Resources.ContentRoot = contentRoot ?? RepoContent.Root;
        GameBoot.Start(pageAddress);
        if (!HeadlessHost.RunUntil(() => UIManager.instance?.GetBaseUI(UIType.MainUI) != null, 10))
            throw new InvalidOperationException("the home screen did not open");
        ui = UIManager.instance!;
        RynEvent.AddEventListener<PlayerNotice>(PlayerEvents.NOTICE, PlayerEvents.scope, n => { if (UIManager.tipOf(n) is { } t) Told.Add(t); });
    }

    /// <summary>Every tip the player data asked for since the home screen opened, one per notice (on screen, a tip replaces one with the same words).</summary>
    protected readonly List<string> Told = new();

    protected static UserData User => SingleDataMgr.ins.userData;
    protected static TarnGame Game => TarnGame.ins!;
    protected Node Main => ui.GetBaseUI(UIType.MainUI)!.Node;
    protected Node Map => ui.GetBaseUI(UIType.MapUI)!.Node;

    protected static void Tap(Node at)
    {
        var p = at.WorldPosition;
        Pointer.Feed(p, true);
        HeadlessHost.Step();
        Pointer.Feed(p, false);
        HeadlessHost.Step();
    }

    /// <summary>Feeds the pointer at <paramref name="at"/>, up or down, and runs one frame.</summary>
    protected static void Frame(Vector2 at, bool down)
    {
        Pointer.Feed(at, down);
        HeadlessHost.Step();
    }

    /// <summary>Two clicks on the node before one frame runs: both reach the game in that frame.</summary>
    protected static void DoubleTap(Node at)
    {
        var p = at.WorldPosition;
        Pointer.Feed(p, true);
        Pointer.Feed(p, false);
        Pointer.Feed(p, true);
        Pointer.Feed(p, false);
        HeadlessHost.Step();
    }

    protected static void Seconds(float s) => HeadlessHost.Step((int)MathF.Ceiling(s * 60));

    protected static string TextOf(Node root, string path) => root.Find(path)!.GetComponent<Text>()!.PlainText;

    protected static string SpriteOf(Node root, string path) => root.Find(path)!.GetComponent<Image>()!.sprite!.Name;

    protected List<string> Tips() =>
        ui.topLayer2.Children.Where(n => n.Name == "TextTip").Select(n => TextOf(n, "Text")).ToList();

    /// <summary>The newest text tip on screen; a tip repeated while the same words are up replaces the one there.</summary>
    protected Node? LastTip => ui.topLayer2.Children.LastOrDefault(n => n.Name == "TextTip");

    protected static Vector2 Size(Node n) => n.SizeDelta;
}
