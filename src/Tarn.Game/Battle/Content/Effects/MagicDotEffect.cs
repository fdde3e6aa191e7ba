using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The burst of the magic orb and bolt: plays "baozha" once each time it is taken from its pool, then returns to it.</summary>
public class MagicDotEffect : Component
{
    public const string Animation = "baozha";

    private SkeletonAnimation? _ani;
    private Action<TrackEntry>? _onComplete;
    private bool _playing, _nothingToPlay;

    protected override void OnEnable()
    {
        _ani ??= Node.GetComponentInChildren<SkeletonAnimation>(true);
        _playing = true;
        _nothingToPlay = !EffectAnim.Play(_ani, Animation, false, 1, _onComplete ??= OnComplete);
    }

    // Without a skeleton there is nothing to wait for; the burst still goes back, a frame later.
    protected override void Update()
    {
        if (_nothingToPlay) Finish();
    }

    private void OnComplete(TrackEntry _) => Finish();

    private void Finish()
    {
        if (!_playing) return;
        _playing = _nothingToPlay = false;
        Pools.recycleMagicDotEffect(this);
    }
}
