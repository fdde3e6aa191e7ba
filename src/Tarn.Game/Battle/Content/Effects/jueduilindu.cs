using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// The freezing zone of the freeze-all boost. Its phases are the animations "anim1" (the frost
/// spreads, once), "anim2" (it holds, looping) and "anim3" (it melts, once); whoever ends it plays
/// phase 3 with a callback.
/// </summary>
// The design names this component in lower case; templates refer to it by that name.
#pragma warning disable CS8981
public class jueduilindu : Component
#pragma warning restore CS8981
{
    public const int Spread = 1, Hold = 2, Melt = 3;

    public SkeletonAnimation? entityAni;
    /// <summary>Run at each completion of the phase playing now.</summary>
    public Action? cb;

    private bool _started;
    private Action<TrackEntry>? _complete;
    private Action? _hold, _destroy;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        playState(Spread, false, _hold ??= PlayHold);
    }

    private void PlayHold() => playState(Hold, true, null);

    /// <summary>Plays phase <paramref name="phase"/> (1 to 3) and keeps <paramref name="cb"/> for its completions.</summary>
    public void playState(int phase, bool loop, Action? cb)
    {
        entityAni ??= GetComponent<SkeletonAnimation>();
        this.cb = cb;
        if (phase < Spread || phase > Melt) return;
        // Without a skeleton a phase is over as soon as it starts, so a melt still ends the zone.
        if (!EffectAnim.Play(entityAni, PhaseName(phase), loop, 1, _complete ??= Completed)) cb?.Invoke();
    }

    /// <summary>The animation of phase 1 to 3.</summary>
    public static string PhaseName(int phase) => phase switch { Spread => "anim1", Hold => "anim2", _ => "anim3" };

    private void Completed(TrackEntry _) => cb?.Invoke();

    /// <summary>Melts the zone away and destroys its node when that is over.</summary>
    public void melt() => playState(Melt, false, _destroy ??= Node.Destroy);
}
