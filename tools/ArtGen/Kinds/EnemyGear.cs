/*
 * Paints the parts that Enemies hangs on the biped rig. The methods share no state: each one lays
 * shapes on the canvas from back to front, so a later shape hides what it overlaps, and the order
 * of the calls is part of the drawing. Coordinates are fixed for one canvas size, which Enemies
 * repeats when it wraps the method in a Pic. Methods that take a Tier follow the skin's colours;
 * the others use the palette or the colours passed in.
 */
using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>Foes' heads, clothes and weapons, in the biped's picture frames (see <see cref="HeroGear"/>).</summary>
internal static class EnemyGear
{
    /// <summary>A skull, 40 × 44, its eye sockets glowing in <paramref name="glow"/>.</summary>
    public static void Skull(SKCanvas c, SKColor glow)
    {
        using var skull = Pen.Oval(7, 12, 33, 36);
        Pen.Shape(c, skull, BoneWhite, 2.5f);
        using var jaw = Pen.Round(9, 30, 24, 40, 3);
        Pen.Shape(c, jaw, Dark(BoneWhite, 0.08f), 2, highlight: false);
        // The dark socket comes before the glow, whose radius of 4 is half the socket's width, so
        // the light fills the hole without spilling over the bone.
        using var socket = Pen.Oval(9, 21, 17, 29);
        Pen.Flat(c, socket, Outline);
        Pen.Glow(c, new SKPoint(13, 25), 4, glow);
        using var nose = Pen.Poly(7, 30, 10, 28, 10, 32);
        Pen.Flat(c, nose, Outline);
        for (int i = 0; i < 3; i++)
        {
            using var tooth = Pen.Round(11 + i * 4, 33, 12.5f + i * 4, 37, 0.5f);
            Pen.Flat(c, tooth, Dark(BoneWhite, 0.45f));
        }
    }

    public static void OrcHead(SKCanvas c)
    {
        using var ear = Pen.Poly(27, 20, 40, 17, 31, 29);
        Pen.Shape(c, ear, Orc, 2, highlight: false);
        using var head = Pen.Round(5, 11, 33, 40, 11);
        Pen.Shape(c, head, Orc, 2.5f);
        using var mohawk = Pen.Poly(13, 12, 17, 3, 21, 10, 25, 4, 28, 13);
        Pen.Shape(c, mohawk, Outline, 1.5f, highlight: false);
        using var brow = Pen.Round(5, 19, 20, 23, 2);
        Pen.Flat(c, brow, Dark(Orc, 0.4f));
        Parts.Eye(c, 12, 25, 2.2f, Fire);
        // The jaw covers the lower face, and the tusk has to follow it: it rises from y = 33
        // inside the jaw to 26, past the jaw's upper edge at 31.
        using var jaw = Pen.Round(4, 31, 24, 40, 4);
        Pen.Shape(c, jaw, Dark(Orc, 0.1f), 2, highlight: false);
        using var tusk = Pen.Poly(7, 33, 10, 33, 8.5f, 26);
        Pen.Shape(c, tusk, BoneWhite, 1.5f, highlight: false);
    }

    /// <summary>A deep hood with nothing in it but two glowing eyes.</summary>
    public static void ShadowHood(SKCanvas c, SKColor cloth, SKColor eyes)
    {
        using var hood = new SKPath();
        hood.MoveTo(4, 38);
        hood.CubicTo(0, 12, 22, 0, 38, 10);
        hood.QuadTo(34, 26, 37, 40);
        hood.Close();
        Pen.Shape(c, hood, cloth, 2.5f);
        using var hole = Pen.Oval(4, 18, 24, 38);
        Pen.Flat(c, hole, Dark(cloth, 0.75f));
        // Both eyes lie inside the hole, which spans x = 4 to 24. A soft glow goes down first,
        // then a small lighter core that keeps the eye sharp.
        foreach (var x in new[] { 10f, 17f })
        {
            Pen.Glow(c, new SKPoint(x, 27), 4.5f, eyes);
            using var e = Pen.Oval(x - 1.5f, 25.5f, x + 1.5f, 28.5f);
            Pen.Flat(c, e, Light(eyes, 0.6f));
        }
    }

    public static void Crown(SKCanvas c)
    {
        // The base at y = 18 reaches 6 below the top of the skull (y = 12), so the crown sits on
        // the head instead of floating above it.
        using var crown = Pen.Poly(8, 18, 7, 5, 12, 11, 16, 2, 20, 11, 25, 3, 28, 11, 32, 6, 31, 18);
        Pen.Shape(c, crown, Gold, 2.2f);
        using var gem = Pen.Oval(16, 12, 21, 17);
        Pen.Flat(c, gem, Venom);
    }

