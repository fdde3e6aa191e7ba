/*
 * Vector drawings that dress a hero, each painted on the canvas it is handed. Parts are laid down
 * from back to front, so a later shape hides the rough ends of an earlier one, and the order of
 * the calls matters as much as the coordinates. The tier supplies colours for armour, trim and
 * metal, and for some pieces a plume or a glow; fixed palette colours do the rest. Staff is the
 * one piece put together from outside: it takes a function such as Crystal, Orb or Fork that makes
 * its head.
 */
using SkiaSharp;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// Heroes' heads, headgear, clothes and weapons beyond the swordsman's. Headgear is drawn in the
/// head's 40 × 44 frame (face to the left, crown at about y 14); weapons point up with the grip
/// where the picture's placement puts the hand.
/// </summary>
internal static class HeroGear
{
    /// <summary>
    /// Draws the common face first and lays the beard over it. The beard sits at x 6 to 22, left of
    /// the middle, because the head looks left.
    /// </summary>
    public static void BeardFace(SKCanvas c)
    {
        Heroes.Face(c);
        using var beard = Pen.Poly(6, 30, 20, 33, 22, 38, 16, 43, 8, 40);
        Pen.Shape(c, beard, Beard, 2);
    }

    /// <summary>
    /// The ear is added over the common face, its tip at (38, 16) pointing up and back, away from
    /// the face.
    /// </summary>
    public static void ElfFace(SKCanvas c)
    {
        Heroes.Face(c);
        using var ear = Pen.Poly(25, 27, 38, 16, 31, 32);
        Pen.Shape(c, ear, Skin, 2, highlight: false);
    }

    /// <summary>
    /// The horns come first so that the dome and band cover their roots.
    /// </summary>
    public static void Horned(SKCanvas c, Tier t)
    {
        // The x value is the middle of a horn's root and dir the side it leans to: the left tip
        // lands at (3, 2), the right one at (35, 2).
        foreach (var (x, dir) in new[] { (9f, -1f), (29f, 1f) })
        {
            using var horn = new SKPath();
            horn.MoveTo(x - 4, 20);
            horn.QuadTo(x + dir * 8, 14, x + dir * 6, 2);
            horn.QuadTo(x + dir * 12, 12, x + 4, 21);
            horn.Close();
            Pen.Shape(c, horn, BoneWhite, 2);
        }
        using var dome = new SKPath();
        dome.MoveTo(5, 25);
        dome.CubicTo(5, 9, 33, 9, 33, 25);
        dome.Close();
        Pen.Shape(c, dome, t.Armour, 2.5f);
        // Covers the dome's flat lower edge at y 25.
        using var band = Pen.Round(4, 21.5f, 34, 26, 2);
        Pen.Shape(c, band, t.Trim, 2, highlight: false);
    }

    /// <summary>A hood over the crown and the back of the head, leaving the face open.</summary>
    public static void Hood(SKCanvas c, SKColor cloth, SKColor trim)
    {
        // One closed outline: over the crown, down the back to y 39, then back along the face
        // opening, whose curve peaks at about y 21.5.
        using var hood = new SKPath();
        hood.MoveTo(6, 27);
        hood.CubicTo(3, 8, 33, 4, 36, 22);
        hood.LineTo(39, 39);
        hood.QuadTo(33, 42, 27, 40);
        hood.LineTo(28, 27);
        hood.QuadTo(18, 16, 6, 27);
        hood.Close();
        Pen.Shape(c, hood, cloth, 2.5f);
        // An open path that is only stroked, following the face opening so the trim runs along the
        // hood's front edge. If the opening moves, this curve must move with it.
        using var edge = new SKPath();
        edge.MoveTo(7, 26);
        edge.QuadTo(18, 16, 28, 26);
        Pen.Stroke(c, edge, trim, 2.5f);
    }

