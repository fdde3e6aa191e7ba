using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The health advice splash before the login: it stands for <see cref="ShowSeconds"/>, then the
/// words and the emblem fade out, the backdrop last, and the login form (<c>data.cb1</c>) follows.
/// </summary>
public sealed class LoginHealthWarnUI : BaseUI
{
    public const float ShowSeconds = 2f;
    public const float TextFade = 0.8f, MaskFade = 1f;

    private Action? _fade;

    public override void show()
    {
        // Opened again (a second start of the flow), it starts from full colour.
        foreach (var name in new[] { "title", "x8", "msk" })
            if (Node.Find(name) is { } n && ((Graphic?)n.GetComponent<Text>() ?? n.GetComponent<Image>()) is { } g)
                g.color = g.color with { A = 1 };
        GameManager.addDelay(ShowSeconds, _fade ??= fade);
    }

    private void fade()
    {
        fadeOut("title", TextFade, null);
        fadeOut("x8", TextFade, null);
        fadeOut("msk", MaskFade, done);
    }

    private void fadeOut(string name, float seconds, Action? onComplete)
    {
        var node = Node.Find(name);
        if (node == null)
        {
            onComplete?.Invoke();
            return;
        }
        var tween = new Dictionary<string, object?> { [RynTween.KEY_Alpha] = 0f, [RynTween.KEY_Time] = seconds };
        if (onComplete != null) tween[RynTween.KEY_OnComplete] = onComplete;
        RynTween.to(node, tween, true);
    }

    private void done()
    {
        var next = data?.cb1;
        UIManager.instance?.hideUI(UIType.LoginHealthWarnUI);
        next?.Invoke();
    }

    public override void hide()
    {
        if (_fade != null) GameManager.remDelay(_fade);
        base.hide();
    }
}
