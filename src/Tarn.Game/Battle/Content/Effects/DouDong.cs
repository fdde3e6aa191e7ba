using System.Numerics;
using Tarn.Engine;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// The wiggle of a button with something to collect: the node tips to 15 degrees and springs back
/// upright over 1.5 s, then again 0.3 s after each settle, for as long as it is active and the
/// component stays on it.
/// </summary>
public class DouDong : Component
{
    public const float Tilt = 15, SettleTime = 1.5f, Pause = 0.3f;

    private Action? _wiggle, _settled;

    protected override void OnEnable() => wiggle();

    private void wiggle()
    {
        Node.LocalRotation = Tilt;
        // The tween engine keeps the dictionary as the tween's state, so each wiggle has its own.
        RynTween.to(Node, new Dictionary<string, object?>
        {
            [RynTween.KEY_Rotation] = Vector3.Zero,
            [RynTween.KEY_Time] = SettleTime,
            [RynTween.KEY_Ease] = Ease.ElasticEaseOut,
            [RynTween.KEY_OnComplete] = _settled ??= settled,
        }, true);
    }

    private void settled() => GameManager.addDelay(Pause, _wiggle ??= wiggle);

    // Stopped mid-swing (the reward taken, the menu closed), the button is put upright, not left tilted.
    protected override void OnDisable()
    {
        RynTween.kill(Node, true);
        if (_wiggle != null) GameManager.remDelay(_wiggle);
        Node.LocalRotation = 0;
    }
}
