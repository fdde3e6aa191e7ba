using System.Text.Json.Nodes;
using SkiaSharp;
using Tarn.ArtGen.Rigging;
using Tarn.ArtGen.Style;
using static Tarn.ArtGen.Style.Palette;

namespace Tarn.ArtGen.Kinds;

/// <summary>
/// What floats up from the field or flies off it: the damage number ("Prefabs/UI/HurtText", its child
/// "txt" a bold white label with a dark outline, which the game colours by the hit) and the gold coin
/// that flies to the gold counter when a hero is cashed in ("spineAni/CollectGoldEffect": a coin on
/// its child "entity" that spins about its upright axis, "xuanzhuan", looping, its face and its back
/// showing in turn, with a glint at each turn).
/// </summary>
public static class FloatingEffects
{
    private const int CoinSize = 60;

    public static void Make(Output o)
    {
        DamageNumber(o);
        Coin(o);
    }

    private static void DamageNumber(Output o)
    {
        var txt = Templates.Node("txt", 240, 80).With(new JsonObject
        {
            ["type"] = "Text", ["text"] = "0", ["fontSize"] = 44, ["color"] = Hex(SKColors.White), ["outlineColor"] = Hex(Outline),
        });
        o.Json("Prefabs/UI/HurtText", Templates.Node("HurtText", 240, 80, txt).With(Templates.Behaviour("HurtText")));
    }

    private static void Coin(Output o)
    {
        var r = new Rig(o, "CollectGoldEffect");
        r.Bone("root", null, 0, 0).Bone("glow", "root", 0, 0).Bone("coin", "root", 0, 0).Bone("glint", "root", -12, 14);
        r.Slot("glow", "glow").Slot("coin", "coin").Slot("back", "coin", visible: false).Slot("glint", "glint");
        r.Picture("glow", 96, 96, 0, 0, c => Pen.Glow(c, new SKPoint(48, 48), 47, Alpha(Light(Gold, 0.3f), 0.55f)));
        r.Picture("coin", CoinSize, CoinSize, 0, 0, c => Face(c, star: true));
        r.Picture("back", CoinSize, CoinSize, 0, 0, c => Face(c, star: false));
        r.Picture("glint", 28, 28, 0, 0, c =>
        {
            using var star = Pen.Star(14, 14, 13, 3, 4);
            Pen.Flat(c, star, Alpha(SKColors.White, 0.95f));
        });

        // Edge-on at each quarter turn; the back shows for the second half of the turn.
        const float d = 0.6f, q = d / 4;
        r.Animation("xuanzhuan", d)
            .Scale("coin", new K(0, 1, 1), K.E(q, 0.08f, 1), K.E(2 * q, 1, 1), K.E(3 * q, 0.08f, 1), new K(d, 1, 1))
            .Attach("coin", (0, "coin"), (q, null), (3 * q, "coin"))
            .Attach("back", (0, null), (q, "back"), (3 * q, null))
            .Scale("glint", new K(0, 0, 0), K.E(0.5f * q, 1, 1), new K(q, 0, 0), new K(2 * q, 0, 0), K.E(2.5f * q, 1, 1), new K(3 * q, 0, 0), new K(d, 0, 0))
            .Scale("glow", new K(0, 0.9f, 0.9f), K.E(2 * q, 1.1f, 1.1f), K.E(d, 0.9f, 0.9f));
        r.Write();
        var entity = Templates.Node("entity", CoinSize, CoinSize).With(Templates.Skeleton(r));
        o.Json(r.Folder, Templates.Node("CollectGoldEffect", CoinSize, CoinSize, entity).With(Templates.Behaviour("CollectGoldEffect")));
    }

    /// <summary>The coin: a gold disc in a darker rim, with a star stamped on its face or a plain boss on its back.</summary>
    private static void Face(SKCanvas c, bool star)
    {
        using var disc = Pen.Oval(3, 3, CoinSize - 3, CoinSize - 3);
        Pen.Shape(c, disc, Gold, 2.5f);
        using var rim = Pen.Oval(11, 11, CoinSize - 11, CoinSize - 11);
        Pen.Stroke(c, rim, Dark(Gold, 0.3f), 3);
        if (star)
        {
            using var mark = Pen.Star(CoinSize / 2f, CoinSize / 2f + 1, 12, 5, 5);
            Pen.Flat(c, mark, Dark(Gold, 0.25f));
        }
        else
        {
            using var boss = Pen.Oval(22, 22, CoinSize - 22, CoinSize - 22);
            Pen.Flat(c, boss, Light(Gold, 0.25f));
        }
    }
}