    /// <summary>
    /// The brim overlaps the dome's lower end, and the band is drawn last to hide the seam between
    /// them at y 17 to 20.5.
    /// </summary>
    public static void KettleHat(SKCanvas c, Tier t)
    {
        using var dome = Pen.Round(9, 8, 31, 22, 8);
        Pen.Shape(c, dome, t.Armour, 2.5f);
        using var brim = Pen.Oval(0, 18, 40, 26);
        Pen.Shape(c, brim, t.Armour, 2.5f, highlight: false);
        using var band = Pen.Round(9, 17, 31, 20.5f, 1.5f);
        Pen.Flat(c, band, t.Trim);
    }

    /// <summary>
    /// The cloth colour comes from the caller; the tier only colours the band and decides whether
    /// the star is white or pale gold.
    /// </summary>
    public static void WizardHat(SKCanvas c, SKColor cloth, Tier t)
    {
        using var cone = new SKPath();
        cone.MoveTo(8, 21);
        cone.LineTo(18, 4);
        // The control point at y -2 lies above the frame, but the curve only climbs halfway to it
        // and peaks at y 1, so the bend stays inside the picture.
        cone.QuadTo(26, -2, 36, 4);
        cone.QuadTo(28, 6, 30, 21);
        cone.Close();
        Pen.Shape(c, cone, cloth, 2.5f);
        using var brim = Pen.Oval(1, 17, 39, 25);
        Pen.Shape(c, brim, cloth, 2.5f, highlight: false);
        using var band = Pen.Round(8, 16, 30, 19.5f, 1.5f);
        Pen.Flat(c, band, t.Armour);
        using var star = Pen.Star(20, 11, 4, 1.8f, 4);
        Pen.Flat(c, star, t.Glow ? SKColors.White : Light(Gold, 0.3f));
    }

    /// <summary>
    /// This piece brings its own spiky hair, drawn first so the band crosses its roots. The gem
    /// sits at the front, on the left, and the wing points back.
    /// </summary>
    public static void Circlet(SKCanvas c, Tier t)
    {
        using var hair = Pen.Poly(8, 18, 12, 8, 16, 15, 21, 6, 24, 14, 30, 8, 33, 20);
        Pen.Shape(c, hair, Light(Hair, 0.55f), 2);
        using var band = Pen.Round(6, 17, 33, 21.5f, 2);
        Pen.Shape(c, band, t.Armour, 2, highlight: false);
        using var wing = Pen.Poly(28, 18, 40, 8, 38, 14, 41, 15, 36, 21);
        Pen.Shape(c, wing, Silver, 2, highlight: false);
        using var gem = Pen.Oval(9, 16.5f, 14, 21.5f);
        Pen.Flat(c, gem, Light(ButtonBlue, 0.3f));
    }

    public static void GreatHelm(SKCanvas c, Tier t)
    {
        // A tier without a plume skips this block. The plume goes before the helm, which then
        // covers its root between the crown at y 9 and y 14.
        if (t.Plume is SKColor plume)
        {
            using var p = Pen.Poly(18, 12, 24, 0, 38, 4, 30, 14);
            Pen.Shape(c, p, plume, 2.5f);
        }
        using var helm = new SKPath();
        helm.MoveTo(5, 38);
        helm.LineTo(5, 18);
        helm.QuadTo(6, 9, 20, 9);
        helm.QuadTo(34, 9, 35, 18);
        helm.LineTo(35, 38);
        helm.Close();
        Pen.Shape(c, helm, t.Armour, 2.5f);
        using var slit = Pen.Round(4, 22, 20, 25.5f, 1.5f);
        Pen.Flat(c, slit, Outline);
        // The upright crosses the dark slit and splits it, leaving openings at x 4 to 11.5 and
        // 14.5 to 20. Together they read as a cross.
        using var cross = Pen.Round(11.5f, 13, 14.5f, 36, 1);
        Pen.Flat(c, cross, t.Trim);
    }

