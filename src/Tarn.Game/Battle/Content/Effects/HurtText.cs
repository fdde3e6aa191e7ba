using System.Collections.Immutable;
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// A floating damage number: it rises 80 units with a back-out ease over 0.8 s, waits 0.2 s, fades
/// over 0.3 s and returns to its pool. It animates itself rather than through the tween engine: the
/// battle shows one for almost every hit, and this way a number costs no allocation.
/// </summary>
public class HurtText : Component
{
    public const float RiseTime = 0.8f, FadeDelay = 0.2f, FadeTime = 0.3f, Rise = 80f;

    private Text? _txt;
    private Vector2 _from;
    private float _age;
    private bool _running;

    /// <summary>Shows <paramref name="dmg"/> (its whole part) in the colour of <paramref name="colorType"/> at <paramref name="pos"/> in the battle's second layer.</summary>
    public void setData(float dmg, int colorType, Vector2 pos)
    {
        _txt ??= Node.Find("txt")?.GetComponent<Text>();
        if (_txt != null)
        {
            _txt.text = DamageText((int)MathF.Floor(dmg));
            _txt.color = ColorOf(colorType, _txt.color).WithAlpha(1);
        }
        var layer = TarnGame.ins?.secondLayer;
        if (layer != null && Node.Parent != layer) Node.SetParent(layer);
        Node.AnchoredPosition = _from = pos;
        _age = 0;
        _running = true;
    }

    /// <summary>The colour of a damage number by the type of the packet that caused it; other types keep the current colour.</summary>
    public static Color ColorOf(int colorType, Color current) => colorType switch
    {
        1 => new Color(1, 1, 1),
        2 => new Color(1, 0.655f, 0.655f),
        3 => new Color(0.9f, 0.5f, 1),
        4 or 6 => new Color(0.86f, 0.588f, 0.588f),
        5 => new Color(39 / 255f, 120 / 255f, 246 / 255f),
        _ => current,
    };

    protected override void Update()
    {
        if (!_running) return;
        _age += Time.deltaTime;
        float rise = MathF.Min(_age / RiseTime, 1);
        Node.AnchoredPosition = _from + new Vector2(0, Rise * Ease.EaseFun(rise, Ease.BackEaseOut));
        float fade = (_age - RiseTime - FadeDelay) / FadeTime;
        if (fade > 0 && _txt != null) _txt.color = _txt.color.WithAlpha(MathF.Max(0, 1 - fade));
        if (fade < 1) return;
        _running = false;
        Pools.recycleHurtText(this);
    }

    protected override void OnDisable() => _running = false;

    // Small whole numbers are most damage numbers; keeping their text saves a string per hit.
    private static readonly ImmutableArray<string> Small = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToImmutableArray();

    private static string DamageText(int n) => n >= 0 && n < Small.Length ? Small[n] : n.ToString();
}
