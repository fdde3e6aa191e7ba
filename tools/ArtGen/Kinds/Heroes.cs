/*
 * Describes the heroes as Humanoid records of limbs, pictures and moves, and turns them into
 * written rigs with unit templates. Make is the entry: it passes a record to Hero, which sets the
 * weapon bone on a copy, builds the rig and hands it to Unit; the bull reaches Unit already built.
 * The static pictures and move lists are shared, so a change to one shows on each hero that names
 * it. The painters work in a small picture's own coordinates, y growing downward and the hero
 * facing left, and later shapes cover earlier ones. Portraits reuses Tiers, Face and Helmet for
 * its busts.
 */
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
    /// <summary>
    /// Portraits picks an entry by its position, 0 to 3, so the order matters as well as the names.
    /// A null plume leaves the helmet bare, and the final flag turns on the sword's glow.
    /// </summary>
    internal static readonly Tier[] Tiers =
    [
        new("default", Iron, Leather, AllyBlue, null, false),
        new("1", Bronze, Gold, AllyBlue, null, false),
        new("2", Silver, Gold, Crimson, Crimson, false),
        new("3", Gold, Silver, Royal, SKColors.White, true),
    ];

    private static readonly Limbs Cloth = Limbs.Ally(AllyBlue, Skin, AllyBlue, Leather);
    /// <summary>
    /// Face takes no tier, so the head looks the same in all four skins.
    /// </summary>
    private static readonly Pic Head = Pic.Once(40, 44, 0, 16, Face);
    private static readonly Pic Plate = new(30, 30, 0, 13, Torso);
    /// <summary>
    /// Has the same size and offsets as Head, so the helmet's coordinates line up with the face's
    /// without any shift.
    /// </summary>
    private static readonly Pic Helm = new(40, 44, 0, 16, Helmet);
    private static readonly Pic Mantle = new(22, 30, 5, -12, Cape);
    private static readonly Move[] Melee = [Moves.Idle(), Moves.Walk, Moves.Chop(), Moves.Thrust()];
    private static readonly Move[] Ranged = [Moves.Idle(), Moves.Walk, Moves.Shoot()];
    private static readonly Move[] Spells = [Moves.Idle(), Moves.Walk, Moves.Cast()];

    /// <summary>Degrees a resting sword leans forward.</summary>
    private const float Tilt = 40;

    public static void Make(Output o)
    {
        // The swordsman: sword in the front hand on the weapon bone "wuqi_Root".
        Hero(o, new("Character_1", Tiers, Cloth, Head, Plate, Melee) { Tilt = Tilt, Helmet = Helm, Cape = Mantle, Weapon = new(12, 52, 0, 20, Sword) }, "Character_1");
        // The berserker swings a greatsword that game code aims at the target, so its hand is not tilted.
        Hero(o, new("Character_2", Tiers, Limbs.Ally(Skin, Skin, Dark(AllyBlue, 0.1f), Fur), Head, new(30, 30, 0, 13, HeroGear.FurVest), Melee)
            { Helmet = new(40, 44, 0, 16, HeroGear.Horned), Weapon = new(16, 56, 0, 22, HeroGear.Greatsword), Scale = 1.08f }, "Character_2");
        // Shares Cloth and Head with the swordsman but wears a jerkin. The hood's cloth is a fixed
        // blue and only its trim follows the tier, while the quiver is one picture for all skins.
        Hero(o, new("Character_4", Tiers, Cloth, Head, new(30, 30, 0, 13, (c, t) => HeroGear.Jerkin(c, t, AllyBlue)), Ranged)
            { Tilt = 10, Helmet = new(40, 44, 0, 16, (c, t) => HeroGear.Hood(c, Dark(AllyBlue, 0.1f), t.Trim)), Back = Pic.Once(12, 26, 10, 14, c => HeroGear.Quiver(c, Silver)), Weapon = new(14, 52, 0, 0, (c, t) => HeroGear.Bow(c, t, Wood, false)) }, "Character_4");
        // Has its own move list because Ranged holds the plain Shoot, not the crossbow one.
        Hero(o, new("Character_5", Tiers, Cloth, Head, Plate, [Moves.Idle(), Moves.Walk, Moves.Shoot(crossbow: true)])
            { Tilt = 20, Helmet = new(40, 44, 0, 16, HeroGear.KettleHat), Cape = Mantle, Weapon = new(18, 44, 0, 14, (c, t) => HeroGear.Crossbow(c, t, true)), Scale = 1.05f }, "Character_5");
        // The elf ranger always wears skin "2" and is drawn half as big again by the game.
        Hero(o, new("Character_6", Tiers, Limbs.Ally(Moss, Skin, AllyBlue, Leather), Pic.Once(40, 44, 0, 16, HeroGear.ElfFace), new(30, 30, 0, 13, (c, t) => HeroGear.Jerkin(c, t, Moss)), Ranged)
            { Tilt = 10, Helmet = new(40, 44, 0, 16, (c, t) => HeroGear.Circlet(c, t)), Cape = new(22, 30, 5, -12, (c, t) => Cape(c, t with { Cape = Moss })), Weapon = new(14, 52, 0, 0, (c, t) => HeroGear.Bow(c, t, Light(Wood, 0.2f), true)), Scale = 0.8f }, "Character_6");
        // The robe is 8 taller than the plate, and its offset drops from 13 to 9 to match: 30 / 2
        // + 13 and 38 / 2 + 9 both come to 28, so the extra length hangs below the same anchor.
        Hero(o, new("Character_7", Tiers, Cloth, Pic.Once(40, 44, 0, 16, HeroGear.BeardFace), new(30, 38, 0, 9, (c, t) => HeroGear.Robe(c, t, Light(AllyBlue, 0.15f))), Spells)
            { Tilt = 15, Helmet = new(40, 44, 0, 16, (c, t) => HeroGear.WizardHat(c, Light(AllyBlue, 0.15f), t)), Weapon = new(14, 56, 0, 18, (c, t) => HeroGear.Staff(c, t, Ice, HeroGear.Crystal)) }, "Character_7");
        // The fire warlock always wears skin "2".
        Hero(o, new("Character_8", Tiers, Limbs.Ally(Dark(AllyBlue, 0.3f), Skin, Dark(AllyBlue, 0.3f), Leather), Head, new(30, 38, 0, 9, (c, t) => HeroGear.Robe(c, t, Dark(AllyBlue, 0.3f))), Spells)
            { Tilt = 15, Helmet = new(40, 44, 0, 16, (c, t) => HeroGear.Hood(c, Dark(AllyBlue, 0.35f), Fire)), Cape = new(22, 30, 5, -12, (c, t) => Cape(c, t with { Cape = Fire })), Weapon = new(14, 56, 0, 18, (c, t) => HeroGear.Staff(c, t, Fire, HeroGear.Orb)) }, "Character_8");
        // Mantle takes its colour from the tier, so this cape changes with the skin, unlike those
        // of Character_6 and Character_8, which override the tier's Cape with a fixed colour.
        Hero(o, new("Character_9", Tiers, Cloth, Head, new(30, 38, 0, 9, (c, t) => HeroGear.Robe(c, t, AllyBlue)), Spells)
            { Tilt = 15, Helmet = new(40, 44, 0, 16, HeroGear.Circlet), Cape = Mantle, Weapon = new(14, 56, 0, 18, (c, t) => HeroGear.Staff(c, t, Spark, HeroGear.Fork)) }, "Character_9");
        // The knight chops, then slams the greatsword down around him in the same swing.
        Hero(o, new("Character_10", Tiers, Limbs.Ally(Dark(Silver, 0.25f), Dark(Silver, 0.3f), AllyBlue, Dark(Iron, 0.3f)), Head, Plate, [Moves.Idle(), Moves.Walk, HeroMoves.Cleave(), Moves.Thrust()])
            { Tilt = Tilt, Helmet = new(40, 44, 0, 16, HeroGear.GreatHelm), Cape = Mantle, Weapon = new(16, 56, 0, 22, HeroGear.Greatsword), Shield = new(22, 28, -3, -8, HeroGear.KiteShield), Scale = 1.12f }, "Character_10");
        // The hood and quiver use fixed colours; of the torso and gear pictures, only the jerkin
        // and bow are given the tier.
        Hero(o, new("Character_11", Tiers, Limbs.Ally(Moss, Skin, Dark(Moss, 0.2f), Leather), Head, new(30, 30, 0, 13, (c, t) => HeroGear.Jerkin(c, t, Moss)), Ranged)
            { Tilt = 10, Helmet = new(40, 44, 0, 16, (c, t) => HeroGear.Hood(c, Dark(Moss, 0.25f), Venom)), Back = Pic.Once(12, 26, 10, 14, c => HeroGear.Quiver(c, Venom)), Weapon = new(14, 52, 0, 0, (c, t) => HeroGear.Bow(c, t, Dark(Wood, 0.2f), true)) }, "Character_11");
        // The free militia: a pitchfork on foot, a light crossbow once an augment arms it.
        var militia = new Humanoid("Character_999", Tiers, Limbs.Ally(Light(AllyBlue, 0.2f), Skin, Leather, Dark(Leather, 0.3f)), Head, new(30, 30, 0, 13, (c, t) => HeroGear.Jerkin(c, t, Light(AllyBlue, 0.2f))),
            [Moves.Idle(), Moves.Walk, Moves.Thrust("3_gongji")]) { Tilt = 10, Helmet = new(40, 44, 0, 16, HeroGear.Cap), Weapon = new(12, 56, 0, 18, HeroGear.Pitchfork), Scale = 0.92f };
        Hero(o, militia, "Character_999");
        // The copy replaces only the name, moves and weapon; limbs, hat, tilt and scale carry over
        // from the militia above, so edits there reach both. The second Shoot needs its own name
        // to sit beside the first in one rig. Note that the look's name and the behaviour differ
        // here.
        Hero(o, militia with
        {
            Name = "Character_999_109", Moves = [Moves.Idle(), Moves.Walk, Moves.Shoot(crossbow: true), Moves.Shoot(crossbow: true, "4_gongji_2")],
            Weapon = new(18, 44, 0, 14, (c, t) => HeroGear.Crossbow(c, t, false)),
        }, "Character_999_1");
        // The bull comes as a finished rig, not a Humanoid, so it skips Hero and its weapon bone.
        Unit(o, Beasts.MakeBull(o), "Character_999_bull");
    }

    /// <param name="behaviour">The hero's roster class.</param>
    private static void Hero(Output o, Humanoid look, string behaviour) => Unit(o, (look with { WeaponBone = "wuqi_Root" }).Build(o), behaviour);

    /// <summary>
    /// Last step for both the humanoids and the bull: the rig is written, then its template is made
    /// under the given behaviour.
    /// </summary>
    private static void Unit(Output o, Rig r, string behaviour)
    {
        r.Write();
        Units.Template(o, r, behaviour);
    }

    /// <summary>
    /// Hair goes down first and the face covers its front, leaving a rim of hair at the top and
    /// back. Portraits draws this on a larger canvas under its own scale and centres it by fixed
    /// numbers, so moving the head here shifts it there too.
    /// </summary>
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
        // The first two tiers have no plume and skip this. It is drawn before the dome so that the
        // dome hides its root at (19, 13).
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
        // The control points at y 8 only pull the curve: its top is at 25 / 4 + 8 * 3 / 4 = 12.25.
        // The crest starts at y 10 and so stands a little above the dome.
        dome.MoveTo(5, 25);
        dome.CubicTo(5, 8, 33, 8, 33, 25);
        dome.Close();
        Pen.Shape(c, dome, t.Armour, 2.5f);
        // Covers the dome's flat lower edge at y 25 and ends at 26, above the eye centred at y 29.
        using var brim = Pen.Round(4, 21.5f, 34, 26, 2);
        Pen.Shape(c, brim, t.Trim, 2, highlight: false);
        using var guard = Pen.Round(9, 24, 12.5f, 32, 1.5f);
        Pen.Shape(c, guard, t.Armour, 2, highlight: false);
        using var crest = Pen.Round(17.5f, 10, 21, 22, 1.5f);
        Pen.Flat(c, crest, t.Trim);
    }

    internal static void Torso(SKCanvas c, Tier t)
    {
        // The skirt stays ally blue in all skins. Its top at y 20 lies under the plate, which ends
        // at 22, and the belt from 18.5 to 23 hides the seam.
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
        Pen.Flat(c, buckle, t.Metal);
    }

    /// <summary>
    /// Hangs from the top left and trails to the right, behind a hero who faces left. The colour
    /// comes only from the tier's Cape, which is why callers can recolour it by passing a changed
    /// copy of the tier.
    /// </summary>
    internal static void Cape(SKCanvas c, Tier t)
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

    /// <summary>
    /// The blade points up and the grip is centred near y 46, which equals half the picture's
    /// height, 26, plus the offset of 20 given in Make. Move the grip and that offset together, or
    /// the hand will miss it.
    /// </summary>
    internal static void Sword(SKCanvas c, Tier t)
    {
        // Drawn first so the light lies behind the blade; only tier "3" sets the flag.
        if (t.Glow) Pen.Glow(c, new SKPoint(6, 22), 12, Alpha(Light(Gold, 0.6f), 0.55f));
        using var blade = Pen.Poly(3.8f, 40, 3.8f, 8, 6, 2, 8.2f, 8, 8.2f, 40);
        Pen.Shape(c, blade, t.Glow ? Light(Silver, 0.4f) : Silver, 1.8f);
        using var guard = Pen.Round(0.8f, 39, 11.2f, 43, 1.5f);
        // Leather trim, which only the "default" tier has, is swapped for iron here and on the
        // pommel, so the metal parts differ from the leather grip.
        Pen.Shape(c, guard, t.Trim == Leather ? Iron : t.Trim, 1.6f, highlight: false);
        using var grip = Pen.Round(4.3f, 42.5f, 7.7f, 49, 1);
        Pen.Shape(c, grip, Leather, 1.4f, highlight: false);
        using var pommel = Pen.Oval(3.5f, 48, 8.5f, 51.5f);
        Pen.Shape(c, pommel, t.Trim == Leather ? Iron : t.Trim, 1.4f, highlight: false);
    }
}
