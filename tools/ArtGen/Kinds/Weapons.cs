using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The projectiles and area weapons, "Prefabs/skill/Skill&lt;id&gt;" for the heroes' and
/// "Prefabs/skill/SkillE&lt;id&gt;" for the enemies': each template's root carries the weapon's
/// component. Projectiles are drawn pointing up (the game turns the node's up axis towards the
/// target) and carry their picture on the root; the flame zone's flames are the skeleton of its
/// child "entity", the beam is the child "hitArea" (the thunder frames, grown by the game from the
/// bottom), and the sword wave's picture is the child "Image", which the game fades in. Heroes'
/// missiles have ally fletching (blue, green for the ranger) and bright metal; enemies' are
/// bone, dark wood and red.
/// </summary>
public static class Weapons
{
    private const string Folder = "ui2/weapon/";

    /// <summary>The flame zone's hit rectangle; the flames, scaled 1.75 by the game, cover it.</summary>
    public const float ZoneW = 160, ZoneH = 100;

    public static void Make(Output o)
    {
        Missile(o, "Skill4", "Weapon4", "arrow", 16, 64, c => Arrow(c, 16, 64, Wood, Iron, AllyBlue));
        Missile(o, "Skill5", "Weapon5", "bolt_heavy", 22, 58, HeavyBolt);
        Missile(o, "Skill6", "Weapon6", "arrow_elf", 14, 56, ElfArrow);
        Missile(o, "Skill7", "Weapon7", "orb_frost", 44, 44, c => Orb(c, 44, Ice));
        FlameZone(o);
        Beam(o);
        Missile(o, "Skill11", "Weapon11", "arrow_venom", 16, 64, c => VenomArrow(c, AllyBlue));
        Missile(o, "Skill109", "Weapon109", "bolt_short", 14, 40, c => Arrow(c, 14, 40, Wood, Iron, Light(Wood, 0.3f)));
        Wave(o);
        Missile(o, "SkillE5", "WeaponE5", "arrow_bone", 16, 60, c => Arrow(c, 16, 60, Dark(Wood, 0.35f), BoneWhite, EnemyRed));
        Missile(o, "SkillE7", "WeaponE7", "orb_shadow", 36, 36, c => Orb(c, 36, Curse));
        Missile(o, "SkillE9", "WeaponE9", "arrow_venom_foe", 16, 64, c => VenomArrow(c, EnemyRed));
        Missile(o, "SkillE11", "WeaponE11", "seed", 24, 32, Seed);
        Missile(o, "SkillE12", "WeaponE12", "shard_lich", 28, 60, LichShard);
    }

    private static void Missile(Output o, string template, string component, string picture, int w, int h, Action<SKCanvas> draw)
    {
        o.Png(Folder + picture, w, h, draw);
        var root = Templates.Node(template, w, h).With(Templates.Image(Folder + picture)).With(Templates.Behaviour(component));
        o.Json("Prefabs/skill/" + template, root);
    }

    /// <summary>A straight arrow: head at the top, shaft, two fletches at the bottom.</summary>
    private static void Arrow(SKCanvas c, float w, float h, SKColor shaft, SKColor head, SKColor fletch)
    {
        float mid = w / 2;
        using var stick = Pen.Round(mid - 2, h * 0.2f, mid + 2, h - 3, 2);
        Pen.Shape(c, stick, shaft, 1.5f, highlight: false);
        using var left = Pen.Poly(mid - 1, h - 18, 2, h - 8, 2, h - 1, mid - 1, h - 9);
        using var right = Pen.Poly(mid + 1, h - 18, w - 2, h - 8, w - 2, h - 1, mid + 1, h - 9);
        Pen.Shape(c, left, fletch, 1.5f, highlight: false);
        Pen.Shape(c, right, fletch, 1.5f, highlight: false);
        using var tip = Pen.Poly(mid, 2, w - 2, h * 0.24f, mid, h * 0.2f, 2, h * 0.24f);
        Pen.Shape(c, tip, head, 2, highlight: false);
    }

