/*
 * Builds three four-legged units from small vector drawings. Each Make method gives a Quadruped
 * its pictures with their sizes and offsets, the joint positions and the moves, then Build turns
 * these and the skins into a Rig. Drawing methods that take a Tier colour themselves from the
 * skin, while the heads and tails, wrapped in Pic.Once, name Fur, Frog or Hide directly. A coat
 * colour therefore has to change in both places, or head and body stop matching. The drawings face
 * left, with y growing downwards, and later shapes cover earlier ones.
 */
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// The four-legged units on the quadruped rig: the raging bear (a boss the game draws at twice the
/// size), the long-tongued frog and the militia's charging bull. Each part is drawn in the skin's
/// main colour (<see cref="Tier.Armour"/>) so the back legs can sit in shade.
/// </summary>
internal static class Beasts
{
    /// <summary>
    /// The single skin of the bear and the frog; the bull takes its skins from the hero tiers
    /// instead.
    /// </summary>
    private static Tier Coat(SKColor c) => new("default", c, Leather, c, null, false);

    /// <summary>
    /// Paw gets the leg's width and height again because it draws relative to them, so both pairs
    /// of numbers must agree. The leg offset of -11 is minus half the height of 22; change them
    /// together.
    /// </summary>
    public static Rig MakeBear(Output o) =>
        new Quadruped("Enemy_3", new(58, 36, 0, 0, BearBody), Pic.Once(34, 32, 0, 2, BearHead), new(15, 22, 0, -11, (c, t) => Paw(c, t, 15, 22, BoneWhite)), new(16, 22, 0, -11, (c, t) => Paw(c, t, 16, 22, BoneWhite)),
                BodyY: -17, HeadX: -28, HeadY: 6, FrontX: -16, HindX: 16)
            { Tail = Pic.Once(10, 10, 3, 0, c => Ball(c, Fur)), TailX = 28, Moves = [r => Quadruped.Idle(r), r => Quadruped.Walk(r, 0.4f, 22), r => Quadruped.Slam(r)] }
            .Build(o, Coat(Fur));

    /// <summary>The frog; its tongue is a node of the unit's template that game code aims and stretches.</summary>
    public static Rig MakeFrog(Output o) =>
        new Quadruped("Enemy_14", new(46, 30, 0, 0, FrogBody), Pic.Once(36, 28, -2, 4, FrogHead), new(9, 16, 0, -8, (c, t) => Paw(c, t, 9, 16, Light(Frog, 0.2f))), new(20, 16, 4, -8, FrogThigh),
                BodyY: -23, HeadX: -14, HeadY: 10, FrontX: -12, HindX: 10)
            { Moves = [r => Quadruped.Idle(r, 1.1f, tail: false), Hop, r => Quadruped.Lunge(r, 0.2f, 0.5f, 6)] }
            .Build(o, Coat(Frog));

    /// <summary>
    /// Each hero tier becomes one bull skin. Only Armour is replaced by Hide, so the tier's Cape
    /// and Metal survive for BullBody to use on the blanket and its trim.
    /// </summary>
    public static Rig MakeBull(Output o) =>
        new Quadruped("Character_999_bull", new(54, 32, 0, 0, BullBody), Pic.Once(34, 30, -2, 2, BullHead), new(10, 22, 0, -11, (c, t) => Hoof(c, t, 10), false), new(11, 22, 0, -11, (c, t) => Hoof(c, t, 11), false),
                BodyY: -17, HeadX: -26, HeadY: 4, FrontX: -15, HindX: 15)
            { Tail = Pic.Once(8, 20, 2, -8, BullTail), TailX = 26, Moves = [r => Quadruped.Idle(r, 1f), r => Quadruped.Walk(r, 0.22f, 34), r => Quadruped.Lunge(r)] }
            .Build(o, Heroes.Tiers.Select(t => t with { Armour = Hide }).ToArray());

    /// <summary>A hop: crouch, spring forward with the hind legs kicked out, land.</summary>
    private static Anim Hop(Rig r) =>
        r.Animation("2_xingzou", 0.35f)
            .Translate("body", K.E(0, 0, -2), K.E(0.17f, -4, 10), K.E(0.35f, 0, -2))
            .Rotate("body", K.E(0, 0), K.E(0.17f, 10), K.E(0.35f, 0))
            .Rotate("leg_hf", K.E(0, 0), K.E(0.17f, -50), K.E(0.35f, 0))
            .Rotate("leg_hb", K.E(0, 0), K.E(0.17f, -45), K.E(0.35f, 0))
            .Rotate("leg_ff", K.E(0, 0), K.E(0.17f, 30), K.E(0.35f, 0));

