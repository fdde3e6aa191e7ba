using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.UI;

/// <summary>
/// The text tip's motion: up to y = 200 in 0.3 s, then the colours fade to translucent black in
/// 0.75 s, then the tip destroys its node. Runs on unscaled time so tips move while the game is paused.
/// </summary>
public sealed class FloatingTip : Component
{
    public const float RiseTime = 0.3f;
    public const float FadeTime = 0.75f;
    public const float TargetY = 200f;
    public static readonly Color FadeColor = new(0, 0, 0, 0.54901963f);

    private float _age;
    private Vector2 _from;
    private readonly List<(Graphic g, Color c)> _graphics = new();

    protected override void Start()
    {
        _from = Node.AnchoredPosition;
        foreach (var g in Node.GetComponentsInChildren<Graphic>(true)) _graphics.Add((g, g.color));
    }

    protected override void Update()
    {
        _age += Time.unscaledDeltaTime;
        float rise = MathF.Min(1f, _age / RiseTime);
        Node.AnchoredPosition = new Vector2(_from.X, _from.Y + (TargetY - _from.Y) * rise);
        if (_age <= RiseTime) return;
        float fade = MathF.Min(1f, (_age - RiseTime) / FadeTime);
        foreach (var (g, c) in _graphics) g.color = Color.Lerp(c, FadeColor, fade);
        if (fade >= 1f) Node.Destroy();
    }
}
