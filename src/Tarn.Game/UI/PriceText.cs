namespace Tarn.Game.UI;

/// <summary>How a price reads next to what the player holds of it, on every screen that sells a level.</summary>
public static class PriceText
{
    public const string ShortColor = "#ff0000", EnoughColor = "#1C931D";

    /// <summary>"held/price", the held part red while it is short of the price and green once it covers it.</summary>
    public static string held(int have, int price) =>
        "<color=" + (have < price ? ShortColor : EnoughColor) + ">" + have + "</color>/" + price;
}
