using Tarn.Engine;
using Tarn.Game.UI;

namespace Tarn;

/// <summary>
/// For timing a start from outside: with <see cref="Variable"/> set to 1 the game prints
/// <see cref="ReadyLine"/> at the first frame that takes input with the home screen on show (the
/// frame after the one that first drew it) and closes. Players never set it, so it stays off the help.
/// </summary>
internal sealed class StartProbe : Component
{
    public const string Variable = "TARN_START_PROBE";
    public const string ReadyLine = "ready: first input frame";

    private bool _shown;
    private int _frame;

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The game's start, then the probe watching for the home screen.</summary>
    public static Action Around(Action start) => () =>
    {
        start();
        Scene.Root.AddChild(new Node("StartProbe")).AddComponent<StartProbe>();
    };

    protected override void Update()
    {
        _frame++;
        if (!_shown) return;
        // Pointer and keys went to the screens at the start of this frame.
        Console.WriteLine($"{ReadyLine} {_frame}");
        Console.Out.Flush();
        Scene.Quit();
        Enabled = false;
    }

    protected override void LateUpdate() => _shown = _shown || HomeScreenUp();

    private static bool HomeScreenUp() =>
        UIManager.instance is { } ui && ui.uiTypeList.Contains(UIType.MainUI)
        && ui.GetBaseUI(UIType.MainUI) is { Node.ActiveInHierarchy: true };
}
