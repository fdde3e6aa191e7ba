using System.Diagnostics;
using System.Text.Json;

namespace Tarn.Window.Tests;

/// <summary>
/// The screens between battles played by clicks on the window alone, from a save that holds some of
/// every currency: every tab of the bottom menu in turn, a hero level, an artifact level, a gem
/// embedded, the shop's free gold and today's sign-in. The save holds the price of exactly one hero
/// level and one artifact level, and one gem of a kind an artifact takes once, so a tap repeated
/// while the game catches up buys nothing twice. Each step waits on the save file.
/// </summary>
public sealed class ProgressionByClicksTests : IDisposable
{
    // Layout points (1080x1920, origin in the middle, y up) of the templates' buttons. The tabs of the bottom bar:
    private static readonly (float X, float Y) HeroTab = (-405, -855), ArtifactTab = (-135, -855), HomeTab = (135, -855), ShopTab = (405, -855);
    // The hero roster's second card (hero 1, after the free militia), the detail's level-up and close buttons:
    private static readonly (float X, float Y) SecondCard = (-190, 490), HeroLevelUp = (300, -640), CloseHero = (405, 735);
    // The first artifact badge, its detail's level-up and close buttons, the first gem cell and the gem popup's embed button:
    private static readonly (float X, float Y) FirstBadge = (-330, 550), ArtifactLevelUp = (-210, 100), CloseArtifact = (340, 770),
        FirstGem = (-425, -95), Embed = (210, -640);
    // The shop's free gold; the home screen's sign-in button and the sign-in's claim button:
    private static readonly (float X, float Y) FreeGold = (-345, -518), SignButton = (430, 745), Claim = (0, -590);

    private const string Start = """
        { "format": "tarn-store", "version": 1,
          "int": { "isNewUser": 0, "gold": 2000, "diamond": 120, "power": 30, "myLevel": 2, "expValue": 50 },
          "float": {},
          "string": { "enableRoles": "999_1,1_1", "rolePiece": "1_10", "res6Dic": "101_2", "gemList": "111_2_0" } }
        """;

    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-progression-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SaveFile => Path.Combine(_dir, "player.json");

    [WindowFact]
    public void Every_tab_leads_to_a_change_the_save_keeps()
    {
        File.WriteAllText(SaveFile, Start);
        using (var game = RunningGame.Start(["--save-dir", _dir]))
        {
        // Hero 1 rises to level 2 for 300 gold and its 10 pieces.
        Assert.True(Until(s => s.Roles().Contains("1_2"), [HeroTab, SecondCard, HeroLevelUp]), "no hero level: " + Raw());
        Tap(CloseHero);
        // Artifact 1 rises to level 2 for 180 gold and the 2 pieces of its material.
        Assert.True(Until(s => s.Artifact(1)?[1] == 2, [ArtifactTab, FirstBadge, ArtifactLevelUp]), "no artifact level: " + Raw());
        Tap(CloseArtifact);
        // One of the two gems goes into the artifact's first slot.
        Assert.True(Until(s => s.Artifact(1)?[2] == 111, [FirstGem, Embed]), "no gem embedded: " + Raw());
        Assert.True(Until(s => s.Int("shop_huobi_type1free") == 1, [ShopTab, FreeGold]), "no free gold: " + Raw());
        Assert.True(Until(s => s.Int("signVal") == 2, [HomeTab, SignButton, Claim]), "no sign-in: " + Raw());
        game.Close();
        }

        var save = Saved();
        // 2000 - 300 (hero) - 180 (artifact) + 500 (free gold) + 1000 (the first day's sign-in).
        Assert.Equal(3020, save.Int("gold"));
        Assert.Equal(120, save.Int("diamond"));
        Assert.Equal("1_0", save.Text("rolePiece"));
        Assert.Equal(["999_1", "1_2"], save.Roles());
        Assert.Equal("101_0", save.Text("res6Dic"));
        Assert.Equal([1, 2, 111, 0, -1, -1, -1, 0, 0, 0, 0, 0], save.Artifact(1)!);
        Assert.Equal("111_1_0", save.Text("gemList"));
        Assert.Equal(1, save.Int("signDate"));
        Assert.Equal(1, save.Int("shop_huobi_type1free"));
    }

    private static void Tap((float X, float Y) at)
    {
        Assert.True(FakeInput.TapLayout(at.X, at.Y), "no X test extension on this display");
        Thread.Sleep(300);
    }

    /// <summary>Taps the points in turn until the save shows <paramref name="done"/>, for at most a minute.</summary>
    private bool Until(Func<Save, bool> done, (float X, float Y)[] points)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < TimeSpan.FromMinutes(1); i++)
        {
            if (done(Saved())) return true;
            Tap(points[i % points.Length]);
        }
        return done(Saved());
    }

    private sealed record Save(JsonElement? Root)
    {
        public int? Int(string key) =>
            Root is { } r && r.TryGetProperty("int", out var ints) && ints.TryGetProperty(key, out var v) ? v.GetInt32() : null;

        public string? Text(string key) =>
            Root is { } r && r.TryGetProperty("string", out var texts) && texts.TryGetProperty(key, out var v) ? v.GetString() : null;

        public string[] Roles() => Text("enableRoles")?.Split(',') ?? [];

        /// <summary>The stored twelve numbers of artifact <paramref name="id"/>: id, level, five slots, five locks.</summary>
        public int[]? Artifact(int id) =>
            Text("artifactList6")?.Split(',').Select(e => e.Split('_').Select(int.Parse).ToArray()).FirstOrDefault(a => a[0] == id);
    }

    private string Raw()
    {
        try { return File.ReadAllText(SaveFile); }
        catch (IOException) { return ""; }
    }

    /// <summary>The save as the game last wrote it (written whole by a rename, so never read half-written).</summary>
    private Save Saved()
    {
        try
        {
            using var doc = JsonDocument.Parse(Raw());
            return new Save(doc.RootElement.Clone());
        }
        catch (JsonException)
        {
            return new Save(null);
        }
    }
}
