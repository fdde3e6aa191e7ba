using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;

namespace Tarn.Game.Platform;

/// <summary>
/// The desktop's stand-in for a platform's full-screen surface (a rewarded video, the share sheet):
/// it covers the whole screen, counts down in real time, since the game's own timers stand still
/// while a video plays, and then answers true. Its close button, where it has one, answers false
/// at once. It answers exactly once, also when its node goes away early, and then removes itself.
/// </summary>
public sealed class StandInOverlay : Component
{
    public const string TemplatePath = "Prefabs/UI/WXStandIn";
    public const string TitleName = "panel/lab_title";
    public const string TimeName = "panel/lab_time";
    public const string CloseName = "panel/btn_close";

    private Action<bool>? _answer;
    private float _left;
    private Button? _close;
    private Text? _time;
    private int _shownSecond = -1;

    /// <summary>Seconds still to run.</summary>
    public float left => _left;

    /// <summary>Opens the overlay over everything; null (having answered false) when its template is missing.</summary>
    public static StandInOverlay? open(string title, float seconds, bool closable, Action<bool> answer)
    {
        var template = Resources.Load<Template>(TemplatePath);
        var overlay = template?.Instantiate(Scene.Root).GetComponent<StandInOverlay>();
        if (overlay == null)
        {
            Log.Write($"StandInOverlay: no template at {TemplatePath}");
            answer(false);
            return null;
        }
        overlay.Node.StretchToParent();
        overlay._answer = answer;
        overlay._left = seconds;
        var label = overlay.Node.Find(TitleName)?.GetComponent<Text>();
        if (label != null) label.text = title;
        overlay._close = overlay.Node.Find(CloseName)?.GetComponent<Button>();
        overlay._close?.Node.SetActive(closable);
        overlay._close?.onClick.AddListener(overlay.Close);
        overlay._time = overlay.Node.Find(TimeName)?.GetComponent<Text>();
        overlay.ShowTime();
        return overlay;
    }

    private void Close() => Finish(false);

    protected override void Update()
    {
        _left -= Time.unscaledDeltaTime;
        ShowTime();
        if (_left <= 0) Finish(true);
    }

    // The label changes once a second, so it is written (and its text made) only then.
    private void ShowTime()
    {
        int second = Math.Max(0, (int)MathF.Ceiling(_left));
        if (_time == null || second == _shownSecond) return;
        _shownSecond = second;
        _time.text = second.ToString();
    }

    private void Finish(bool ok)
    {
        var answer = _answer;
        _answer = null;
        _close?.onClick.RemoveListener(Close);
        if (!Node.IsDestroyed) Node.Destroy();
        answer?.Invoke(ok);
    }

    protected override void OnDestroy()
    {
        var answer = _answer;
        _answer = null;
        answer?.Invoke(false);
    }
}
