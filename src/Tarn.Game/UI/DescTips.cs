using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.UI;

/// <summary>
/// The description tooltip of a long press: a title, a description and, for things that cost
/// something, a price. It is placed where it was asked for but kept whole inside the screen.
/// </summary>
public sealed class DescTips : Component
{
    public const string TitleName = "lab_title";
    public const string DescName = "lab_desc";
    public const string PriceGroupName = "grp_price";
    public const string PriceName = "grp_price/lab_price";

    /// <summary>A negative price shows no price at all.</summary>
    public void setData(string title, string desc, int price)
    {
        SetText(TitleName, title);
        SetText(DescName, desc);
        Node.Find(PriceGroupName)?.SetActive(price >= 0);
        if (price >= 0) SetText(PriceName, price.ToString());
    }

    /// <summary>Puts the tooltip at <paramref name="wpos"/>, moved in as far as it takes to stay on screen.</summary>
    public void place(Vector2 wpos)
    {
        Node.WorldPosition = wpos;
        var screen = Node.Parent?.WorldRect ?? default;
        var own = Node.WorldRect;
        if (screen.Width <= 0 || own.Width <= 0) return;
        float dx = Math.Max(0, screen.X - own.X) - Math.Max(0, own.X + own.Width - (screen.X + screen.Width));
        float dy = Math.Max(0, screen.Y - own.Y) - Math.Max(0, own.Y + own.Height - (screen.Y + screen.Height));
        Node.WorldPosition = wpos + new Vector2(dx, dy);
    }

    private void SetText(string path, string value)
    {
        var label = Node.Find(path)?.GetComponent<Text>();
        if (label != null) label.text = value;
    }
}