    /// <summary>
    /// The circle leaves one unit free on each side of the bear's 10 by 10 tail picture, which
    /// gives the outline room.
    /// </summary>
    private static void Ball(SKCanvas c, SKColor color)
    {
        using var p = Pen.Oval(1, 1, 9, 9);
        Pen.Shape(c, p, color, 2, highlight: false);
    }

    private static void BearBody(SKCanvas c, Tier t)
    {
        using var body = Pen.Round(2, 2, 56, 34, 15);
        Pen.Shape(c, body, t.Armour, 2.5f);
        using var hump = Pen.Oval(8, 0, 30, 16);
        Pen.Shape(c, hump, Light(t.Armour, 0.05f), 2.5f);
        using var belly = Pen.Round(8, 22, 44, 32, 5);
        Pen.Flat(c, belly, Light(t.Armour, 0.25f));
        // Each scar is a band two units wide that moves 6 left while falling 10: for x = 36 it
        // runs from 36–38 at y 8 to 30–32 at y 18.
        foreach (var x in new[] { 36f, 44f })
        {
            using var scar = Pen.Poly(x, 8, x + 2, 8, x - 4, 18, x - 6, 18);
            Pen.Flat(c, scar, EnemyRed);
        }
    }

    /// <summary>
    /// The ear comes first so that the head hides its lower part.
    /// </summary>
    internal static void BearHead(SKCanvas c)
    {
        using var ear = Pen.Oval(20, 1, 30, 11);
        Pen.Shape(c, ear, Fur, 2, highlight: false);
        using var head = Pen.Oval(5, 3, 32, 29);
        Pen.Shape(c, head, Fur, 2.5f);
        using var snout = Pen.Round(0, 14, 15, 26, 5);
        Pen.Shape(c, snout, Light(Fur, 0.3f), 2, highlight: false);
        using var nose = Pen.Oval(0, 14, 6, 19);
        Pen.Flat(c, nose, Outline);
        Parts.Eye(c, 13, 11, 2.2f, EnemyRed);
        using var brow = Pen.Poly(8, 7, 18, 9, 17, 10.5f, 8, 9);
        Pen.Flat(c, brow, Outline);
        // The snout ends at y 26, so the fang's tip at 29 hangs three units below it.
        using var fang = Pen.Poly(5, 25, 8, 25, 6.5f, 29);
        Pen.Shape(c, fang, SKColors.White, 1, highlight: false);
    }

    /// <summary>A leg hanging from its top, a paw with claws at the bottom left.</summary>
    private static void Paw(SKCanvas c, Tier t, float w, float h, SKColor claw)
    {
        // The radius stays just under half the leg's width, giving nearly round ends: w = 15 makes
        // a leg 12 wide with a radius of about 5.45.
        using var leg = Pen.Round(1.5f, 0.5f, w - 1.5f, h - 2, (w - 3) / 2.2f);
        Pen.Shape(c, leg, t.Armour, 2);
        // The claws have a fixed width, whatever w is, and end at x 7, inside the narrowest leg
        // used (w = 9, right edge 7.5). Their base at h - 1 shows one unit below the leg.
        using var claws = Pen.Poly(0.5f, h - 1, 2, h - 5, 4, h - 1, 5.5f, h - 5, 7, h - 1);
        Pen.Flat(c, claws, claw);
    }

    private static void FrogBody(SKCanvas c, Tier t)
    {
        using var body = Pen.Oval(2, 2, 44, 28);
        Pen.Shape(c, body, t.Armour, 2.5f);
        using var belly = Pen.Oval(6, 15, 34, 27);
        Pen.Flat(c, belly, Light(Venom, 0.5f));
        // Warts are a darker shade of the skin's own colour, so they follow the coat.
        foreach (var (x, y) in new[] { (24f, 7f), (32f, 11f), (18f, 10f) })
        {
            using var wart = Pen.Oval(x - 2, y - 2, x + 2, y + 2);
            Pen.Flat(c, wart, Dark(t.Armour, 0.25f));
        }
    }

