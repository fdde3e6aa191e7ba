using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Enemies: warm, ragged foes (green skin, brown and red cloth) on the biped rig, with a health bar
/// ("bbg" frame, "blood" fill anchored at its left end) above the head, hidden until the first hit.
/// </summary>
public static class Enemies
{
    public const float BarWidth = 50, BarY = 58;

    public static void Make(Output o)
    {
        HealthBar(o);
        Grunt(o, "Enemy_1");
    }

    private static void HealthBar(Output o)
    {
        o.Sliced("ui2/hp_bar_bg", 24, 12, 5, c =>
        {
            using var p = Pen.Round(1, 1, 23, 11, 4);
            Pen.Shape(c, p, Dark(Outline, 0.1f), 2, highlight: false);
        });
        o.Sliced("ui2/hp_bar_red", 12, 8, 3, c =>
        {
            using var p = Pen.Round(0, 0, 12, 8, 3);
            Pen.Shape(c, p, Light(EnemyRed, 0.1f), 0);
        });
    }

    /// <summary>The goblin grunt: a knobbly club on the weapon bone.</summary>
    private static void Grunt(Output o, string name)
    {
        var r = new Rig(o, name);
        Biped.Bones(r, "weapon", 30);
        r.Slot("shadow", "root").Slot("arm_b", "arm_b").Slot("leg_b", "leg_b").Slot("leg_f", "leg_f")
            .Slot("torso", "torso").Slot("head", "head").Slot("weapon", "weapon").Slot("arm_f", "arm_f");
        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        r.Picture("arm_b", 10, 20, 0, -8, c => Parts.Arm(c, Dark(Goblin, 0.25f), Dark(Goblin, 0.2f)));
        r.Picture("leg_b", 11, 20, 0, -9, c => Parts.Leg(c, Dark(Leather, 0.3f), Dark(Leather, 0.5f)));
        r.Picture("leg_f", 11, 20, 0, -9, c => Parts.Leg(c, Dark(Leather, 0.15f), Dark(Leather, 0.45f)));
        r.Picture("torso", 30, 30, 0, 13, Tunic);
        r.Picture("head", 44, 44, 2, 16, Head);
        r.Picture("weapon", 14, 42, 0, 15, Club);
        r.Picture("arm_f", 10, 20, 0, -8, c => Parts.Arm(c, Goblin, Light(Goblin, 0.05f)));
        Biped.Idle(r, d: 0.9f);
        Biped.Walk(r);
        Biped.Chop(r, 30);
        r.Write();
        var bar = Templates.Node("bbg", BarWidth + 4, 9).At(0, BarY).Inactive().With(Templates.Image("ui2/hp_bar_bg"));
        var fill = Templates.Node("blood", BarWidth, 5).At(-BarWidth / 2, BarY).Pivot(0, 0.5f).Inactive().With(Templates.Image("ui2/hp_bar_red"));
        Units.Template(o, r, bar, fill);
    }

    private static void Tunic(SKCanvas c)
    {
        using var body = Pen.Poly(6, 3, 24, 3, 27, 27, 21, 24, 16, 28, 11, 24, 4, 27);
        Pen.Shape(c, body, Leather, 2.5f);
        using var rope = Pen.Round(5, 17, 25.5f, 20.5f, 1.5f);
        Pen.Shape(c, rope, EnemyRed, 1.5f, highlight: false);
        using var patch = Pen.Round(16, 7, 22, 12, 1);
        Pen.Flat(c, patch, Dark(Leather, 0.35f));
    }

    private static void Head(SKCanvas c)
    {
        using var ear = Pen.Poly(26, 22, 43, 14, 32, 31);
        Pen.Shape(c, ear, Goblin, 2, highlight: false);
        using var face = Pen.Oval(7, 14, 33, 39);
        Pen.Shape(c, face, Goblin, 2.5f);
        using var nose = Pen.Poly(9, 26, 2, 31, 10, 31);
        Pen.Shape(c, nose, Dark(Goblin, 0.1f), 2, highlight: false);
        Parts.Eye(c, 14, 25, 2.4f, EnemyRed);
        using var brow = Pen.Poly(9, 20, 20, 22, 19, 23.5f, 9, 22);
        Pen.Flat(c, brow, Outline);
        using var mouth = Pen.Poly(9, 34, 17, 33, 16, 35, 10, 35.5f);
        Pen.Flat(c, mouth, Outline);
        using var tooth = Pen.Poly(12, 33.8f, 14, 33.6f, 13, 36);
        Pen.Flat(c, tooth, SKColors.White);
    }

    private static void Club(SKCanvas c)
    {
        using var shaft = Pen.Poly(5, 40, 9, 40, 11, 12, 3, 12);
        Pen.Shape(c, shaft, Wood, 1.8f);
        using var head = Pen.Round(1, 2, 13, 22, 6);
        Pen.Shape(c, head, Wood, 2);
        foreach (var (x, y) in new[] { (4f, 7f), (9f, 11f), (5f, 16f) })
        {
            using var knot = Pen.Oval(x - 1.5f, y - 1.5f, x + 1.5f, y + 1.5f);
            Pen.Flat(c, knot, Dark(Wood, 0.4f));
        }
    }
}
