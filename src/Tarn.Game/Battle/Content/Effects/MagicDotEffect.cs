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
    private bool _playing;

    protected override void OnEnable()
    {
        _ani ??= Node.GetComponentInChildren<SkeletonAnimation>(true);
        _playing = true;
        AnimUtil.PlayeName2(_ani, Animation, false, 1, "default");
        var state = _ani?.state;
        if (state == null) return;
        _onComplete ??= OnComplete;
        state.Complete -= _onComplete;
        state.Complete += _onComplete;
    }

    // Without a skeleton there is nothing to wait for; the burst still goes back.
    protected override void Update()
    {
        if (_ani?.state == null) Finish();
    }

    private void OnComplete(TrackEntry _) => Finish();

    private void Finish()
    {
        if (!_playing) return;
        _playing = false;
        Pools.recycleMagicDotEffect(this);
    }
}
