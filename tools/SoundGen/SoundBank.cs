namespace Tarn.Tools.SoundGen;

/// <summary>Every sound the game plays, by the name it is played under ("sound/" + name).</summary>
public static class SoundBank
{
    private static readonly (string name, Func<byte[]> render)[] All =
    [
        ("7", Effects.Button),
        ("27", Effects.Coin),
        ("20", Effects.Purchase),
        ("26", Effects.Denied),
        ("5", Effects.HeroArrives),
        ("14", Effects.BossWarning),
        ("22", Effects.Hit),
        ("13", Effects.Sword),
        ("17", Effects.Arrow),
        ("10", Effects.Magic),
        ("23", Effects.Blaze),
        ("12", Effects.Explosion),
        ("18", Effects.Smack),
        ("2", Effects.LichBolt),
        ("4", Effects.Slam),
        ("8", Effects.Growl),
        ("6", Effects.Bull),
        ("9", Effects.Victory),
        ("11", Effects.Defeat),
        ("bgm1", Music.Home),
        ("bgm2", Music.Battle),
    ];

    /// <summary>Renders every sound to the bytes of its WAV file.</summary>
    public static IEnumerable<(string name, byte[] wav)> RenderAll()
    {
        foreach (var (name, render) in All) yield return (name, render());
    }
}
