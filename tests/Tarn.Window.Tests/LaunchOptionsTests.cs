/*
 * Checks how LaunchOptions turns a command line into settings and which lines it refuses. Parse
 * does most of the work: it returns the options, or throws LaunchOptionsException with a message
 * that these tests match by fragment. The file system is left to a second call, CheckPaths, made
 * on the parsed options, so the screenshot tests parse first and check afterwards. One test reads
 * the Usage text instead and holds it to a fixed layout. The tests share no state; those that need
 * a folder make a temporary one and delete it in a finally block.
 */
namespace Tarn.Window.Tests;

public sealed class LaunchOptionsTests
{
    /// <summary>
    /// One line mixes both spellings, a value as the next argument and a value after an equals
    /// sign, with the page address between options, so its place must not matter. The equals signs
    /// inside the address must survive: it is expected back whole, query included.
    /// </summary>
    [Fact]
    public void Options_take_their_values_in_either_form_and_the_first_address_with_a_query_is_the_page()
    {
        var o = LaunchOptions.Parse(["--frames", "120", "index.html?plat=wechat&debug=true", "--screenshot=out/a.png", "--save-dir", "/tmp/s"]);

        Assert.Equal(120, o.Frames);
        Assert.Equal("out/a.png", o.ScreenshotPath);
        Assert.Equal("/tmp/s", o.SaveDir);
        Assert.Equal("index.html?plat=wechat&debug=true", o.PageAddress);
        Assert.False(o.Help);
    }

