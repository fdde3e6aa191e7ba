using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>One day of the sign-in calendar: its reward, its day and whether it was claimed.</summary>
public sealed class SignItem : Component
{
    public const string MarkName = "sign_mark", IconName = "icon", DayName = "lab_day", NumName = "lab_num";
    public const int LastDay = 7;

    public Struct2? data;

    public void setData(Struct2 day)
    {
        data = day;
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon) icon.sprite = LoaderManager.loadLocalRes<Sprite>("ui2/" + day.icon);
        // The last day's card carries its own title.
        if (day.id != LastDay) BaseUI.setText(Node, DayName, "第" + day.id + "天");
        BaseUI.setText(Node, NumName, "x" + day.num);
    }

    public void setMark(bool claimed) => Node.Find(MarkName)?.SetActive(claimed);

    /// <summary>The card's background: the day to claim now stands out.</summary>
    public void setGetable(bool getable)
    {
        BaseUI.setSprite(Node, "", getable ? "ui2/sign1" : "ui2/sign0");
    }
}
