using System.Diagnostics;
using System.Text.Json;

namespace Tarn.Window.Tests;

/// <summary>
/// A hero levelled by clicks on the window: the hero tab, the hero's card, the level-up button,
/// from a save that holds the price of exactly one level. The save file shows the result.
/// </summary>
public sealed class HeroLevelByClicksTests : IDisposable
{
    // Layout points (1080x1920, origin in the middle): the bottom bar's hero tab, the second card of
    // the roster (hero 1, after the free militia), the detail's level-up button.
    private static readonly (float X, float Y) HeroTab = (-405, -855), SecondCard = (-190, 490), LevelUp = (300, -640);

    private readonly string _dir = Directory.CreateTempSubdirectory("tarn-hero-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string SaveFile => Path.Combine(_dir, "player.json");

    [WindowFact]
    public void Clicking_through_the_hero_tab_raises_a_hero_once_and_the_save_pays_for_it()
    {
        File.WriteAllText(SaveFile, """
            { "format": "tarn-store", "version": 1,
              "int": { "isNewUser": 0, "gold": 300, "power": 30, "myLevel": 2, "expValue": 50 },
              "float": {},
              "string": { "enableRoles": "999_1,1_1", "rolePiece": "1_10" } }
            """);
        using (var game = RunningGame.Start(["--save-dir", _dir]))
        {
            // The taps go round until the level shows in the save; the price of a second level is not held,
            // so a round too many changes nothing.
            var clock = Stopwatch.StartNew();
            (float X, float Y)[] round = [HeroTab, SecondCard, LevelUp];
            for (int i = 0; !Saved().Contains("1_2") && clock.Elapsed < TimeSpan.FromSeconds(40); i++)
            {
                Assert.True(FakeInput.TapLayout(round[i % 3].X, round[i % 3].Y), "no X test extension on this display");
                Thread.Sleep(300);
            }
            Thread.Sleep(1000);
            Assert.True(FakeInput.TapLayout(LevelUp.X, LevelUp.Y));
            Thread.Sleep(500);
            game.Close();
        }

        using var save = JsonDocument.Parse(Saved());
        var ints = save.RootElement.GetProperty("int");
        var strings = save.RootElement.GetProperty("string");
        Assert.Equal(0, ints.GetProperty("gold").GetInt32());
        Assert.Equal("1_0", strings.GetProperty("rolePiece").GetString());
        Assert.Contains("1_2", strings.GetProperty("enableRoles").GetString()!.Split(','));
    }

    private string Saved()
    {
        try { return File.ReadAllText(SaveFile); }
        catch (IOException) { return ""; }
    }
}