    /// <summary>
    /// The cap is leather at every tier; only the badge takes the tier's metal.
    /// </summary>
    public static void Cap(SKCanvas c, Tier t)
    {
        using var cap = new SKPath();
        cap.MoveTo(6, 23);
        cap.CubicTo(6, 9, 32, 9, 33, 23);
        cap.Close();
        Pen.Shape(c, cap, Leather, 2.5f);
        using var peak = Pen.Poly(1, 23, 14, 20, 14, 24.5f, 2, 25);
        Pen.Shape(c, peak, Dark(Leather, 0.2f), 2, highlight: false);
        using var badge = Pen.Oval(18, 13, 23, 18);
        Pen.Flat(c, badge, t.Metal);
    }

    /// <summary>A leather jerkin over a blue shirt, belted in the tier's trim.</summary>
    public static void Jerkin(SKCanvas c, Tier t, SKColor shirt)
    {
        // The shirt colour shows only below the vest, which ends at y 22. The belt, drawn last,
        // hides that join.
        using var skirt = Pen.Poly(5, 20, 25, 20, 27, 28.5f, 3, 28.5f);
        Pen.Shape(c, skirt, shirt, 2);
        using var vest = Pen.Poly(6, 3, 24, 3, 26, 22, 4, 22);
        // The "default" tier wears plain leather; any other takes its own armour colour, darkened
        // by 0.2 so the vest stays duller than metal parts.
        Pen.Shape(c, vest, t.Skin == "default" ? Leather : Dark(t.Armour, 0.2f), 2.5f);
        using var strap = Pen.Poly(20, 3, 24, 3, 10, 22, 6, 22);
        Pen.Flat(c, strap, Dark(Leather, 0.35f));
        using var belt = Pen.Round(4.5f, 18.5f, 25.5f, 23, 1.5f);
        Pen.Shape(c, belt, t.Trim, 1.5f, highlight: false);
    }

    /// <summary>A long robe (38 high, reaching over the thighs) with a trimmed front.</summary>
    public static void Robe(SKCanvas c, Tier t, SKColor cloth)
    {
        // Ends at y 36, against 28.5 for the jerkin, so it needs a taller picture than the other
        // clothes.
        using var robe = new SKPath();
        robe.MoveTo(7, 3);
        robe.LineTo(23, 3);
        robe.QuadTo(27, 20, 29, 36);
        robe.LineTo(1, 36);
        robe.QuadTo(3, 20, 7, 3);
        robe.Close();
        Pen.Shape(c, robe, cloth, 2.5f);
        // The panel lies left of the middle and slants further left towards the hem, because the
        // hero faces that way.
        using var front = Pen.Poly(9, 4, 13, 4, 10, 35, 5, 35);
        Pen.Flat(c, front, t.Armour);
        using var sash = Pen.Round(4.5f, 17, 25.5f, 21, 1.5f);
        Pen.Shape(c, sash, t.Trim, 1.5f, highlight: false);
    }

    /// <summary>Bare chest with a fur strap, for the berserker.</summary>
    public static void FurVest(SKCanvas c, Tier t)
    {
        using var skirt = Pen.Poly(5, 20, 25, 20, 28, 28.5f, 2, 28.5f);
        Pen.Shape(c, skirt, Fur, 2);
        using var chest = Pen.Poly(6, 3, 24, 3, 26, 21, 4, 21);
        // Skin here is the palette colour, not the tier's Skin text that Jerkin compares.
        Pen.Shape(c, chest, Skin, 2.5f);
        using var strap = Pen.Poly(18, 2, 25, 2, 12, 21, 5, 21);
        Pen.Shape(c, strap, Fur, 2, highlight: false);
        using var belt = Pen.Round(4, 18, 26, 23, 1.5f);
        Pen.Shape(c, belt, t.Armour, 1.5f, highlight: false);
    }

    /// <summary>A quiver across the back (12 × 26) with fletchings showing.</summary>
    public static void Quiver(SKCanvas c, SKColor fletch)
    {
        // Two arrows centred at x 4 and 8. Their lower ends at y 8 disappear behind the quiver,
        // whose top is at y 6.
        foreach (var x in new[] { 4f, 8f })
        {
            using var f = Pen.Poly(x - 2, 8, x, 1, x + 2, 8);
            Pen.Shape(c, f, fletch, 1.5f, highlight: false);
        }
        using var body = Pen.Round(2, 6, 11, 25, 3);
        Pen.Shape(c, body, Leather, 2);
    }

