namespace Tarn.Window.Tests;

public sealed class LaunchOptionsTests
{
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

    [Fact]
    public void No_arguments_start_the_game_with_defaults()
    {
        var o = LaunchOptions.Parse([]);

        Assert.Null(o.PageAddress);
        Assert.Null(o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.SaveDir);
    }

    [Theory]
    [InlineData("unknown option --fast", "--fast")]
    [InlineData("needs a value", "--frames")]
    [InlineData("needs a value", "--save-dir", "")]
    [InlineData("whole number above 0", "--frames", "-3")]
    [InlineData("whole number above 0", "--frames", "ten")]
    [InlineData("takes no value", "--help=yes")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("unexpected argument", "a?b=1", "c?d=2")]
    [InlineData("unexpected argument", "stray")]
    public void Lines_that_cannot_run_are_refused_with_a_reason(string reason, params string[] args)
    {
        var e = Assert.Throws<LaunchOptionsException>(() => LaunchOptions.Parse(args));
        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [InlineData(new[] { "--validate-content" }, "")]
    [InlineData(new[] { "--validate-content", "some/dir" }, "some/dir")]
    [InlineData(new[] { "--validate-content=some/dir" }, "some/dir")]
    [InlineData(new[] { "--validate-content", "--frames", "5" }, "")] // the folder is optional: the next option is not taken as one
    public void Content_checking_takes_an_optional_folder(string[] args, string folder) =>
        Assert.Equal(folder, LaunchOptions.Parse(args).ValidateContent);

    [Fact]
    public void A_value_that_looks_like_a_page_address_belongs_to_its_option()
    {
        var o = LaunchOptions.Parse(["--save-dir", "dir?odd", "page?plat=web"]);

        Assert.Equal("dir?odd", o.SaveDir);
        Assert.Equal("page?plat=web", o.PageAddress);
    }
}
