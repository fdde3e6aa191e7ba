using Tarn.Engine;

namespace Tarn.Game.Battle.Content.Skills;

/// <summary>The base of the visible augments (the rolling log, the stun mark): an id, whether it has ended, and the steps its kinds refine.</summary>
public class AugmentSkill : Component
{
    /// <summary>The augment id.</summary>
    public int id;
    public bool isDie;

    public virtual void init(int id) => this.id = id;

    /// <summary>A second set-up step, once the effect is in place.</summary>
    public virtual void init2() { }

    public virtual void mUpdate() { }

    public virtual void clear() { }
}