    /// <summary>A merchant's tall hat in the coat's colour with a gold band.</summary>
    public static void TopHat(SKCanvas c, Tier t)
    {
        // Brim and band are painted over the crown; the band ends at y = 15.5, just above the brim
        // at 16.5. Both browns or reds are darkened from the skin's armour colour, so the hat
        // matches the coat.
        using var crown = Pen.Round(11, 1, 30, 19, 3);
        Pen.Shape(c, crown, Dark(t.Armour, 0.15f), 2.5f);
        using var brim = Pen.Round(5, 16.5f, 36, 21, 2);
        Pen.Shape(c, brim, Dark(t.Armour, 0.25f), 2, highlight: false);
        using var band = Pen.Round(11, 12, 30, 15.5f, 1);
        Pen.Flat(c, band, t.Trim);
    }

    public static void Bandana(SKCanvas c)
    {
        using var cloth = new SKPath();
        cloth.MoveTo(7, 22);
        cloth.CubicTo(8, 10, 30, 10, 33, 21);
        cloth.LineTo(40, 26);
        cloth.LineTo(33, 27);
        cloth.Close();
        Pen.Shape(c, cloth, EnemyRed, 2.2f);
        // Centred on x = 14, the same as the goblin's eye in Enemies.Head, so the goggle sits
        // right above it.
        using var goggle = Pen.Oval(9, 17, 19, 24);
        Pen.Shape(c, goggle, Light(Ice, 0.2f), 2, highlight: false);
    }

    public static void Ribs(SKCanvas c)
    {
        using var rag = Pen.Poly(5, 16, 25, 16, 27, 28, 20, 25, 15, 29, 9, 25, 3, 28);
        Pen.Shape(c, rag, Dark(Leather, 0.3f), 2);
        // The spine runs down to y = 22, over the rag that starts at 16, so no gap shows at the
        // waist.
        using var spine = Pen.Round(17, 2, 21, 22, 1.5f);
        Pen.Shape(c, spine, BoneWhite, 1.5f, highlight: false);
        for (int i = 0; i < 3; i++)
        {
            // Ribs are 3 high and 5 apart (4 to 7, 9 to 12, 14 to 17). They end at the spine's
            // right edge, x = 21, and so stick out to the left, the way the foe faces.
            using var rib = Pen.Round(7, 4 + i * 5, 21, 7 + i * 5, 1.5f);
            Pen.Shape(c, rib, BoneWhite, 1.5f, highlight: false);
        }
    }

    /// <summary>A tattered robe, 30 × 38, with a ragged hem.</summary>
    public static void Robe(SKCanvas c, SKColor cloth, SKColor trim)
    {
        // Taller than the 30 × 30 torsos but level with them at the top: offset 9 plus half of 38
        // gives 28, as do 13 and half of 30. The neckline at y = 3 therefore meets the head at the
        // same height, and the extra length hangs down.
        using var robe = Pen.Poly(7, 3, 23, 3, 29, 36, 23, 33, 17, 37, 11, 33, 1, 36);
        Pen.Shape(c, robe, cloth, 2.5f);
        using var sash = Pen.Round(4.5f, 17, 25.5f, 21, 1.5f);
        Pen.Shape(c, sash, trim, 1.5f, highlight: false);
    }

    /// <summary>A merchant's coat in the skin's colour, gold buttons, a coin purse at the belt.</summary>
    public static void Coat(SKCanvas c, Tier t)
    {
        using var coat = Pen.Poly(6, 3, 24, 3, 27, 28, 3, 28);
        Pen.Shape(c, coat, t.Armour, 2.5f);
        using var lapel = Pen.Poly(8, 3, 15, 3, 12, 16);
        Pen.Flat(c, lapel, Light(t.Armour, 0.25f));
        for (int i = 0; i < 3; i++)
        {
            // Buttons run down from the lapel's tip at y = 16, one every 4; the last ends at 27,
            // just inside the hem at 28.
            using var b = Pen.Oval(11, 16 + i * 4, 14, 19 + i * 4);
            Pen.Flat(c, b, t.Trim);
        }
        using var purse = Pen.Oval(17, 18, 25, 26);
        Pen.Shape(c, purse, Leather, 1.5f, highlight: false);
    }

    public static void Harness(SKCanvas c)
    {
        using var chest = Pen.Poly(5, 3, 25, 3, 27, 22, 3, 22);
        Pen.Shape(c, chest, Orc, 2.5f);
        using var strap = Pen.Poly(19, 2, 25, 2, 11, 22, 5, 22);
        Pen.Shape(c, strap, Leather, 1.5f, highlight: false);
        // Starts at y = 19, above the chest's lower edge at 22, and so hides that edge and the end
        // of the strap.
        using var loin = Pen.Poly(4, 19, 26, 19, 28, 29, 16, 26, 2, 29);
        Pen.Shape(c, loin, EnemyRed, 2);
    }

