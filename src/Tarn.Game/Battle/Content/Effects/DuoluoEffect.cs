using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The corruption where the lich's summon takes a hero: plays "3_gongji" once, then destroys its node (at once when it has no skeleton).</summary>
public class DuoluoEffect : Component
{
    public const string Animation = ActionName.ATTACK;

    private Action<TrackEntry>? _done;

    protected override void OnEnable()
    {
        if (!EffectAnim.Play(GetComponent<SkeletonAnimation>(), Animation, false, 1, _done ??= Done)) Node.Destroy();
    }

    private void Done(TrackEntry _) => Node.Destroy();
}
