/*
 * Assembles the enemies: skeleton, unit template with health bar, and portrait badge. Make
 * describes each foe either as a Humanoid, built from limbs, pictures and moves, or as a finished
 * rig from Critters or Beasts. The first Foe overload builds the Humanoid and derives its
 * portrait, then hands over to the second, which writes the rig, the template and the badge.
 * Drawing code comes from EnemyGear, HeroGear and Heroes, coloured through the tiers declared
 * here. Templates refer to the bar images that HealthBar writes by name, so those names must
 * agree.
 */
using System.Text.Json.Nodes;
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
    private const int BarWidth = 50;
    private const float BarY = 58;

    private static readonly Tier Rags = new("default", Leather, EnemyRed, EnemyRed, null, false);
    /// <summary>
    /// Static fields initialise in text order and this array reads Rags at once, so Rags has to
    /// stay above it; the same goes for Coats and for the move lists that foes share.
    /// </summary>
    private static readonly Tier[] Plain = [Rags];

    /// <summary>The merchant trio's coats: the game hands each of the three its own skin.</summary>
    private static readonly Tier[] Coats =
    [
        Rags with { Trim = Gold }, new("1", EnemyRed, Gold, EnemyRed, null, false),
        new("2", Moss, Gold, Moss, null, false), new("3", Curse, Gold, Curse, null, false),
    ];

    /// <summary>
    /// Rust and Fallen feed the drawing methods that heroes use too, so a foe's hat, sword or cape
    /// differs from a hero's by its colours alone.
    /// </summary>
    private static readonly Tier Rust = new("default", Dark(Iron, 0.3f), Leather, Dark(Leather, 0.3f), null, false);
    private static readonly Tier Fallen = new("default", DarkSteel, Curse, Dark(Curse, 0.35f), EnemyRed, false);

    private static readonly Limbs GoblinLimbs = Limbs.Foe(Goblin, Leather);
    private static readonly Limbs Bones = Limbs.Foe(BoneWhite, Dark(Leather, 0.2f));
    /// <summary>
    /// Four wider than the 40 × 44 of hats and other heads, because the ear reaches x = 43. The
    /// offset of 2 keeps the left edges together (2 - 22 = 0 - 20 = -20), so a hat drawn for the
    /// narrower canvas still fits.
    /// </summary>
    private static readonly Pic GoblinHead = Pic.Once(44, 44, 2, 16, Head);
    private static readonly Pic Rag = Pic.Once(30, 30, 0, 13, Tunic);
    private static readonly Pic RibCage = Pic.Once(30, 30, 0, 13, EnemyGear.Ribs);
    private static readonly Pic Bow = Pic.Once(14, 52, 0, 0, c => HeroGear.Bow(c, Rags, Dark(Wood, 0.25f), false));
    private static readonly Move[] Brawl = [Moves.Idle(0.9f), Moves.Walk, Moves.Chop()];
    private static readonly Move[] Archery = [Moves.Idle(0.9f), Moves.Walk, Moves.Shoot()];

    /// <summary>
    /// The id names the template and the portrait, while the rig takes its name from the string in
    /// the Humanoid or from its builder. The two must agree, as in 1 and "Enemy_1".
    /// </summary>
    public static void Make(Output o)
    {
        HealthBar(o);
        Foe(o, 1, Goblin, new("Enemy_1", Plain, GoblinLimbs, GoblinHead, Rag, [Moves.Idle(0.9f), Moves.Walk, Moves.Thrust("3_gongji")])
            { Tilt = 10, Weapon = Pic.Once(12, 56, 0, 18, EnemyGear.Spear) });
        Foe(o, 2, Bat, Critters.MakeBat(o), Portrait(26, 24, Critters.BatHead), BarWidth, 40);
        Foe(o, 3, Fur, Beasts.MakeBear(o), Portrait(34, 32, Beasts.BearHead), 150, 40);
        // Blast and BlastPicture belong together: the move animates a bone and a slot called
        // "blast", which BlastPicture adds to the rig.
        Foe(o, 4, Fire, new("Enemy_4", Plain, GoblinLimbs, GoblinHead, Rag, [Moves.Idle(0.7f), Moves.Walk, Blast])
            { Tilt = 20, Helmet = Pic.Once(40, 44, 0, 16, EnemyGear.Bandana), Back = Pic.Once(14, 18, 10, 14, EnemyGear.Keg), Weapon = Pic.Once(16, 20, 0, 4, EnemyGear.Bomb), Extras = BlastPicture }, 100);
        Foe(o, 5, BoneWhite, new("Enemy_5", Plain, Bones, Pic.Once(40, 44, 0, 16, c => EnemyGear.Skull(c, Alpha(Fire, 0.9f))), RibCage, Archery)
            { Tilt = 10, Back = Pic.Once(12, 26, 10, 14, c => HeroGear.Quiver(c, EnemyRed)), Weapon = Bow });
        Foe(o, 6, Iron, new("Enemy_6", Plain, Bones, Pic.Once(40, 44, 0, 16, c => EnemyGear.Skull(c, Alpha(Curse, 0.9f))), RibCage, Brawl)
            { Tilt = 30, Helmet = Pic.Once(40, 44, 0, 16, c => HeroGear.KettleHat(c, Rust)), Weapon = Pic.Once(12, 52, 0, 20, c => Heroes.Sword(c, Rust)), Shield = Pic.Once(24, 34, -4, -8, EnemyGear.TowerShield) });
        Foe(o, 7, Curse, new("Enemy_7", Plain, Limbs.Foe(Dark(Curse, 0.55f), Dark(Curse, 0.3f)), Pic.Once(40, 44, 0, 16, c => EnemyGear.ShadowHood(c, Dark(Curse, 0.45f), Alpha(Curse, 0.95f))),
            Pic.Once(30, 38, 0, 9, c => EnemyGear.Robe(c, Dark(Curse, 0.45f), EnemyRed)), [Moves.Idle(1.1f), Moves.Walk, Moves.Cast()])
            { Tilt = 15, Weapon = Pic.Once(14, 56, 0, 18, c => HeroGear.Staff(c, Rags, Curse, HeroGear.Orb)) });
        // Coat, hat and sack use the Pic constructor, whose drawer receives the tier, so they can
        // follow each skin of Coats. Pic.Once takes a drawer without a tier, which suits pictures
        // that look the same in all skins.
        Foe(o, 8, Gold, new("Enemy_8", Coats, GoblinLimbs, GoblinHead, new(30, 30, 0, 13, EnemyGear.Coat), Brawl)
            { Tilt = 30, Helmet = new(40, 44, 0, 16, EnemyGear.TopHat), Weapon = new(16, 40, 0, 14, EnemyGear.CoinSack), Scale = 0.9f });
        Foe(o, 9, Venom, new("Enemy_9", Plain, GoblinLimbs, GoblinHead, Rag, Archery)
            { Tilt = 10, Helmet = Pic.Once(40, 44, 0, 16, c => HeroGear.Hood(c, Dark(Leather, 0.3f), Venom)), Back = Pic.Once(12, 26, 10, 14, c => HeroGear.Quiver(c, Venom)), Weapon = Bow });
        Foe(o, 10, Orc, new("Enemy_10", Plain, Limbs.Foe(Orc, Dark(Leather, 0.2f)), Pic.Once(40, 44, 0, 16, EnemyGear.OrcHead), Pic.Once(30, 30, 0, 13, EnemyGear.Harness), Brawl)
            { Tilt = 30, Weapon = Pic.Once(20, 52, 0, 20, EnemyGear.Axe), Scale = 1.25f }, barY: 70);
        Foe(o, 11, Crimson, Critters.MakePlant(o), Portrait(42, 38, Critters.PlantHead), BarWidth, 48);
        Foe(o, 12, Royal, new("Enemy_12", Plain, Limbs.Foe(BoneWhite, Dark(Curse, 0.5f)), Pic.Once(40, 44, 0, 16, c => EnemyGear.Skull(c, Alpha(Venom, 0.95f))),
            Pic.Once(30, 38, 0, 9, c => EnemyGear.Robe(c, Dark(Curse, 0.35f), Gold)), [Moves.Idle(1.4f), Moves.Walk, Moves.Cast()])
            { Tilt = 15, Helmet = Pic.Once(40, 44, 0, 16, EnemyGear.Crown), Cape = Pic.Once(22, 30, 5, -12, c => Heroes.Cape(c, Fallen)), Weapon = Pic.Once(14, 56, 0, 18, c => HeroGear.Staff(c, Rags with { Trim = Gold }, Venom, HeroGear.Crystal)), Scale = 1.25f }, 100, 72);
        // The tongue is no part of the frog's rig; it goes into the template as an extra node
        // beside the bar.
        Foe(o, 14, Frog, Beasts.MakeFrog(o), Portrait(36, 28, Beasts.FrogHead), BarWidth, 30, Tongue(o));
        // Enlarged foes are given a higher bar by hand: at scale 1.1 the usual 58 becomes 63.8,
        // hence 64. Change both together.
        Foe(o, 15, DarkSteel, new("Enemy_15", Plain, Limbs.Ally(DarkSteel, DarkSteel, Dark(Curse, 0.45f), Outline), Pic.Once(40, 44, 0, 16, c => EnemyGear.Skull(c, Alpha(EnemyRed, 0.9f))), Pic.Once(30, 30, 0, 13, c => Heroes.Torso(c, Fallen)), Brawl)
            { Tilt = 40, Helmet = Pic.Once(40, 44, 0, 16, FallenHelm), Cape = Pic.Once(22, 30, 5, -12, c => Heroes.Cape(c, Fallen)), Weapon = Pic.Once(12, 52, 0, 20, c => Heroes.Sword(c, Fallen)), Scale = 1.1f }, barY: 64);
    }

    /// <summary>A two-legged foe: its skeleton, its template with a health bar, and its portrait from its head and headgear.</summary>
    private static void Foe(Output o, int id, SKColor color, Humanoid look, int barWidth = BarWidth, float barY = BarY)
    {
        var head = look.Head;
        var hat = look.Helmet;
        // Hat and head are painted on one canvas without offsets, which works because their
        // pictures share the left and top edges. Colours come from the first skin, so Skins must
        // not be empty; the merchants' portrait shows their "default" coat.
        Foe(o, id, color, look.Build(o), Portrait(head.W, head.H, c =>
        {
            head.Draw(c, look.Skins[0]);
            hat?.Draw(c, look.Skins[0]);
        }), barWidth, barY);
    }

    private static void Foe(Output o, int id, SKColor color, Rig rig, (int W, int H, Action<SKCanvas> Draw) face, int barWidth, float barY, params JsonObject[] extra)
    {
        rig.Write();
        var bar = Templates.Node("bbg", barWidth + 4, 9).At(0, barY).Inactive().With(Templates.Image("ui2/hp_bar_bg"));
        // With the pivot at the left end, x is minus half the width. A width of 50 spans -25 to 25
        // inside a frame from -27 to 27, leaving a margin of 2 on both sides; the bear's 150
        // starts at -75.
        var fill = Templates.Node("blood", barWidth, 5).At(-barWidth / 2f, barY).Pivot(0, 0.5f).Inactive().With(Templates.Image("ui2/hp_bar_red"));
        Units.Template(o, rig, "Enemy_" + id, [bar, fill, .. extra]);
        o.Png("ui2/enemy/Enemy_" + id, Icons.Size, Icons.Size, c => Portraits.Badge(c, color, face.W, face.H, face.Draw));
    }

    /// <summary>
    /// The size must be that of the canvas the drawer was written for, such as 26 × 24 for the
    /// bat's head, since the badge fits the face by these numbers.
    /// </summary>
    private static (int, int, Action<SKCanvas>) Portrait(int w, int h, Action<SKCanvas> draw) => (w, h, draw);

    /// <summary>
    /// The frog's tongue: a node at its mouth that game code turns towards the target and shows, with
    /// the image "img" growing up from the node's origin (pivot at its bottom) to the target's distance.
    /// </summary>
    private static JsonObject Tongue(Output o)
    {
        // Saved as a sliced image with a border of 12, so stretching it to the target's distance
        // lengthens the middle and leaves the rounded ends their shape.
        o.Sliced("spineAni/Enemy_14/tongue", 28, 36, 12, c =>
        {
            using var t = Pen.Round(4, 1, 24, 35, 9);
            Pen.Shape(c, t, Light(Crimson, 0.25f), 2.5f, highlight: false);
            using var tip = Pen.Oval(3, 1, 25, 18);
            Pen.Shape(c, tip, Light(Crimson, 0.15f), 2.5f);
        });
        var img = Templates.Node("img", 28, 10).Pivot(0.5f, 0).With(Templates.Image("spineAni/Enemy_14/tongue"));
        return Templates.Node("tongue", 0, 0, img).At(-24, -8).Inactive();
    }

    /// <summary>The bomb goblin's attack: it swells, bursts into a blast (which the game draws six times larger) and is gone.</summary>
    private static readonly Move Blast = new((r, _) =>
    {
        // The goblin swells through its hip until 0.15, when the blast picture is attached. The
        // blast starts at a fifth of its size, grows past full size and has faded out by 0.5.
        var a = r.Animation("3_gongji", 0.5f)
            .Scale("hip", new K(0, 1, 1), K.E(0.15f, 1.15f, 0.9f))
            .Attach("blast", (0, null), (0.15f, "blast"))
            .Scale("blast", new K(0.15f, 0.2f, 0.2f), K.E(0.35f, 1.2f, 1.2f), new K(0.5f, 1.3f, 1.3f))
            .Fade("blast", (0.15f, 1), (0.3f, 1), (0.5f, 0));
        // The body vanishes within 0.02 just as the blast appears. Slots are listed by name, so a
        // picture added to this goblin in another slot would stay visible after the burst unless
        // its slot joins the list.
        foreach (var slot in new[] { "shadow", "back", "arm_b", "leg_b", "leg_f", "torso", "head", "helmet", "weapon", "arm_f" })
            a.Fade(slot, (0, 1), (0.15f, 1), (0.17f, 0));
        return a;
    }, []);

    private static void BlastPicture(Rig r)
    {
        // The bone hangs on the root, not on the hip, so the swelling doesn't distort the blast.
        // The slot starts hidden because the other animations don't use it.
        r.Bone("blast", "root", 0, -20).Slot("blast", "blast", visible: false);
        r.Picture("blast", 40, 40, 0, 0, c =>
        {
            Pen.Glow(c, new SKPoint(20, 20), 20, Alpha(Fire, 0.9f));
            using var s = Pen.Star(20, 20, 18, 8, 9);
            Pen.Shape(c, s, Spark, 0, highlight: false);
            using var core = Pen.Oval(14, 14, 26, 26);
            Pen.Flat(c, core, SKColors.White);
        });
    }

    /// <summary>The fallen knight's great helm with red light in its eye slit.</summary>
    private static void FallenHelm(SKCanvas c)
    {
        // The helm goes first; painted after the glow, it would cover the light in the slit.
        HeroGear.GreatHelm(c, Fallen);
        Pen.Glow(c, new SKPoint(10, 23.5f), 5, Alpha(EnemyRed, 0.95f));
    }

    private static void HealthBar(Output o)
    {
        o.Sliced("ui2/hp_bar_bg", 24, 12, 5, c =>
        {
            using var p = Pen.Round(1, 1, 23, 11, 4);
            Pen.Shape(c, p, Dark(Outline, 0.1f), 2, highlight: false);
        });
        // Drawn to the canvas edges and without an outline, so the visible end of the fill matches
        // the width it is given.
        o.Sliced("ui2/hp_bar_red", 12, 8, 3, c =>
        {
            using var p = Pen.Round(0, 0, 12, 8, 3);
            Pen.Shape(c, p, Light(EnemyRed, 0.1f), 0);
        });
    }

    private static void Tunic(SKCanvas c)
    {
        // The hem zigzags between y = 24 and 28 to look torn. Rope and patch lie on top of the
        // cloth and so follow it.
        using var body = Pen.Poly(6, 3, 24, 3, 27, 27, 21, 24, 16, 28, 11, 24, 4, 27);
        Pen.Shape(c, body, Leather, 2.5f);
        using var rope = Pen.Round(5, 17, 25.5f, 20.5f, 1.5f);
        Pen.Shape(c, rope, EnemyRed, 1.5f, highlight: false);
        using var patch = Pen.Round(16, 7, 22, 12, 1);
        Pen.Flat(c, patch, Dark(Leather, 0.35f));
    }

    /// <summary>
    /// Faces left, like the other foes. The ear is painted before the face so that the face hides
    /// its root, and eye, brow, mouth and tooth follow on top.
    /// </summary>
    internal static void Head(SKCanvas c)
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
}
