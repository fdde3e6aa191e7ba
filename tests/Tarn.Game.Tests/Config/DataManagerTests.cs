/*
 * Checks how `DataManager` keeps scalars and arrays in the key-value store. Values are written
 * through it and read back both through it and straight from `KeyValueStore.Current`, which pins
 * the stored form as well as the round trip.
 */
using Tarn.Engine.Storage;
using Tarn.Game.Config;

namespace Tarn.Game.Tests.Config;

public class DataManagerTests : Fresh
{
    [Fact]
    public void Arrays_are_stored_joined_by_commas_and_read_back()
    {
        DataManager.setArr("k", new[] { 3, 1, 2 });
        Assert.Equal("3,1,2", KeyValueStore.Current.GetString("k"));
        Assert.Equal(new[] { 3, 1, 2 }, DataManager.getArr<int>("k"));

        DataManager.setArr("f", new[] { 0.5f, -2f });
        Assert.Equal("0.5,-2", DataManager.getString("f", "?"));
        DataManager.setArr("t", new[] { "1_2", "x" });
        // Only the comma separates pieces, so an underscore inside a string survives.
        Assert.Equal(new[] { "1_2", "x" }, DataManager.getArr<string>("t"));

        DataManager.setArr("k", Array.Empty<int>());
        // The default "?" would come back if the key had not been stored. An empty array is
        // therefore written, and it reads back like an absent key: as an empty array.
        Assert.Equal("", DataManager.getString("k", "?"));
        Assert.Empty(DataManager.getArr<int>("k"));
        Assert.Empty(DataManager.getArr<int>("absent"));
    }

    /// <summary>
    /// The bad pieces are a letter, an empty piece, a fraction, which is dropped and not truncated
    /// to 1, and a number too large for 32 bits. The good pieces around them keep their order.
    /// </summary>
    [Theory]
    [InlineData("4,x,6", new[] { 4, 6 })]
    [InlineData("4,,6", new[] { 4, 6 })]
    [InlineData("1.5,2", new[] { 2 })]
    [InlineData("99999999999,7", new[] { 7 })]
    public void A_piece_that_is_no_int_is_skipped_with_one_line_naming_the_key(string stored, int[] expected)
    {
        ExpectLog("\"list\"");
        DataManager.setString("list", stored);
        Assert.Equal(expected, DataManager.getArr<int>("list"));
        Assert.Single(Logged, l => l.Contains("\"list\""));
    }

    [Fact]
    public void Scalars_go_straight_to_the_store_with_defaults_for_absent_keys()
    {
        Assert.Equal(5, DataManager.getInt("i", 5));
        Assert.Equal(1.5f, DataManager.getFloat("f", 1.5f));
        Assert.Equal("d", DataManager.getString("s", "d"));
        DataManager.setInt("i", 2);
        DataManager.setFloat("f", 0.25f);
        DataManager.setString("s", "text");
        Assert.Equal((2, 0.25f, "text"), (KeyValueStore.Current.GetInt("i"), KeyValueStore.Current.GetFloat("f"), KeyValueStore.Current.GetString("s")));
        DataManager.DeleteKey("i");
        Assert.Equal(9, DataManager.getInt("i", 9));
    }
}
