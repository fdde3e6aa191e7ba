using Tarn.Engine;
using Tarn.Engine.Skeletal;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>
/// The coin that flies from a hero cashed in at the top of the field to the gold counter: its child
/// "entity" spins ("xuanzhuan", looping) until whoever flies it clears it on arrival.
/// </summary>
public class CollectGoldEffect : Component
{
    public const string Animation = "xuanzhuan";
    public const string EntityName = "entity";

    public Node? entity;
    public SkeletonAnimation? entityAni;

    protected override void OnEnable()
    {
        entity = Node.Find(EntityName);
        entityAni = entity?.GetComponent<SkeletonAnimation>();
        EffectAnim.Play(entityAni, Animation, true, 1, null);
    }

    /// <summary>The coin has arrived: its node goes.</summary>
    public void clear()
    {
        entity = null;
        entityAni = null;
        Node.Destroy();
    }
}
