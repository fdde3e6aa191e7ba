using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// The banner shown when a boss comes in. It plays "animation" once at double speed on unscaled
/// time, so it runs through the boss's entrance even while the battle's time stands still.
/// </summary>
public class BossWarning : Component
{
    public const string Animation = "animation";
    public const float Speed = 2;

    /// <summary>Set once the banner has ended, by itself or by the battle controller.</summary>
    public bool isDestroy;
    public SkeletonAnimation? entityAni;

    private Action<TrackEntry>? _done;

    protected override void OnEnable()
    {
        entityAni = GetComponent<SkeletonAnimation>();
        if (entityAni != null) entityAni.unscaledTime = true;
        if (!EffectAnim.Play(entityAni, Animation, false, Speed, _done ??= Done)) clear();
    }

    private void Done(TrackEntry _) => clear();

    /// <summary>Ends the banner and destroys its node; later calls do nothing.</summary>
    public void clear()
    {
        if (isDestroy) return;
        isDestroy = true;
        entityAni = null;
        Node.Destroy();
    }
}
