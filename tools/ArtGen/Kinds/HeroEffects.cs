/*
 * Builds two hero effects in different ways: the arrival flash is a rig with drawn pictures and
 * one timeline, while the ice guard is a single still image under a node, with no rig. In both,
 * the parent node carries the behaviour and a named child carries what is seen. The child names
 * "entity" and "snow" are therefore part of what the game relies on and must not change alone.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Effects on heroes, outline-free like every effect: the arrival flash under a new hero
/// ("spineAni/CharacterBornEffect", a ground ring and a column of light playing "shangchang" on its
/// child "entity") and the ice guard's crystals ("Prefabs/IceCrystalsProtection", whose child "snow"
/// the game copies and moves about).
/// </summary>
public static class HeroEffects
{
    public static void Make(Output o)
    {
        BornEffect(o);
        IceGuard(o);
    }

    /// <summary>
    /// A half-second flash: the ring spreads, the beam shoots up and thins, and the spark climbs
    /// out of it.
    /// </summary>
    private static void BornEffect(Output o)
    {
        var r = new Rig(o, "CharacterBornEffect");
        r.Bone("root", null, 0, 0).Bone("ring", "root", 0, 0).Bone("beam", "root", 0, 0).Bone("spark", "root", 0, 40);
        r.Slot("ring", "ring").Slot("beam", "beam").Slot("spark", "spark");
        r.Picture("ring", 120, 40, 0, 0, c =>
        {
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(60, 20), 58,
                [Alpha(Light(AllyBlue, 0.6f), 0.7f), Alpha(Light(AllyBlue, 0.4f), 0.3f), Alpha(AllyBlue, 0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.Save();
            // Squashes the circle of radius 58 to a height of 20 about its centre, so the round
            // gradient fills the flat 120 by 40 picture. The restore comes before the rim, whose
            // oval is already given in flat measures.
            c.Scale(1, 20 / 58f, 60, 20);
            c.DrawCircle(60, 20, 58, glow);
            c.Restore();
            using var rim = Pen.Oval(6, 6, 114, 34);
            Pen.Stroke(c, rim, Alpha(Light(Spark, 0.4f), 0.9f), 3);
        });
        // The column's foot stands on the ring; it fades out towards the top.
        r.Picture("beam", 70, 160, 0, 80, c =>
        {
            using var light = new SKPaint { IsAntialias = true };
            // Runs from the foot at y 160 up to y 0, so the first colour, the brightest, is at the
            // ground.
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 160), new SKPoint(0, 0),
                [Alpha(SKColors.White, 0.85f), Alpha(Light(AllyBlue, 0.5f), 0.5f), Alpha(Light(AllyBlue, 0.5f), 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            // The corner radius of 27 is half the column's width of 54, which rounds its ends
            // fully.
            using var column = Pen.Round(8, 0, 62, 160, 27);
            c.DrawPath(column, light);
            using var core = Pen.Round(26, 20, 44, 160, 9);
            Pen.Flat(c, core, Alpha(SKColors.White, 0.5f));
        });
        r.Picture("spark", 48, 48, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(24, 24), 22, Alpha(Spark, 0.7f));
            using var star = Pen.Star(24, 24, 22, 5, 4);
            Pen.Flat(c, star, SKColors.White);
        });

        const float d = 0.5f;
        // The beam ends at 0.2 of its width and 1.2 of its height, about 14 by 192, and grows from
        // the ground because its picture is offset by half its height. The spark rises 90 from its
        // bone at 40; its four points make the quarter turn end on the same outline.
        r.Animation("shangchang", d)
            .Scale("ring", new K(0, 0.3f, 0.3f), K.E(0.2f, 1.1f, 1.1f), new K(d, 1.3f, 1.3f))
            .Fade("ring", (0, 1), (0.25f, 1), (d, 0))
            .Scale("beam", new K(0, 0.4f, 0.2f), K.E(0.15f, 1, 1.1f), new K(d, 0.2f, 1.2f))
            .Fade("beam", (0, 0.9f), (0.2f, 1), (d, 0))
            .Translate("spark", new K(0, 0, 0), K.E(d, 0, 90))
            .Rotate("spark", new K(0, 0), new K(d, 90))
            .Fade("spark", (0, 0), (0.1f, 1), (d, 0));
        r.Write();
        var entity = Templates.Node("entity", 0, 0).With(Templates.Skeleton(r));
        o.Json(r.Folder, Templates.Node("CharacterBornEffect", 120, 160, entity).With(Templates.Behaviour("CharacterBornEffect")));
    }

    /// <summary>
    /// The image path given to the child must match the one the picture is written under, and the
    /// child's 20 by 28 size matches the picture's.
    /// </summary>
    private static void IceGuard(Output o)
    {
        o.Png("ui2/iceCrystal", 20, 28, Crystal);
        var flake = Templates.Node("snow", 20, 28).With(Templates.Image("ui2/iceCrystal"));
        o.Json("Prefabs/IceCrystalsProtection",
            Templates.Node("IceCrystalsProtection", 0, 0, flake).With(Templates.Behaviour("IceCrystalsProtection")));
    }

    /// <summary>A pale six-sided shard with a bright facet.</summary>
    private static void Crystal(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(10, 14), 10, Alpha(Ice, 0.5f));
        using var shard = Pen.Poly(10, 1, 17, 8, 15, 22, 10, 27, 5, 22, 3, 8);
        Pen.Flat(c, shard, Alpha(Light(Ice, 0.3f), 0.9f));
        Pen.Stroke(c, shard, Alpha(SKColors.White, 0.9f), 1.5f);
        // Lights only the upper part, y 3 to 13, so the shard seems lit from above.
        using var facet = Pen.Poly(10, 3, 15, 9, 10, 13, 5, 9);
        Pen.Flat(c, facet, Alpha(SKColors.White, 0.7f));
    }
}
