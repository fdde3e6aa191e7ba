using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.UI;

namespace Tarn.Game.Tests.UI;

/// <summary>
/// The home screen with the wall clock held still at the 5th of a month, noon, and rewarded videos
/// that wait for the test to answer them.
/// </summary>
public abstract class CurrencyFixture : HomeFixture
{
    protected readonly FixedClock Clock = new(new DateTimeOffset(2026, 3, 5, 12, 0, 0, TimeSpan.Zero));
    protected readonly HeldVideos Videos = new();
    protected readonly List<bool> MainViews = new();

    protected CurrencyFixture()
    {
        GameClock.provider = Clock;
        PlatformManager.instance = Videos;
        RynEvent.AddEventListener<bool>(GameManager.MAIN_VIEW_ACTIVE, ScreenEvents.scope, MainViews.Add);
    }

    /// <summary>A platform whose videos stay unanswered until the test answers them.</summary>
    protected sealed class HeldVideos : BasePlatform
    {
        public readonly List<Action<bool, string>> pending = new();

        public override void showVideo(Action<bool, string> callback) => pending.Add(callback);

        /// <summary>Answers every video asked for so far.</summary>
        public void Answer(bool watched)
        {
            var asked = pending.ToList();
            pending.Clear();
            foreach (var cb in asked) cb(watched, "");
            HeadlessHost.Step();
        }
    }

    protected Node Screen(UIType type) => ui.GetBaseUI(type)!.Node;

    protected Node MenuNode => Screen(UIType.MenuUI);

    protected Node Bar => MenuNode.Find(MenuUI.TopBarName)!;

    protected void Click(UIType type, string path) => Tap(Screen(type).Find(path)!);

    protected static bool Shown(Node root, string path) => root.Find(path)!.ActiveInHierarchy;

    /// <summary>The next day at the same hour; the screens read the day when they open.</summary>
    protected void NextDay(int days = 1) => Clock.Advance(TimeSpan.FromDays(days));
}