    /// <summary>
    /// The first two lines of the usage text are skipped; every line after them must belong to an
    /// option, so a blank line there, even a trailing one, fails the test.
    /// </summary>
    [Fact]
    public void The_help_starts_every_description_in_one_column_giving_a_long_name_a_line_of_its_own()
    {
        // Zero-based index of the first character of a description, so index 20 must hold a space.
        const int column = 21;
        var lines = LaunchOptions.Usage.Split(Environment.NewLine).Skip(2).ToList();
        Assert.Contains("  --simulate-campaign-worker", lines);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            // The one-line form: name, padding, then a description that starts exactly at the
            // column. The length test comes first because it guards the two index reads.
            if (line.Length > column && line[column - 1] == ' ' && line[column] != ' ') continue;
            // The name "  --simulate-campaign-worker" has an 'n' at index 20, so it lands here and
            // must have a line after it. The count check also keeps the read below inside the
            // list.
            Assert.True(line.StartsWith("  --", StringComparison.Ordinal) && i + 1 < lines.Count, $"no description column in \"{line}\"");
            // Advancing i consumes the description, so the loop does not judge it again as a line
            // of its own.
            var next = lines[++i];
            Assert.True(next.Length > column && next[..column].Trim().Length == 0 && next[column] != ' ', $"\"{line}\" is not followed by its description in the column");
        }
    }

    /// <summary>
    /// Null stands for an option that was not given, which is how an absent number or path is told
    /// from a given one.
    /// </summary>
    [Fact]
    public void No_arguments_start_the_game_with_defaults()
    {
        var o = LaunchOptions.Parse([]);

        Assert.Null(o.PageAddress);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.SaveDir);
    }

    /// <summary>
    /// Each row gives a fragment of the expected message first; the remaining strings are gathered
    /// into args. Rows that test one rule satisfy the others: "--frames 1" comes before
    /// "--screenshot -h" so that the missing value, not the missing --frames, is the cause. A
    /// negative number counts as a value, so "--frames -3" is refused for its range, while "-h"
    /// after --screenshot is taken for the next option.
    /// </summary>
    [Theory]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("needs a value", "--frames")]
    [InlineData("needs a value", "--save-dir", "")]
    [InlineData("--save-dir needs a value (DIR), but --demo follows it", "--save-dir", "--demo")]
    [InlineData("--screenshot needs a value (FILE), but -h follows it", "--frames", "1", "--screenshot", "-h")]
    [InlineData("--scene needs a value (TEMPLATE), but --frames follows it", "--scene", "--frames", "5")]
    [InlineData("whole number above 0", "--frames", "-3")]
    [InlineData("whole number above 0", "--frames", "ten")]
    [InlineData("takes no value", "--help=yes")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("unexpected argument", "a?b=1", "c?d=2")]
    [InlineData("unexpected argument", "stray")]
    [InlineData("--battle needs a whole number above 0", "--battle", "0")]
    [InlineData("--hero needs a whole number above 0", "--battle", "1", "--hero", "four")]
    [InlineData("--seed needs a whole number, not \"1.5\"", "--battle", "1", "--seed", "1.5")]
    [InlineData("--hero needs --battle", "--hero", "4")]
    [InlineData("--augment needs --battle", "--frames", "5", "--augment", "14")]
    [InlineData("--seed needs --battle", "--seed", "3")]
    [InlineData("it does not go with --demo", "--battle", "1", "--demo")]
    [InlineData("it does not go with --scene", "--scene", "Prefabs/UI/MainUI", "--battle", "1")]
    [InlineData("it does not go with --save-dir", "--battle", "1", "--save-dir", "/tmp/s")]
    [InlineData("it does not go with a page address", "--battle", "1", "index.html?plat=web")]
    [InlineData("--runs needs --simulate", "--runs", "5")]
    [InlineData("--save needs --simulate", "--save", "p.json")]
    [InlineData("--runs needs a whole number above 0", "--simulate", "1", "--runs", "0")]
    [InlineData("--simulate plays headless on a save of its own; it does not go with --save-dir", "--simulate", "1", "--save-dir", "/tmp/s")]
    [InlineData("--simulate plays headless on a save of its own; it does not go with --battle", "--simulate", "1", "--battle", "1")]
    [InlineData("--record takes one run of --simulate", "--simulate", "1", "--runs", "4", "--record", "t.json")]
    [InlineData("--players needs --simulate-campaign", "--players", "5")]
    [InlineData("--csv needs --simulate-campaign", "--simulate", "1", "--csv", "runs.csv")]
    [InlineData("it does not go with --csv", "--simulate-campaign-worker", "--csv", "runs.csv")]
    [InlineData("--players needs a whole number above 0", "--simulate-campaign", "--players", "0")]
    [InlineData("--simulate-campaign plays headless on fresh saves of its own; it does not go with --simulate", "--simulate-campaign", "--simulate", "1")]
    [InlineData("--simulate-campaign plays headless on fresh saves of its own; it does not go with --save", "--simulate-campaign", "--save", "p.json")]
    [InlineData("--headless needs --replay", "--headless")]
    [InlineData("--headless draws nothing", "--replay", "t.json", "--headless", "--frames", "5", "--screenshot", "a.png")]
    [InlineData("--record records the game; it does not go with --battle", "--record", "t.json", "--battle", "1")]
    [InlineData("--record records the game; it does not go with --replay", "--record", "t.json", "--replay", "u.json")]
    [InlineData("--replay takes the run from its tape; it does not go with --seed", "--replay", "t.json", "--seed", "4")]
    [InlineData("--replay takes the run from its tape; it does not go with a page address", "--replay", "t.json", "index.html?plat=web")]
    [InlineData("--replay takes the run from its tape; it does not go with --scene", "--replay", "t.json", "--scene", "Prefabs/UI/MainUI")]
    public void Lines_that_cannot_run_are_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));
        // Matches a case-sensitive part of the message, so rewording a message in LaunchOptions
        // means changing the rows that quote it.
        Assert.Contains(reason, e.Message);
    }

    /// <summary>
    /// Columns are the arguments, then the expected stage, heroes, augments and seed. Repeated
    /// --hero and --augment add to their lists instead of replacing the earlier value, even when
    /// they are interleaved: 4 then 7, and 14 then 19. The last row puts --seed and --hero before
    /// --battle, so the need for --battle has to be judged after the whole line is read.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--battle", "12" }, 12, new int[0], new int[0], null)]
    [InlineData(new[] { "--battle", "12", "--hero", "4", "--augment", "14", "--hero", "7", "--augment=19", "--frames", "600" }, 12, new[] { 4, 7 }, new[] { 14, 19 }, null)]
    [InlineData(new[] { "--seed", "-3", "--hero", "999", "--battle=1" }, 1, new[] { 999 }, new int[0], -3)]
    public void A_battle_collects_its_heroes_and_augments_in_order_and_takes_any_whole_seed(string[] args, int stage, int[] heroes, int[] augments, int? seed)
    {
        var o = LaunchOptions.Parse(args);

        Assert.Equal((stage, seed), (o.Battle, o.Seed));
        Assert.Equal(heroes, o.Heroes);
        Assert.Equal(augments, o.Augments);
    }

    /// <summary>
    /// The folder may be the next argument or follow an equals sign; both spellings must give the
    /// same result.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--validate-content" }, "")]
    [InlineData(new[] { "--validate-content", "some/dir" }, "some/dir")]
    [InlineData(new[] { "--validate-content=some/dir" }, "some/dir")]
    [InlineData(new[] { "--validate-content", "--frames", "5" }, "")] // the folder is optional: the next option is not taken as one
    public void Content_checking_takes_an_optional_folder(string[] args, string folder) =>
        Assert.Equal(folder, LaunchOptions.Parse(args).ValidateContent);

    /// <summary>
    /// A question mark is what marks a bare argument as the page address, but an option claims its
    /// value first. Here "dir?odd" goes to --save-dir, which leaves the address free for the second
    /// argument instead of making it a surplus one.
    /// </summary>
    [Fact]
    public void A_value_that_looks_like_a_page_address_belongs_to_its_option()
    {
        var o = LaunchOptions.Parse(["--save-dir", "dir?odd", "page?plat=web"]);

        Assert.Equal("dir?odd", o.SaveDir);
        Assert.Equal("page?plat=web", o.PageAddress);
    }

    /// <summary>
    /// The counterpart of the refused "--save-dir --demo": after an equals sign the value is taken
    /// as written, dashes and all.
    /// </summary>
    [Fact]
    public void A_value_that_begins_with_a_dash_is_given_after_an_equals_sign()
    {
        Assert.Equal("--odd", LaunchOptions.Parse(["--save-dir=--odd"]).SaveDir);
    }

    /// <summary>
    /// Each row holds a function from folder to path because the temporary folder exists only once
    /// the test runs. The third row uses plain.txt, a file the test creates, as if it were a
    /// folder. In the last row 300 letters and ".png" make the 304 bytes named in the message.
    /// </summary>
    public static TheoryData<string, Func<string, string>> UnwritableScreenshots => new()
    {
        { "it names a folder, not a file", dir => dir },
        { "it names a folder, not a file", dir => dir + "/" },
        { "is a file, not a folder", dir => Path.Combine(dir, "plain.txt", "shot.png") },
        { "a name in it is 304 bytes long; at most 255 fit", dir => Path.Combine(dir, new string('a', 300) + ".png") },
    };

    [Theory]
    [MemberData(nameof(UnwritableScreenshots))]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_run(string reason, Func<string, string> path)
    {
        var dir = Directory.CreateTempSubdirectory("tarn-shot-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "plain.txt"), "");
            // Parse runs outside the assertion, so it has to accept the path; only CheckPaths may
            // refuse it.
            var o = LaunchOptions.Parse(["--frames", "1", "--screenshot", path(dir)]);
            var e = Assert.Throws<LaunchOptionsException>(o.CheckPaths);
            Assert.Contains(reason, e.Message);
            // The reason must fit on one line.
            Assert.DoesNotContain('\n', e.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_screenshot_in_a_new_folder_is_fine_and_nothing_is_left_where_it_will_go()
    {
        var dir = Directory.CreateTempSubdirectory("tarn-shot-").FullName;
        try
        {
            // The folder "new" does not exist yet, so a missing parent must not count as an error.
            var shot = Path.Combine(dir, "new", "shot.png");
            LaunchOptions.Parse(["--frames", "1", "--screenshot", shot]).CheckPaths();
            // Only the picture's absence is asserted; whether the folder was created is left open.
            Assert.False(File.Exists(shot));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