    /// <summary>The crossbowman's quarrel: short, thick and broad-headed, with a hot glint at the tip.</summary>
    private static void HeavyBolt(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(11, 10), 10, Alpha(Fire, 0.5f));
        using var stick = Pen.Round(8, 14, 14, 55, 3);
        Pen.Shape(c, stick, Dark(Wood, 0.15f), 2, highlight: false);
        using var vanes = Pen.Poly(11, 40, 20, 50, 20, 57, 11, 50, 2, 57, 2, 50);
        Pen.Shape(c, vanes, Bronze, 2, highlight: false);
        using var head = Pen.Poly(11, 2, 20, 17, 11, 14, 2, 17);
        Pen.Shape(c, head, Silver, 2, highlight: false);
    }

    /// <summary>The ranger's arrow: slender, leaf-headed, with a pale trail of light behind it.</summary>
    private static void ElfArrow(SKCanvas c)
    {
        using var trail = new SKPaint { IsAntialias = true };
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(7, 20), new SKPoint(7, 56),
            [Alpha(Light(Moss, 0.6f), 0.6f), Alpha(Light(Moss, 0.6f), 0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(new SKRect(3, 20, 11, 56), trail);
        using var stick = Pen.Round(6, 12, 8, 52, 1);
        Pen.Shape(c, stick, Light(Wood, 0.2f), 1.2f, highlight: false);
        using var vanes = Pen.Poly(7, 38, 13, 46, 13, 52, 7, 46, 1, 52, 1, 46);
        Pen.Shape(c, vanes, Moss, 1.5f, highlight: false);
        using var leaf = Pen.Poly(7, 1, 11, 8, 7, 15, 3, 8);
        Pen.Shape(c, leaf, Silver, 1.5f, highlight: false);
    }

    /// <summary>A glowing ball of magic: a soft halo, a bright core and a four-pointed glint; no outline, it is light.</summary>
    private static void Orb(SKCanvas c, float size, SKColor tone)
    {
        float m = size / 2;
        Pen.Glow(c, new SKPoint(m, m), m, Alpha(tone, 0.8f));
        using var core = Pen.Oval(m * 0.45f, m * 0.45f, m * 1.55f, m * 1.55f);
        Pen.Shape(c, core, Light(tone, 0.35f), 0);
        using var glint = Pen.Star(m, m, m * 0.75f, m * 0.12f, 4);
        Pen.Flat(c, glint, Alpha(SKColors.White, 0.9f));
    }

    /// <summary>A venom arrow: a dark shaft and a green head dripping poison.</summary>
    private static void VenomArrow(SKCanvas c, SKColor fletch)
    {
        Pen.Glow(c, new SKPoint(8, 10), 9, Alpha(Venom, 0.7f));
        Arrow(c, 16, 64, Dark(Wood, 0.3f), Venom, fletch);
        using var drop = Pen.Oval(9, 17, 13, 23);
        Pen.Flat(c, drop, Light(Venom, 0.3f));
    }

    /// <summary>The plant's spit: a green seed in a wet glow, pointed end first.</summary>
    private static void Seed(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(12, 18), 12, Alpha(Venom, 0.55f));
        using var seed = Pen.Poly(12, 2, 20, 14, 19, 24, 12, 30, 5, 24, 4, 14);
        Pen.Shape(c, seed, Vine, 2);
        using var vein = Pen.Round(11, 9, 13, 25, 1);
        Pen.Flat(c, vein, Light(Vine, 0.45f));
    }

    /// <summary>The lich's bolt: a jagged shard of cursed ice in a purple glow.</summary>
    private static void LichShard(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(14, 24), 14, Alpha(Curse, 0.75f));
        using var shard = Pen.Poly(14, 1, 22, 18, 17, 26, 20, 44, 14, 58, 8, 44, 11, 26, 6, 18);
        Pen.Shape(c, shard, Light(Curse, 0.35f), 0);
        using var core = Pen.Poly(14, 8, 17, 20, 14, 44, 11, 20);
        Pen.Flat(c, core, Alpha(Light(Ice, 0.5f), 0.9f));
    }

    /// <summary>The flame zone: a rectangle the game tests enemies against, with a flickering skeleton of flames on its child "entity".</summary>
    private static void FlameZone(Output o)
    {
        var r = new Rig(o, "WeaponFlame");
        r.Bone("root", null, 0, 0).Bone("back", "root", 0, -4).Bone("left", "root", -26, -8).Bone("right", "root", 26, -8);
        r.Slot("back", "back").Slot("left", "left").Slot("right", "right");
        r.Picture("back", 64, 64, 0, 14, c => Flame(c, 64, 64, 0));
        r.Picture("left", 44, 48, 0, 12, c => Flame(c, 44, 48, 1));
        r.Picture("right", 44, 48, 0, 12, c => Flame(c, 44, 48, 2));
        const float d = 0.5f;
        r.Animation("1_daiji", d)
            .Scale("back", new K(0, 1, 1), K.E(d / 2, 0.92f, 1.12f), K.E(d, 1, 1))
            .Scale("left", new K(0, 1, 1.08f), K.E(d / 2, 1.06f, 0.9f), K.E(d, 1, 1.08f))
            .Scale("right", new K(0, 1.04f, 0.92f), K.E(d / 2, 0.96f, 1.1f), K.E(d, 1.04f, 0.92f))
            .Rotate("left", new K(0, -6), K.E(d / 2, 4), K.E(d, -6))
            .Rotate("right", new K(0, 5), K.E(d / 2, -5), K.E(d, 5));
        r.Write();
        var entity = Templates.Node("entity", 0, 0).With(Templates.Skeleton(r, "1_daiji"));
        o.Json("Prefabs/skill/Skill8", Templates.Node("Skill8", ZoneW, ZoneH, entity).With(Templates.Behaviour("Weapon8")));
    }

    /// <summary>A tongue of fire: orange outside, yellow inside, white at the root; no outline.</summary>
    private static void Flame(SKCanvas c, float w, float h, int seed)
    {
        float lean = (Hash.Unit(seed, 7) - 0.5f) * w * 0.3f;
        SKPath Tongue(float inset)
        {
            var p = new SKPath();
            p.MoveTo(w / 2 + lean * (1 - inset), h * (0.02f + inset * 0.5f));
            p.CubicTo(w * (0.9f - inset * 0.4f), h * 0.45f, w * (0.95f - inset * 0.4f), h * 0.9f, w / 2, h - 2);
            p.CubicTo(w * (0.05f + inset * 0.4f), h * 0.9f, w * (0.1f + inset * 0.4f), h * 0.45f, w / 2 + lean * (1 - inset), h * (0.02f + inset * 0.5f));
            p.Close();
            return p;
        }
        using var outer = Tongue(0);
        Pen.Flat(c, outer, Alpha(Fire, 0.9f));
        using var inner = Tongue(0.3f);
        Pen.Flat(c, inner, Spark);
        using var heart = Pen.Oval(w * 0.38f, h * 0.7f, w * 0.62f, h * 0.94f);
        Pen.Flat(c, heart, Alpha(SKColors.White, 0.85f));
    }

    /// <summary>The lightning beam: a node at the mage with the child "hitArea", pivot at its bottom, which the game sizes and fills with the thunder frames.</summary>
    private static void Beam(Output o)
    {
        var hitArea = Templates.Node("hitArea", BattleMarks.BeamW, 0).Pivot(0.5f, 0).With(Templates.Image("ui2/td1"));
        o.Json("Prefabs/skill/Skill9", Templates.Node("Skill9", 0, 0, hitArea).With(Templates.Behaviour("Weapon9")));
    }

    /// <summary>The sword wave: a pale crescent of steel light curving forward, on the child "Image".</summary>
    private static void Wave(Output o)
    {
        const int w = 150, h = 60;
        o.Png(Folder + "wave", w, h, c =>
        {
            using var crescent = new SKPath();
            crescent.MoveTo(4, h - 8);
            crescent.QuadTo(w / 2f, -h * 0.55f, w - 4, h - 8);
            crescent.QuadTo(w / 2f, h * 0.25f, 4, h - 8);
            crescent.Close();
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = Alpha(Ice, 0.35f), StrokeJoin = SKStrokeJoin.Round };
            c.DrawPath(crescent, glow);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h),
                [SKColors.White, Alpha(Light(Ice, 0.4f), 0.9f), Alpha(Ice, 0.3f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(crescent, fill);
        });
        var image = Templates.Node("Image", w, h).With(Templates.Image(Folder + "wave"));
        o.Json("Prefabs/skill/SkillAug25", Templates.Node("SkillAug25", w, h, image).With(Templates.Behaviour("SkillAug25")));
    }
}
