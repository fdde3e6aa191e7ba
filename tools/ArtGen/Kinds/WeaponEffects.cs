/*
 * Draws four short-lived weapon effects and writes each one's pictures and node template through
 * the shared Output. The two puffs are single pictures that differ only in their drawing callback
 * and size. The two bursts instead build a Rig in a fixed sequence: bones, slots, pictures,
 * animation keys, Write, then a template that refers to the rig. Names are plain strings, so a
 * bone, its slot, its picture and its keys have to be renamed together.
 */
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// What the weapons leave behind, outline-free like every effect: the venom ball and the lich's
/// smoke puff (single pictures the game scales and fades, "Prefabs/UI/VenomBall" and
/// "Prefabs/UI/LichWeaponSmoke"), the magic burst of the orb and the shadow bolt, and the explosive
/// bolt's blast, both playing "baozha" on their root and sized to the radius they strike.
/// </summary>
public static class WeaponEffects
{
    public static void Make(Output o)
    {
        Puff(o, "VenomBall", "ui2/weapon/venom_ball", 24, VenomBlob);
        Puff(o, "LichWeaponSmoke", "ui2/weapon/lich_smoke", 32, LichPuff);
        MagicDot(o);
        Boom(o);
    }

    /// <summary>
    /// The name serves as template path, node name and behaviour name at once. The size is both the
    /// bitmap's pixels and the node's size, but the callbacks use fixed coordinates, so changing 24
    /// or 32 in Make means redrawing the matching blob.
    /// </summary>
    private static void Puff(Output o, string name, string sprite, int size, Action<SKCanvas> draw)
    {
        o.Png(sprite, size, size, draw);
        o.Json("Prefabs/UI/" + name, Templates.Node(name, size, size).With(Templates.Image(sprite)).With(Templates.Behaviour(name)));
    }

