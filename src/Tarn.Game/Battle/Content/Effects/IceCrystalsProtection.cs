using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// The ice guard around a hero: four crystals that spin together and each jump to a new spot now
/// and then. The template's child "snow" is the first crystal; the other three are copies of it.
/// </summary>
public class IceCrystalsProtection : Component
{
    public const int Flakes = 4;
    public const string FlakeName = "snow";
    /// <summary>Degrees the crystals turn each frame.</summary>
    public const float SpinPerFrame = 0.1f;

    public Node[]? snows;
    /// <summary>Seconds until each crystal jumps.</summary>
    public float[]? times;
    public float angle;

    protected override void OnEnable()
    {
        snows = new Node[Flakes];
        times = new float[Flakes];
        // A guard shown again keeps the copies it made the first time.
        int n = 0;
        for (int c = 0; c < Node.ChildCount && n < Flakes; c++)
            if (Node.GetChild(c).Name == FlakeName) snows[n++] = Node.GetChild(c);
        for (; n > 0 && n < Flakes; n++)
        {
            var copy = TemplateBuilder.Clone(snows[0], Node);
            if (copy == null) break;
            float s = GameRandom.Range(0.2f, 1f);
            copy.LocalScale = new Vector2(s, s);
            snows[n] = copy;
            jump(n);
        }
        if (n < Flakes) OnDisable();
    }

    protected override void Update()
    {
        if (snows == null || times == null) return;
        angle += SpinPerFrame;
        if (angle > 360) angle = 0;
        float dt = Time.deltaTime;
        for (int i = 0; i < Flakes; i++)
        {
            times[i] -= dt;
            if (times[i] < 0) jump(i);
            snows[i].LocalRotation = angle;
        }
    }

    private void jump(int i)
    {
        snows![i].AnchoredPosition = new Vector2(GameRandom.Range(-60, 60), GameRandom.Range(0, 60));
        times![i] = GameRandom.Range(0.5f, 1.5f);
    }

    protected override void OnDisable()
    {
        snows = null;
        times = null;
    }
}
