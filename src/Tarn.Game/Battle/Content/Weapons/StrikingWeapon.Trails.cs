using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.Battle.Content.Weapons;

/// <summary>What a striking weapon leaves on the field: tail puffs while it flies and bursts where it strikes.</summary>
public abstract partial class StrikingWeapon
{
    /// <summary>Seconds of flight between two tail puffs.</summary>
    public const float PuffInterval = 0.05f;

    /// <summary>Largest offset of a venom ball from the arrow, on each axis.</summary>
    public const float VenomSpread = 14;

    /// <summary>Seconds until the next tail puff.</summary>
    public float step;

    /// <summary>The battle's second layer, where tail puffs and bursts are placed (the weapon's own parent outside a battle).</summary>
    protected Node? root => TarnGame.ins?.secondLayer ?? Node.Parent;

    /// <summary>Runs the puff countdown; true when a puff is due.</summary>
    protected bool tailDue()
    {
        step -= Time.deltaTime;
        if (step > 0) return false;
        step += PuffInterval;
        // After a long frame the countdown starts afresh rather than owing a puff every frame.
        if (step <= 0) step = PuffInterval;
        return true;
    }

    /// <summary>A venom ball from the pool, near the weapon with a random offset.</summary>
    protected void dropVenomBall()
    {
        var ball = Pools.getVenom();
        if (ball == null) return;
        ball.reset();
        var offset = new Vector2(GameRandom.Range(-VenomSpread, VenomSpread), GameRandom.Range(-VenomSpread, VenomSpread));
        place(ball.Node, Node.AnchoredPosition + offset);
    }

    /// <summary>A magic burst from the pool where the weapon is.</summary>
    protected void showMagicBurst()
    {
        var burst = Pools.getMagicDotEffect();
        if (burst != null) place(burst.Node, Node.AnchoredPosition);
    }

    /// <summary>A one-shot effect made from its template where the weapon is; nothing when the template is missing.</summary>
    protected void showEffect(string templatePath)
    {
        var layer = root;
        if (layer == null) return;
        var effect = LoaderManager.loadLocalRes<Template>(templatePath)?.Instantiate(layer);
        if (effect != null) effect.AnchoredPosition = Node.AnchoredPosition;
    }

    protected void place(Node node, Vector2 at)
    {
        var layer = root;
        if (layer != null) node.SetParent(layer);
        node.AnchoredPosition = at;
    }
}
