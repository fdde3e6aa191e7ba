using Tarn.Engine.MonoGame.Rendering;

namespace Tarn.Window.Tests;

public sealed class LineBreakerTests
{
    /// <summary>Breaks with every character 10 wide (CJK too), so widths read as character counts.</summary>
    private static string[] Break(string text, float width)
    {
        var advances = text.Select((c, i) => char.IsLowSurrogate(c) ? 0f : 10f).ToArray();
        var lines = new List<LineBreaker.Line>();
        LineBreaker.Break(text, advances, width, lines);
        return lines.Select(l => text[l.Start..l.End]).ToArray();
    }

    [Theory]
    [InlineData("hello world", 60, new[] { "hello ", "world" })]
    [InlineData("hello world", 200, new[] { "hello world" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })] // a word longer than the line is cut
    [InlineData("开始游戏吧", 30, new[] { "开始游", "戏吧" })] // ideographs break anywhere
    [InlineData("体力不足。好", 40, new[] { "体力不", "足。好" })] // no line starts with a full stop: its neighbour goes along
    [InlineData("打开了《设置》", 40, new[] { "打开了", "《设置》" })] // no line ends with an opening bracket
    [InlineData("关卡12开始", 40, new[] { "关卡12", "开始" })] // digits stay together next to ideographs
    [InlineData("a  b", 20, new[] { "a  ", "b" })] // spaces hang off the end and do not start the next line
    public void Lines_break_where_the_text_allows(string text, float width, string[] expected) =>
        Assert.Equal(expected, Break(text, width));

    [Fact]
    public void The_width_of_a_line_leaves_out_hanging_spaces()
    {
        var lines = new List<LineBreaker.Line>();
        LineBreaker.Break("ab cd", [10, 10, 10, 10, 10], 30, lines);
        Assert.Equal([20f, 20f], lines.Select(l => l.Width));
    }

    [Fact]
    public void A_surrogate_pair_is_never_split()
    {
        var lines = Break("a😀b", 10);
        Assert.Equal(["a", "😀", "b"], lines);
    }

    [Fact]
    public void Without_a_width_nothing_wraps() =>
        Assert.Equal(["关卡1 开始游戏 and more"], Break("关卡1 开始游戏 and more", float.PositiveInfinity));
}
