using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Effects;

/// <summary>The flash under a hero arriving on the field: it plays once, then its node goes.</summary>
public class CharacterBornEffect : Component
{
    public const string Animation = "shangchang";

    public Node? entity;
    public SkeletonAnimation? entityAni;

    protected override void Start()
    {
        entity = Node.Find("entity");
        entityAni = entity?.GetComponent<SkeletonAnimation>();
        if (entityAni is not { IsValid: true })
        {
            end();
            return;
        }
        AnimUtil.PlayFinishName(entityAni, Animation, end, 1, "default");
    }

    private void end()
    {
        entity = null;
        entityAni = null;
        Node.Destroy();
    }
}
