using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The explosive bolt's blast: plays "baozha" once and destroys its node.</summary>
public class Weapon5BoomEffect : Component
{
    public const string Animation = "baozha";

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        if (!EffectAnim.Play(Node.GetComponentInChildren<SkeletonAnimation>(true), Animation, false, 1, OnComplete)) Node.Destroy();
    }

    private void OnComplete(TrackEntry _) => Node.Destroy();
}
