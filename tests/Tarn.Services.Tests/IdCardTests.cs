/*
 * Checks how a card number becomes a birth date and an age, and how the text of the minors' hours
 * is read. IdCard.BirthDate answers null for a number it refuses, and it and IdCard.Age are asked
 * about one fixed day, so the results don't depend on when the tests run. Cards.Born, which makes
 * the numbers other tests register with, goes through the same check.
 */
namespace Tarn.Services.Tests;

public class IdCardTests
{
    private static readonly DateOnly Today = new(2026, 6, 15);

    [Theory]
    [InlineData("11010519491231002X", "1949-12-31")]
    [InlineData("11010519491231002x", "1949-12-31")] // a lower-case check character
    [InlineData("110105200606150011", "2006-06-15")] // born today, 20 years ago
    [InlineData("11010519000101001X", "1900-01-01")]
    public void Good_numbers_give_their_birth_date(string id, string birth) =>
        Assert.Equal(DateOnly.Parse(birth), IdCard.BirthDate(id, Today));

    [Theory]
    [InlineData("110105194912310021")]  // wrong check character
    [InlineData("110105194902310026")]  // 1949-02-31 is no date (check character right for the digits)
    [InlineData("110105202606160016")]  // born tomorrow
    [InlineData("110105189912310015")]  // before 1900
    [InlineData("010105194912310026")]  // region code starting with 0
    [InlineData("11010519491231002")]   // 17 characters
    [InlineData("11010519491231002X\n")] // a line break after the number
    [InlineData("11010519491231002Y")]
    [InlineData("１1010519491231002X")]   // a full-width digit
    [InlineData("١10105194912310022")]  // an Arabic-Indic digit
    [InlineData("")]
    public void Bad_numbers_are_refused(string id) => Assert.Null(IdCard.BirthDate(id, Today));

    /// <summary>
    /// Today is 2026-06-15, so a birth on 2008-06-15 makes 18 on the birthday itself, and one day
    /// later still gives 17.
    /// </summary>
    [Theory]
    [InlineData("2008-06-15", 18)]
    [InlineData("2008-06-16", 17)]
    [InlineData("2008-02-29", 18)]
    [InlineData("2009-01-01", 17)]
    public void Age_counts_full_years(string birth, int age) => Assert.Equal(age, IdCard.Age(DateOnly.Parse(birth), Today));

    [Fact]
    public void The_test_cards_are_numbers_the_check_accepts()
    {
        var birth = new DateOnly(1990, 3, 7);
        Assert.Equal(birth, IdCard.BirthDate(Cards.Born(birth), Today));
        // The 17 digits, weighted, sum to 167; 167 % 11 is 2, and index 2 of "10X98765432" is X.
        Assert.Equal("11010519491231002X", Cards.Born(new DateOnly(1949, 12, 31), sequence: "002"));
    }
}

public class MinorRuleTests
{
    [Theory]
    [InlineData("20-21", 20, 21)]
    [InlineData("0-24", 0, 24)]
    [InlineData("21-20", -1, -1)]
    [InlineData("8-8", -1, -1)]
    [InlineData("0-25", -1, -1)]
    [InlineData("-1-5", -1, -1)]
    [InlineData("20", -1, -1)]
    [InlineData("a-b", -1, -1)]
    public void Hours_are_read_as_from_and_to(string text, int from, int to)
    {
        // WithHours gives null for text it refuses, which the rows mark with -1. 0-24 is the whole
        // day; 8-8 is refused because the end must lie after the start.
        var rule = MinorRule.Default.WithHours(text);
        (int, int)? expected = from < 0 ? null : (from, to);
        Assert.Equal(expected, rule == null ? null : (rule.FromHour, rule.ToHour));
    }
}
