using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI.Items;

/// <summary>One row of the result screen's damage statistics: the attacker's icon and its total damage.</summary>
public sealed class CumulativeItem : Component
{
    public const string IconName = "img_icon", DamageName = "lab_num";

    /// <summary>The sword rain (14) has no icon of its own and shares the holy sword's (15).</summary>
    public const int SharedIconAugment = 14, SharedIconOwner = 15;

    /// <summary><paramref name="type"/> 1 a hero, 3 an augment.</summary>
    public void setData(int type, int id, float damage)
    {
        var path = type == 1
            ? "ui2/characterthumbnail/Thumb_Character_" + id
            : "ui2/argumenticon/Augment_" + (id == SharedIconAugment ? SharedIconOwner : id);
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon) icon.sprite = LoaderManager.loadLocalRes<Sprite>(path);
        if (Node.Find(DamageName)?.GetComponent<Text>() is { } num) num.text = MathF.Round(damage, MidpointRounding.AwayFromZero).ToString("0");
    }
}
