/*
 * Builds a live UI manager over the repository's content, so that derived tests can press and
 * release nodes as a player would. The constructor sets the content root and registers the
 * component types before it adds the manager's node. Down, Up, Tap and Hold all go through Frame,
 * which feeds the pointer and then steps one frame.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;
using Tarn.Game.Tests.Config;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>The screen manager over the game's own content, with the pointer driven a frame at a time.</summary>
public abstract class ScreenFixture : Fresh
{
    protected readonly UIManager ui;

    protected ScreenFixture()
    {
        Resources.ContentRoot = RepoContent.Root;
        ComponentRegistry.RegisterAssembly(typeof(GameBoot).Assembly);
        Scene.Root.AddChild(new Node("boot")).AddComponent<LoaderManager>();
        var root = Scene.Root.AddChild(new Node("UIRoot"));
        root.StretchToParent();
        ui = root.AddComponent<UIManager>();
    }

    protected static void Down(Node at, float dt = HeadlessHost.DefaultDelta) => Frame(at.WorldPosition, true, dt);
    protected static void Up(Node at, float dt = HeadlessHost.DefaultDelta) => Frame(at.WorldPosition, false, dt);

    protected static void Tap(Node at)
    {
        Down(at);
        Up(at);
    }

    protected static void Frame(Vector2 at, bool down, float dt = HeadlessHost.DefaultDelta)
    {
        Pointer.Feed(at, down);
        HeadlessHost.Step(1, dt);
    }

    /// <summary>Holds the pointer where it is for <paramref name="frames"/> frames.</summary>
    protected static void Hold(Node at, int frames, float dt = HeadlessHost.DefaultDelta)
    {
        // The pointer is still down after the last frame, so the caller ends the press with Up.
        for (int i = 0; i < frames; i++) Frame(at.WorldPosition, true, dt);
    }
}
