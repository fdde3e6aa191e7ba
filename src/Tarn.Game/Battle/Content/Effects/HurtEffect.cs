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

    protected override void OnEnable()
    {
        entityAni = GetComponent<SkeletonAnimation>();
        EffectAnim.Play(entityAni, Animation, false, 1, _done ??= Done);
    }

    private void Done(TrackEntry _) => del();

    /// <summary>Ends the flash: back to the pool, once.</summary>
    public void del()
    {
        if (entityAni == null) return;
        entityAni = null;
        Pools.recycleHurtEffect(this);
    }
}
