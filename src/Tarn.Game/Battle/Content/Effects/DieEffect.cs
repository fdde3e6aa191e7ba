using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The death burst of a hero or an enemy: its child "entity" plays "baozha" once each time it is taken from its pool, then it goes back.</summary>
public class DieEffect : Component
{
    public const string Animation = "baozha";
    public const string EntityName = "entity";

    public Node? entity;
    public SkeletonAnimation? entityAni;

    private Action<TrackEntry>? _done;
    private bool _playing, _nothingToPlay;

    protected override void OnEnable()
    {
        // Looked up once per pooled burst: a path look-up allocates, and a burst shows at every death.
        entity ??= Node.Find(EntityName);
        entityAni = entity?.GetComponent<SkeletonAnimation>();
        _playing = true;
        _nothingToPlay = !EffectAnim.Play(entityAni, Animation, false, 1, _done ??= Done);
    }

    // Without its "entity" there is nothing to wait for; the burst still goes back, a frame later.
    protected override void Update()
    {
        if (_nothingToPlay) Done(null);
    }

    private void Done(TrackEntry? _)
    {
        if (!_playing) return;
        _playing = _nothingToPlay = false;
        entityAni = null;
        Pools.recycleDieEffect(this);
    }
}
