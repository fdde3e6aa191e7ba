using System.Diagnostics;
using System.Text.Json;

namespace Tarn.Window.Tests;

/// <summary>
/// The sign-in and the shop by clicks on the window alone, from a fresh save: today's sign-in is
/// claimed, then the shop's free gold; the save file holds both once the window is closed.
/// </summary>
public sealed class CurrenciesByClicksTests : IDisposable
{
    // Layout positions of the templates' buttons (1080x1920, origin in the middle, y up).
    private static readonly (float X, float Y) SignButton = (430, 745), Claim = (0, -590), CloseSign = (400, 650),
        ShopTab = (405, -855), FreeGold = (-345, -518);

    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-currencies-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_fresh_save_claims_the_sign_in_and_the_free_gold_by_clicks()
    {
        using (var game = RunningGame.Start(["--save-dir", Path.Combine(_dir, "save")]))
        {
            Assert.True(Until(() => Int("isNewUser") == 0, []), "the fresh save was not written");
            Assert.True(Until(() => Int("signVal") == 2, [SignButton, Claim]), "the sign-in was not claimed: " + Raw());
            Assert.Equal(1000, Int("gold"));
            Assert.True(Until(() => Int("shop_huobi_type1free") == 1, [CloseSign, ShopTab, FreeGold]), "the free gold was not taken: " + Raw());
            game.Close();
        }
        Assert.Equal(1500, Int("gold"));
        Assert.Equal(1, Int("signDate"));
    }

    /// <summary>Taps the points in turn until the save shows <paramref name="done"/>, for at most a minute.</summary>
    private static bool Until(Func<bool> done, (float X, float Y)[] points)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; clock.Elapsed < TimeSpan.FromMinutes(1); i++)
        {
            if (done()) return true;
            if (points.Length > 0) Assert.True(FakeInput.TapLayout(points[i % points.Length].X, points[i % points.Length].Y), "no X test extension on this display");
            Thread.Sleep(300);
        }
        return done();
    }

    private string Raw()
    {
        try { return File.ReadAllText(Path.Combine(_dir, "save", "player.json")); }
        catch (IOException) { return ""; }
    }

    private int? Int(string key)
    {
        try
        {
            using var doc = JsonDocument.Parse(Raw());
            return doc.RootElement.TryGetProperty("int", out var ints) && ints.TryGetProperty(key, out var v) ? v.GetInt32() : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