    private static void VenomBlob(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(12, 12), 12, Alpha(Venom, 0.6f));
        using var blob = Pen.Oval(5, 5, 19, 19);
        Pen.Shape(c, blob, Venom, 0);
        using var shine = Pen.Oval(8, 7, 12, 11);
        Pen.Flat(c, shine, Alpha(SKColors.White, 0.7f));
    }

    private static void LichPuff(SKCanvas c)
    {
        Pen.Glow(c, new SKPoint(16, 16), 16, Alpha(Mix(Curse, Smoke, 0.4f), 0.85f));
        // The offsets come from Hash with constant seeds instead of a random source, so each run
        // draws the same puff. A value of 0.5 puts a centre at 9 + 7 = 16, the middle of the
        // picture.
        for (int i = 0; i < 3; i++)
        {
            float x = 9 + Hash.Unit(i, 61) * 14, y = 9 + Hash.Unit(i, 62) * 14;
            Pen.Glow(c, new SKPoint(x, y), 7, Alpha(Light(Curse, 0.5f), 0.6f));
        }
    }

    /// <summary>A ring of frost-white magic that bursts outwards over about the orb's burst radius, with a star at its heart.</summary>
    private static void MagicDot(Output o)
    {
        var r = new Rig(o, "MagicDotEffect");
        r.Bone("root", null, 0, 0).Bone("ring", "root", 0, 0).Bone("star", "root", 0, 0);
        r.Slot("ring", "ring").Slot("star", "star");
        r.Picture("ring", 100, 100, 0, 0, c =>
        {
            using var p = Pen.Oval(6, 6, 94, 94);
            Pen.Stroke(c, p, Alpha(Light(Ice, 0.3f), 0.9f), 7);
            using var inner = Pen.Oval(14, 14, 86, 86);
            Pen.Stroke(c, inner, Alpha(Light(Curse, 0.5f), 0.5f), 3);
        });
        r.Picture("star", 72, 72, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(36, 36), 34, Alpha(Ice, 0.7f));
            using var s = Pen.Star(36, 36, 32, 8, 6);
            Pen.Flat(c, s, Alpha(SKColors.White, 0.95f));
        });
        const float d = 0.4f;
        // The ring's outer oval has radius 44, so it grows from about 13 to 70 units. Both fades
        // reach 0 exactly at d, leaving nothing visible on the last frame.
        r.Animation("baozha", d)
            .Scale("ring", new K(0, 0.3f, 0.3f), K.E(d, 1.6f, 1.6f))
            .Fade("ring", (0, 1), (0.2f, 0.8f), (d, 0))
            .Scale("star", new K(0, 0.4f, 0.4f), K.E(0.1f, 1.1f, 1.1f), new K(d, 0.5f, 0.5f))
            .Rotate("star", new K(0, 0), new K(d, 60))
            .Fade("star", (0, 1), (0.15f, 1), (d, 0));
        r.Write();
        o.Json(r.Folder, Templates.Node("MagicDotEffect", 100, 100).With(Templates.Skeleton(r)).With(Templates.Behaviour("MagicDotEffect")));
    }

    /// <summary>A fiery blast the size of the splash (about 200 across): a white-hot flash, a fire ball and smoke rolling out.</summary>
    private static void Boom(Output o)
    {
        var r = new Rig(o, "Weapon5BoomEffect");
        r.Bone("root", null, 0, 0).Bone("fire", "root", 0, 0).Bone("flash", "root", 0, 0);
        // Each entry is a direction and distance for one smoke puff, not a bone position: the
        // bones all rest at 0, 0 and the animation applies the offsets. Adding an entry adds a
        // bone, slot and keys through the loops below.
        var puffs = new (float X, float Y)[] { (-40, 10), (38, 16), (-14, 40), (24, -26), (-20, -30), (4, 8) };
        for (int i = 0; i < puffs.Length; i++) r.Bone("smoke" + i, "root", 0, 0);
        for (int i = 0; i < puffs.Length; i++) r.Slot("smoke" + i, "smoke" + i);
        r.Slot("fire", "fire").Slot("flash", "flash");
        // The smoke picture is written once into the rig's folder and shared by all the smoke
        // slots through Use, whose 64 by 64 must match this size.
        o.Png(r.Folder + "/smoke", 64, 64, c =>
        {
            using var p = Pen.Oval(4, 4, 60, 60);
            Pen.Shape(c, p, Smoke, 0);
        });
        for (int i = 0; i < puffs.Length; i++) r.Use("smoke" + i, "smoke", 64, 64, 0, 0);
        r.Picture("fire", 160, 160, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(80, 80), 78, Alpha(Fire, 0.95f));
            using var s = Pen.Star(80, 80, 70, 36, 11, -80);
            Pen.Shape(c, s, Fire, 0, highlight: false);
        });
        r.Picture("flash", 96, 96, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(48, 48), 46, Spark);
            using var core = Pen.Oval(28, 28, 68, 68);
            Pen.Flat(c, core, SKColors.White);
        });
        const float d = 0.55f;
        // The layers end in turn: flash at 0.2 s, fire at 0.4 s, smoke at d. The fire's scale keys
        // run on to d, after it has already faded out.
        var a = r.Animation("baozha", d)
            .Scale("flash", new K(0, 0.5f, 0.5f), K.E(0.08f, 1.4f, 1.4f), new K(0.2f, 0.8f, 0.8f))
            .Fade("flash", (0, 1), (0.08f, 1), (0.2f, 0))
            .Scale("fire", new K(0, 0.3f, 0.3f), K.E(0.15f, 1.2f, 1.2f), new K(d, 1.3f, 1.3f))
            .Fade("fire", (0, 1), (0.2f, 0.9f), (0.4f, 0));
        for (int i = 0; i < puffs.Length; i++)
        {
            var (x, y) = puffs[i];
            // Later puffs are larger: s runs from 0.8 to 1.3 over the six entries.
            float s = 0.8f + 0.1f * i;
            // Puffs start at 0.3 of their offset and end at 1.8 of it, with 14 more upwards as the
            // smoke rises. For (38, 16) that is (11.4, 4.8) to (68.4, 42.8). They begin
            // transparent and turn opaque at 0.15 s, as the fire reaches 1.2 scale.
            a.Translate("smoke" + i, new K(0, x * 0.3f, y * 0.3f), K.E(d, x * 1.8f, y * 1.8f + 14))
                .Scale("smoke" + i, new K(0, 0.4f, 0.4f), K.E(0.25f, s, s), new K(d, s + 0.4f, s + 0.4f))
                .Color("smoke" + i, (0, Alpha(Light(Fire, 0.2f), 0)), (0.15f, Alpha(Smoke, 1)), (d, Alpha(Dark(Smoke, 0.35f), 0)));
        }
        r.Write();
        o.Json(r.Folder, Templates.Node("Weapon5BoomEffect", 200, 200).With(Templates.Skeleton(r)).With(Templates.Behaviour("Weapon5BoomEffect")));
    }
}
