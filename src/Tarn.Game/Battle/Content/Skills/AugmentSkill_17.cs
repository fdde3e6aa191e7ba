using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>The stun mark: dizzy stars circling over a stunned unit for as long as the unit keeps it.</summary>
public sealed class AugmentSkill_17 : AugmentSkill
{
    public const string Animation = "hunluan";

    public Node? entity;
    public SkeletonAnimation? entityAni;

    public override void init2()
    {
        entity = Node;
        entityAni = GetComponent<SkeletonAnimation>();
        AnimUtil.PlayeName2(entityAni, Animation, true, 1, "default");
    }

    public override void clear()
    {
        StopAllCoroutines();
        entityAni?.StopAllCoroutines();
        entity = null;
        entityAni = null;
    }
}
