using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The corruption where the lich's summon takes a hero: plays "3_gongji" once, then destroys its node.</summary>
public class DuoluoEffect : Component
{
    public const string Animation = ActionName.ATTACK;

    private Action<TrackEntry>? _done;

    protected override void OnEnable() => EffectAnim.Play(GetComponent<SkeletonAnimation>(), Animation, false, 1, _done ??= Done);

    private void Done(TrackEntry _) => Node.Destroy();
}
