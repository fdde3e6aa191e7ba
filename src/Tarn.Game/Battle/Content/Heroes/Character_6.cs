using System.Collections.Immutable;
using System.Numerics;

namespace Tarn.Game.Battle.Content.Heroes;

/// <summary>The elf ranger, drawn half as big again in its silver skin: a fan of three bolts, nine with the arrow-supply augment.</summary>
public class Character_6 : RosterHero
{
    public const string Sound = "17";
    public const string Skin = "2";
    public const int Bolt = 6;
    public const float EntityScale = 1.5f;
    /// <summary>Degrees between the middle bolt and the two beside it.</summary>
    public const float Spread = 4;

    /// <summary>The extra bolts' angles off the aim, in degrees, with the arrow-supply augment.</summary>
    public static readonly ImmutableArray<int> angles = [15, 25, 35, -15, -25, -35];

    protected override string attackSound => Sound;

    public override void init2()
    {
        if (entity != null) entity.LocalScale = new Vector2(EntityScale, EntityScale);
        ani_state = 1;
        aniSetting(ActionName.IDLE, true, 1, Skin, null);
    }

    protected override void deliver(Enemy target)
    {
        var to = target.pos - pos;
        float a = MathF.Atan2(to.Y, to.X) * (180f / MathF.PI);
        float d = to.Length();
        bolt(a + Spread, d);
        bolt(target.pos);
        bolt(a - Spread, d);
        if (!vo!.arrowSupply) return;
        foreach (var extra in angles) bolt(a + extra, d);
    }

    private void bolt(float degrees, float distance)
    {
        float rad = degrees * (MathF.PI / 180f);
        bolt(pos + new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * distance);
    }

    private void bolt(Vector2 at) => weapon(Bolt, effectsLayer, pos, battleEnemies)?.init(at, packet(1));
}
