using System.Globalization;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>One attribute row of the hero detail: icon, name, the value at the hero's level and what the next level adds.</summary>
public sealed class RoleAttrItem : Component
{
    public const string Template = "Prefabs/UI/RoleAttrItem";
    public const string IconName = "img_icon", NameName = "lab_name", CurrName = "lab_curr", NextName = "lab_nextAdd";

    /// <summary>The status type shown.</summary>
    public int id;
    /// <summary>The status type's unit: stored values are divided by it for display.</summary>
    public int ratio = 1;

    public void setId(int value) => id = value;

    public void setData(string iconURL, string name, float currVal, int ratio)
    {
        this.ratio = ratio;
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon) icon.sprite = LoaderManager.loadLocalRes<Sprite>(iconURL);
        BaseUI.setText(Node, NameName, name);
        BaseUI.setText(Node, CurrName, Number(currVal / ratio));
        Node.Find(NextName)?.SetActive(false);
    }

    public void setNextAddVal(float nextAddVal)
    {
        var v = nextAddVal / ratio;
        BaseUI.setText(Node, NextName, (v > 0 ? "+" : "") + Number(v));
        Node.Find(NextName)?.SetActive(true);
    }

    /// <summary>
    /// The value as short decimal text: 1.5, 120, -0.02. Values summed level by level in floats
    /// carry a rounding tail (33.20001), so the text is rounded to three decimals first.
    /// </summary>
    public static string Number(float v) => ((float)Math.Round(v, Decimals)).ToString(CultureInfo.InvariantCulture);

    public const int Decimals = 3;
}