    /// <summary>A two-handed blade, 16 × 56, the grip at the bottom.</summary>
    public static void Greatsword(SKCanvas c, Tier t)
    {
        // The glow is painted before the blade so that it shines from behind and does not wash out
        // the steel.
        if (t.Glow) Pen.Glow(c, new SKPoint(8, 22), 14, Alpha(Light(Gold, 0.6f), 0.55f));
        using var blade = Pen.Poly(3, 40, 3, 9, 8, 1, 13, 9, 13, 40);
        Pen.Shape(c, blade, Silver, 2);
        using var fuller = Pen.Round(7, 10, 9, 38, 1);
        Pen.Flat(c, fuller, Dark(Silver, 0.25f));
        // Guard, grip and pommel each overlap the part above by about a pixel (blade to 40, guard
        // from 39), so no gap opens between them.
        using var guard = Pen.Round(0.5f, 39, 15.5f, 43.5f, 1.5f);
        Pen.Shape(c, guard, t.Metal, 1.6f, highlight: false);
        using var grip = Pen.Round(6, 43, 10, 52, 1);
        Pen.Shape(c, grip, Leather, 1.4f, highlight: false);
        using var pommel = Pen.Oval(5, 51, 11, 55.5f);
        Pen.Shape(c, pommel, t.Metal, 1.4f, highlight: false);
    }

    /// <summary>A bow, 14 × 52, held at its middle: the back bulges forward (left), the string behind.</summary>
    public static void Bow(SKCanvas c, Tier t, SKColor wood, bool recurve)
    {
        if (t.Glow) Pen.Glow(c, new SKPoint(6, 26), 14, Alpha(Light(Gold, 0.6f), 0.5f));
        using var str = new SKPath();
        str.MoveTo(10.5f, 4);
        str.LineTo(10.5f, 48);
        Pen.Stroke(c, str, Light(Beard, 0.2f), 1.4f);
        using var limb = new SKPath();
        // A recurve bow's limb ends reach x 13, past the string at 10.5; a plain bow's stop at 11.
        // The path is only a centre line, which Pen.Thick turns into a body 4.5 wide.
        limb.MoveTo(recurve ? 13 : 11, 2);
        limb.QuadTo(-2, 8, 3, 26);
        limb.QuadTo(-2, 44, recurve ? 13 : 11, 50);
        using var body = Pen.Thick(limb, 4.5f);
        Pen.Shape(c, body, wood, 1.8f, highlight: false);
        // Centred on y 26, the middle of the 52-high picture, where the hand holds it.
        using var grip = Pen.Round(0.5f, 21, 6.5f, 31, 1.5f);
        Pen.Shape(c, grip, t.Metal, 1.4f, highlight: false);
    }

    /// <summary>A crossbow, 18 × 44, pointing up; the hand holds the stock near the bottom.</summary>
    public static void Crossbow(SKCanvas c, Tier t, bool heavy)
    {
        // Half the span of the bow arms. A heavy crossbow reaches from x 0.5 to 17.5 and a light
        // one from 2 to 16, so both fit the 18-wide picture; the string uses the same value and
        // stays fixed to the arm ends.
        float half = heavy ? 8.5f : 7;
        using var prod = new SKPath();
        prod.MoveTo(9 - half, 13);
        prod.QuadTo(9, 3, 9 + half, 13);
        using var arc = Pen.Thick(prod, heavy ? 4.5f : 3.5f);
        Pen.Shape(c, arc, t.Metal, 1.6f, highlight: false);
        using var str = new SKPath();
        str.MoveTo(9 - half, 13);
        str.LineTo(9, 17);
        str.LineTo(9 + half, 13);
        Pen.Stroke(c, str, Beard, 1.2f);
        using var stock = Pen.Round(6, 5, 12, 42, 2.5f);
        Pen.Shape(c, stock, Wood, 2);
        using var bolt = Pen.Poly(9, 1, 11, 5, 7, 5);
        Pen.Shape(c, bolt, Silver, 1.2f, highlight: false);
        // Painted last, so here the glow lies over the bolt's tip, unlike on the sword and the
        // bow.
        if (t.Glow) Pen.Glow(c, new SKPoint(9, 6), 7, Alpha(Light(Gold, 0.6f), 0.6f));
    }

