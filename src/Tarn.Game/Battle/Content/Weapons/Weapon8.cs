using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Skeletal;
using Tarn.Engine.Templates;
using Tarn.Game.Battle.Content.Skills;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>
/// The warlock's flame zone: it stays where it was placed, and every enemy that is inside it during
/// its life takes one copy of the packet, however long it stays.
/// </summary>
public sealed class Weapon8 : StrikingWeapon
{
    public const float EntityScale = 1.75f, FlameZoneBonus = 17, SecondFlameDrop = 16;
    public const string FlameAnimation = "1_daiji";

    private Node? _entity;
    private Node? _secondFlame;
    private Area _area;

    public Weapon8() => type = 8;

    /// <summary>Arms the zone where it stands: aiming neither moves nor turns it.</summary>
    public override void init(Vector2 tarPos, AtkBuff buff)
    {
        this.buff = buff;
        _entity ??= Node.Find("entity");
        Ignite(_entity);
        _area = Area.Of(Node);
        if (!SkillFactory.ins.flameZone || _entity == null) return;
        buff.damage += FlameZoneBonus;
        _secondFlame = TemplateBuilder.Clone(_entity, Node);
        if (_secondFlame == null) return;
        _secondFlame.AnchoredPosition = _entity.AnchoredPosition - new Vector2(0, SecondFlameDrop);
        Ignite(_secondFlame);
    }

    public override void mUpdate()
    {
        noteInside(_area);
        hitNotedOnce();
        countLife();
    }

    public override void clear()
    {
        base.clear();
        // The second flame belongs to one shot; a pooled zone must not pile them up.
        _secondFlame?.Destroy();
        _secondFlame = null;
        _entity = null;
    }

    private static void Ignite(Node? flame)
    {
        if (flame == null) return;
        flame.LocalScale = new Vector2(EntityScale, EntityScale);
        AnimUtil.PlayeName2(flame.GetComponent<SkeletonAnimation>(), FlameAnimation, true, 1, "default");
    }
}
