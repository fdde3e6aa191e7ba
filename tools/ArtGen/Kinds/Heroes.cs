using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Heroes: blue-clad allies on the biped rig, with skins by level tier ("default" iron, "1" bronze,
/// "2" silver with a red cape and plume, "3" gold with a purple cape and a bright blade).
/// </summary>
public static class Heroes
{
    internal sealed record Tier(string Skin, SKColor Armour, SKColor Trim, SKColor Cape, SKColor? Plume, bool Glow);

    internal static readonly Tier[] Tiers =
    [
        new("default", Iron, Leather, AllyBlue, null, false),
        new("1", Bronze, Gold, AllyBlue, null, false),
        new("2", Silver, Gold, Crimson, Crimson, false),
        new("3", Gold, Silver, Royal, SKColors.White, true),
    ];

    /// <summary>Degrees the resting sword leans forward.</summary>
    private const float Tilt = 40;

    public static void Make(Output o) => Swordsman(o, "Character_1");

    /// <summary>The swordsman: sword in the front hand on the weapon bone "wuqi_Root".</summary>
    private static void Swordsman(Output o, string name)
    {
        var r = new Rig(o, name);
        Biped.Bones(r, "wuqi_Root", Tilt);
        r.Bone("cape", "torso", 7, 24);
        r.Slot("shadow", "root").Slot("cape", "cape").Slot("arm_b", "arm_b").Slot("leg_b", "leg_b").Slot("leg_f", "leg_f")
            .Slot("torso", "torso").Slot("head", "head").Slot("helmet", "head").Slot("weapon", "wuqi_Root").Slot("arm_f", "arm_f");

        r.Picture("shadow", 46, 12, 0, Biped.FeetY - 1, Parts.Shadow);
        r.Picture("arm_b", 10, 20, 0, -8, c => Parts.Arm(c, Dark(AllyBlue, 0.2f), Skin));
        r.Picture("leg_b", 11, 20, 0, -9, c => Parts.Leg(c, Dark(AllyBlue, 0.35f), Leather));
        r.Picture("leg_f", 11, 20, 0, -9, c => Parts.Leg(c, Dark(AllyBlue, 0.2f), Leather));
        r.Picture("head", 40, 44, 0, 16, Face);
        r.Picture("arm_f", 10, 20, 0, -8, c => Parts.Arm(c, AllyBlue, Skin));
        foreach (var t in Tiers)
        {
            r.Picture("cape", 22, 30, 5, -12, c => Cape(c, t), t.Skin);
            r.Picture("torso", 30, 30, 0, 13, c => Torso(c, t), t.Skin);
            r.Picture("helmet", 40, 44, 0, 16, c => Helmet(c, t), t.Skin);
            r.Picture("weapon", 12, 52, 0, 20, c => Sword(c, t), t.Skin);
        }

        Biped.Idle(r).Rotate("cape", K.E(0, 0), K.E(0.6f, 6), K.E(1.2f, 0));
        Biped.Walk(r).Rotate("cape", K.E(0, 10), K.E(0.125f, 18), K.E(0.25f, 10));
        Biped.Chop(r, Tilt).Rotate("cape", new K(0, 0), K.E(0.16f, -6), new K(0.34f, 20), K.E(0.6f, 0));
        Biped.Thrust(r, Tilt).Rotate("cape", new K(0, 0), new K(0.28f, 22), K.E(0.5f, 0));
        r.Write();
        Units.Template(o, r);
    }

    internal static void Face(SKCanvas c)
    {
        using var hair = Pen.Oval(9, 14, 35, 38);
        Pen.Shape(c, hair, Hair, 2.5f);
        using var face = Pen.Oval(7, 15, 31, 39);
        Pen.Shape(c, face, Skin, 2.5f);
        using var ear = Pen.Oval(25, 24, 31, 32);
        Pen.Shape(c, ear, Skin, 2, highlight: false);
        Parts.Eye(c, 13, 29, 2.2f, Outline);
        using var blush = Pen.Oval(13, 32, 19, 35);
        Pen.Flat(c, blush, Alpha(Crimson, 0.35f));
    }

    internal static void Helmet(SKCanvas c, Tier t)
    {
        if (t.Plume is SKColor plume)
        {
            using var p = new SKPath();
            p.MoveTo(19, 13);
            p.CubicTo(22, 1, 34, 0, 38, 6);
            p.CubicTo(33, 6, 30, 12, 31, 20);
            p.CubicTo(27, 14, 23, 13, 19, 13);
            p.Close();
            Pen.Shape(c, p, plume, 2.5f);
        }
        using var dome = new SKPath();
        dome.MoveTo(5, 25);
        dome.CubicTo(5, 8, 33, 8, 33, 25);
        dome.Close();
        Pen.Shape(c, dome, t.Armour, 2.5f);
        using var brim = Pen.Round(4, 21.5f, 34, 26, 2);
        Pen.Shape(c, brim, t.Trim, 2, highlight: false);
        using var guard = Pen.Round(9, 24, 12.5f, 32, 1.5f);
        Pen.Shape(c, guard, t.Armour, 2, highlight: false);
        using var crest = Pen.Round(17.5f, 10, 21, 22, 1.5f);
        Pen.Flat(c, crest, t.Trim);
    }

    private static void Torso(SKCanvas c, Tier t)
    {
        using var skirt = Pen.Poly(5, 20, 25, 20, 27, 28.5f, 3, 28.5f);
        Pen.Shape(c, skirt, AllyBlue, 2);
        using var plate = new SKPath();
        plate.MoveTo(6, 3);
        plate.LineTo(24, 3);
        plate.QuadTo(27, 12, 25, 22);
        plate.LineTo(5, 22);
        plate.QuadTo(3, 12, 6, 3);
        plate.Close();
        Pen.Shape(c, plate, t.Armour, 2.5f);
        using var collar = Pen.Round(7, 2.5f, 23, 6, 1.5f);
        Pen.Shape(c, collar, t.Trim, 1.5f, highlight: false);
        using var belt = Pen.Round(4.5f, 18.5f, 25.5f, 23, 1.5f);
        Pen.Shape(c, belt, Leather, 1.5f, highlight: false);
        using var buckle = Pen.Round(12.5f, 18.5f, 17.5f, 23, 1);
        Pen.Flat(c, buckle, t.Trim == Leather ? Iron : t.Trim);
    }

    private static void Cape(SKCanvas c, Tier t)
    {
        using var p = new SKPath();
        p.MoveTo(3, 2);
        p.LineTo(13, 2);
        p.QuadTo(21, 14, 20, 28);
        p.QuadTo(15, 25, 12, 28);
        p.QuadTo(8, 25, 4, 27);
        p.QuadTo(1, 14, 3, 2);
        p.Close();
        Pen.Shape(c, p, Dark(t.Cape, 0.15f), 2);
    }

    private static void Sword(SKCanvas c, Tier t)
    {
        if (t.Glow) Pen.Glow(c, new SKPoint(6, 22), 12, Alpha(Light(Gold, 0.6f), 0.55f));
        using var blade = Pen.Poly(3.8f, 40, 3.8f, 8, 6, 2, 8.2f, 8, 8.2f, 40);
        Pen.Shape(c, blade, t.Glow ? Light(Silver, 0.4f) : Silver, 1.8f);
        using var guard = Pen.Round(0.8f, 39, 11.2f, 43, 1.5f);
        Pen.Shape(c, guard, t.Trim == Leather ? Iron : t.Trim, 1.6f, highlight: false);
        using var grip = Pen.Round(4.3f, 42.5f, 7.7f, 49, 1);
        Pen.Shape(c, grip, Leather, 1.4f, highlight: false);
        using var pommel = Pen.Oval(3.5f, 48, 8.5f, 51.5f);
        Pen.Shape(c, pommel, t.Trim == Leather ? Iron : t.Trim, 1.4f, highlight: false);
    }
}