    /// <summary>A staff, 14 × 56, with a glowing head of the given colour and shape.</summary>
    public static void Staff(SKCanvas c, Tier t, SKColor magic, Func<SKPath> head)
    {
        using var shaft = Pen.Round(5.5f, 12, 8.5f, 55, 1.5f);
        Pen.Shape(c, shaft, Wood, 1.6f, highlight: false);
        using var collar = Pen.Round(3.5f, 13, 10.5f, 17, 1.5f);
        Pen.Shape(c, collar, t.Metal, 1.4f, highlight: false);
        // The head glows at every tier; a glowing tier only widens the radius from 7 to 9.
        Pen.Glow(c, new SKPoint(7, 8), t.Glow ? 9 : 7, Alpha(Light(magic, 0.4f), 0.8f));
        // The path made by the function is disposed here after drawing, so it must return a new
        // path on each call, never a shared one.
        using var h = head();
        Pen.Shape(c, h, magic, 1.6f);
    }

    /// <summary>
    /// Staff heads are drawn in the staff's own coordinates, centred on x 7, and must end near y 13
    /// to meet the collar.
    /// </summary>
    public static SKPath Crystal() => Pen.Poly(7, 0.5f, 11, 6, 9, 13, 5, 13, 3, 6);

    /// <summary>
    /// Ends at y 12, exactly where the shaft begins.
    /// </summary>
    public static SKPath Orb() => Pen.Oval(2.5f, 3, 11.5f, 12);

    /// <summary>
    /// Three prongs with the side tips at x 3 and 11; the flat foot from 4 to 10 rests on the
    /// collar.
    /// </summary>
    public static SKPath Fork() => Pen.Poly(3, 1, 6, 6, 7, 1, 8, 6, 11, 1, 10, 13, 4, 13);

    /// <summary>A farmer's pitchfork, 12 × 56, the militia's weapon.</summary>
    public static void Pitchfork(SKCanvas c, Tier t)
    {
        using var shaft = Pen.Round(4.5f, 12, 7.5f, 55, 1.5f);
        Pen.Shape(c, shaft, Wood, 1.6f, highlight: false);
        // One outline for all three prongs, each 2 wide, joined by a bar at y 11 to 14 that covers
        // the shaft's top at 12. The middle prong is one pixel longer.
        using var prongs = Pen.Poly(1, 2, 3, 2, 3, 11, 5, 11, 5, 1, 7, 1, 7, 11, 9, 11, 9, 2, 11, 2, 11, 14, 1, 14);
        Pen.Shape(c, prongs, t.Metal, 1.4f, highlight: false);
    }

    /// <summary>A kite shield, 22 × 28, strapped to the forearm, with a cross in the trim.</summary>
    public static void KiteShield(SKCanvas c, Tier t)
    {
        using var s = new SKPath();
        s.MoveTo(2, 3);
        s.LineTo(20, 3);
        s.CubicTo(20, 16, 16, 22, 11, 27);
        s.CubicTo(6, 22, 2, 16, 2, 3);
        s.Close();
        // The field is the same blue at every tier. Only the cross changes, and it takes the
        // armour colour.
        Pen.Shape(c, s, Light(AllyBlue, 0.1f), 2.2f);
        using var v = Pen.Round(9.5f, 5, 12.5f, 22, 1);
        Pen.Flat(c, v, t.Armour);
        // Both bars are centred on x 11, the shield's middle; the crossbar sits high, at y 9 to
        // 12, where the shield is still wide.
        using var h = Pen.Round(5, 9, 17, 12, 1);
        Pen.Flat(c, h, t.Armour);
    }
}
