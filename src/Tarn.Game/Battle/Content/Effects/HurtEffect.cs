using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The hit flash on a struck fighter: plays "jida" once each time it is taken from its pool, then goes back.</summary>
public class HurtEffect : Component
{
    public const string Animation = "jida";

    public SkeletonAnimation? entityAni;

    private Action<TrackEntry>? _done;
    private bool _playing, _nothingToPlay;

    protected override void OnEnable()
    {
        entityAni = GetComponent<SkeletonAnimation>();
        _playing = true;
        _nothingToPlay = !EffectAnim.Play(entityAni, Animation, false, 1, _done ??= Done);
    }

    // A flash without its skeleton has nothing to wait for; it still goes back, a frame later
    // (a pool hands out what it takes in the same call, so it cannot go back from inside that).
    protected override void Update()
    {
        if (_nothingToPlay) del();
    }

    private void Done(TrackEntry _) => del();

    /// <summary>Ends the flash: back to the pool, once.</summary>
    public void del()
    {
        if (!_playing) return;
        _playing = _nothingToPlay = false;
        entityAni = null;
        Pools.recycleHurtEffect(this);
    }
}