    internal static void FrogHead(SKCanvas c)
    {
        using var head = Pen.Round(1, 8, 35, 27, 9);
        Pen.Shape(c, head, Frog, 2.5f);
        // Drawn after the head, whose top is at y 8, so the eye bulges above it with its whole
        // outline visible.
        using var eye = Pen.Oval(15, 0, 29, 13);
        Pen.Shape(c, eye, Light(Frog, 0.1f), 2.5f);
        using var white = Pen.Oval(17.5f, 2.5f, 26.5f, 10.5f);
        Pen.Flat(c, white, Light(Venom, 0.7f));
        Parts.Eye(c, 20, 6.5f, 2.4f, EnemyRed);
        using var mouth = new SKPath();
        mouth.MoveTo(2, 19);
        // The curve goes only halfway to its control point, so the mouth sags to about y 21, not
        // 23.
        mouth.QuadTo(14, 23, 30, 19);
        Pen.Stroke(c, mouth, Outline, 2.2f);
    }

    /// <summary>The frog's folded hind leg: a big thigh with the foot tucked under it.</summary>
    private static void FrogThigh(SKCanvas c, Tier t)
    {
        using var thigh = Pen.Oval(4, 0, 20, 12);
        Pen.Shape(c, thigh, t.Armour, 2);
        // Overlaps the thigh's lowest unit so no gap shows between them, and reaches four units
        // further left.
        using var foot = Pen.Round(0, 11, 16, 15.5f, 2);
        Pen.Shape(c, foot, Dark(t.Armour, 0.15f), 2, highlight: false);
    }

    private static void BullBody(SKCanvas c, Tier t)
    {
        using var body = Pen.Round(2, 2, 52, 30, 13);
        Pen.Shape(c, body, t.Armour, 2.5f);
        // An ally's blanket in the tier's cape colour, so the summoned bull reads as one of the heroes.
        using var blanket = Pen.Round(14, 1, 40, 20, 4);
        Pen.Shape(c, blanket, t.Cape, 2, highlight: false);
        // Shares the blanket's left, right and bottom edges, so move the two together.
        using var trim = Pen.Round(14, 16, 40, 20, 2);
        Pen.Flat(c, trim, t.Metal);
    }

    private static void BullHead(SKCanvas c)
    {
        using var horn = new SKPath();
        horn.MoveTo(16, 8);
        // The control point lies above the picture, but the curve itself rises only to about y
        // 1.25 and is not cut off.
        horn.QuadTo(12, -1, 2, 2);
        horn.QuadTo(10, 4, 12, 11);
        horn.Close();
        Pen.Shape(c, horn, BoneWhite, 2);
        using var head = Pen.Round(4, 6, 32, 26, 9);
        Pen.Shape(c, head, Hide, 2.5f);
        using var muzzle = Pen.Round(0, 14, 14, 28, 6);
        Pen.Shape(c, muzzle, Light(Hide, 0.35f), 2, highlight: false);
        using var ring = Pen.Oval(2, 22, 8, 28);
        // Stroked, not filled, so the muzzle shows through the ring.
        Pen.Stroke(c, ring, Gold, 1.8f);
        Parts.Eye(c, 14, 12, 2.2f, Outline);
        using var ear = Pen.Oval(24, 6, 33, 12);
        Pen.Shape(c, ear, Dark(Hide, 0.1f), 2, highlight: false);
    }

    /// <summary>
    /// Only the width varies; the heights are fixed for a picture 22 high. With w = 10 the leg is 6
    /// wide and the hoof 8, and the hoof covers the leg's last two units.
    /// </summary>
    private static void Hoof(SKCanvas c, Tier t, float w)
    {
        using var leg = Pen.Round(2, 0.5f, w - 2, 18, 3);
        Pen.Shape(c, leg, t.Armour, 2);
        using var hoof = Pen.Round(1, 16, w - 1, 21.5f, 1.5f);
        Pen.Shape(c, hoof, Outline, 1.5f, highlight: false);
    }

    private static void BullTail(SKCanvas c)
    {
        using var tail = Pen.Round(3, 0, 5.5f, 16, 1.2f);
        Pen.Shape(c, tail, Hide, 1.5f, highlight: false);
        // Covers the tail's end, from y 13 to 16, so the tail seems to grow out of the tuft.
        using var tuft = Pen.Oval(1, 13, 7.5f, 20);
        Pen.Shape(c, tuft, Dark(Hide, 0.3f), 1.5f, highlight: false);
    }
}
