using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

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
        var ani = Node.GetComponentInChildren<SkeletonAnimation>(true);
        AnimUtil.PlayeName2(ani, Animation, false, 1, "default");
        if (ani?.state == null)
        {
            Node.Destroy();
            return;
        }
        ani.state.Complete += OnComplete;
    }

    private void OnComplete(TrackEntry _) => Node.Destroy();
}