    /// <summary>A spear, 12 × 56, the grip low on the shaft.</summary>
    public static void Spear(SKCanvas c)
    {
        // Enemies places this picture at offset 18, which puts the bone at y = 28 + 18 = 46 of 56,
        // the low grip. The shaft starts at 12, under the head that reaches down to 15, so the two
        // stay joined.
        using var shaft = Pen.Round(4.5f, 12, 7.5f, 55, 1.5f);
        Pen.Shape(c, shaft, Wood, 1.6f, highlight: false);
        using var head = Pen.Poly(6, 0.5f, 10.5f, 10, 6, 15, 1.5f, 10);
        Pen.Shape(c, head, Iron, 1.6f);
        using var rag = Pen.Poly(7.5f, 15, 11.5f, 17, 7.5f, 21);
        Pen.Flat(c, rag, EnemyRed);
    }

    /// <summary>A round bomb, 16 × 20, its fuse burning.</summary>
    public static void Bomb(SKCanvas c)
    {
        using var fuse = new SKPath();
        fuse.MoveTo(8, 8);
        fuse.QuadTo(9, 3, 13, 3);
        Pen.Stroke(c, fuse, Leather, 2);
        Pen.Glow(c, new SKPoint(13, 3), 4, Alpha(Fire, 0.9f));
        // The ball follows the fuse and covers its lower end at y = 8, so the fuse seems to come
        // out of the ball.
        using var ball = Pen.Oval(1, 6, 15, 20);
        Pen.Shape(c, ball, Dark(Iron, 0.6f), 2);
    }

    /// <summary>A powder keg strapped on the back, 14 × 18.</summary>
    public static void Keg(SKCanvas c)
    {
        using var keg = Pen.Round(1, 1, 13, 17, 4);
        Pen.Shape(c, keg, Wood, 2);
        foreach (var y in new[] { 5f, 12f })
        {
            using var hoop = Pen.Round(1, y, 13, y + 1.8f, 0.5f);
            Pen.Flat(c, hoop, Iron);
        }
    }

    /// <summary>A big tower shield, 24 × 34, that arrows stop on.</summary>
    public static void TowerShield(SKCanvas c)
    {
        using var s = Pen.Round(2, 2, 22, 32, 4);
        Pen.Shape(c, s, Wood, 2.5f);
        // The rim retraces the board's outline in iron over the finished wood; boss and skull then
        // go on top.
        using var rim = Pen.Round(2, 2, 22, 32, 4);
        Pen.Stroke(c, rim, Iron, 2.5f);
        using var boss = Pen.Oval(8, 12, 16, 20);
        Pen.Shape(c, boss, Iron, 1.8f, highlight: false);
        using var skull = Pen.Oval(9.5f, 13.5f, 14.5f, 18.5f);
        Pen.Flat(c, skull, BoneWhite);
    }

    /// <summary>A broad axe, 20 × 52, the blade facing forward (left).</summary>
    public static void Axe(SKCanvas c)
    {
        using var haft = Pen.Round(11, 3, 14.5f, 51, 1.5f);
        Pen.Shape(c, haft, Wood, 1.6f, highlight: false);
        // The blade's straight side at x = 12 lies over the haft, which begins at 11, so no gap
        // shows between them. The spike overlaps the haft's other edge in the same way.
        using var blade = new SKPath();
        blade.MoveTo(12, 5);
        blade.QuadTo(2, 2, 1, 12);
        blade.QuadTo(1, 20, 4, 24);
        blade.QuadTo(6, 18, 12, 19);
        blade.Close();
        Pen.Shape(c, blade, Iron, 2);
        using var spike = Pen.Poly(14, 8, 20, 12, 14, 15);
        Pen.Shape(c, spike, Iron, 1.5f, highlight: false);
    }

    /// <summary>A sack of coins swung like a club, 16 × 40.</summary>
    public static void CoinSack(SKCanvas c, Tier t)
    {
        using var rope = Pen.Round(6.5f, 16, 9.5f, 39, 1.5f);
        Pen.Shape(c, rope, Wood, 1.5f, highlight: false);
        // The sack hides the top of the rope, which starts at y = 16, two above the sack's lower
        // edge.
        using var sack = Pen.Oval(1, 1, 15, 18);
        Pen.Shape(c, sack, Dark(Leather, 0.1f), 2);
        using var sign = Pen.Oval(5, 6, 11, 12);
        Pen.Flat(c, sign, t.Trim);
    }
}
