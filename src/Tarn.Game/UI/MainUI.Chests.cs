using System.Collections.Immutable;
using Tarn.Engine.UI;
using Tarn.Game.Battle.Content.Effects;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>The three first-clear chests of the selected stage: closed, earned (glowing and shaking), opened.</summary>
public sealed partial class MainUI
{
    public const float ChestOpenDelay = 0.1f;
    public static readonly ImmutableArray<string> fcrs = ["ui2/stage_box", "ui2/stage_box_glow", "ui2/stage_box_opened"];

    public readonly Button1?[] fcr_btns = new Button1?[3];
    private Action<object?, object?>? _openChest;

    private void WireChests()
    {
        for (int i = 0; i < 3; i++)
        {
            int index = i;
            var b = Node.Find(StageGroupName + "/fcr_btn" + (i + 1))?.GetComponent<Button1>();
            fcr_btns[i] = b;
            if (b != null) b.clickHandler = () => GameManager.addDelay(ChestOpenDelay, _openChest ??= openChest, GameManager.selectStageLv, index);
        }
    }

    private void ClearChests()
    {
        foreach (var b in fcr_btns) b?.clear();
        if (_openChest != null) GameManager.remDelay(_openChest);
    }

    private static void openChest(object? stage, object? index) =>
        UIManager.instance?.showPopup(UIType.FirstClearRewardUI, new ParamSender(stage, index));

    /// <summary>Draws each chest in its state; only earned chests shake and carry the dot.</summary>
    public void updateFCRBtn()
    {
        var states = user.stageFCR_get(GameManager.selectStageLv);
        for (int i = 0; i < 3; i++)
        {
            var b = fcr_btns[i];
            if (b == null) continue;
            int state = Math.Clamp(states[i], 0, 2);
            var node = b.Node;
            // An earned chest keeps the shake it has: a second one would fight the first over the tilt.
            var shake = node.GetComponent<DouDong>();
            if (state != 1 && shake != null)
            {
                shake.Destroy();
                node.LocalRotation = 0;
            }
            var image = node.GetComponent<Image>();
            if (image != null)
            {
                image.sprite = GameUtils.cloneASprite(fcrs[state]);
                image.SetNativeSize();
            }
            if (state == 1 && shake == null) node.AddComponent<DouDong>();
            node.Find("red")?.SetActive(state == 1);
        }
    }
}
