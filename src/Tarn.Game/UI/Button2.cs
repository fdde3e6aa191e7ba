/*
 * Switches a menu tab between its selected and idle look. Awake finds the background, icon and
 * label, and setSelect compares the request with isselect and passes a real change to Select or
 * Deselect. Each part may be missing, and the others still change.
 */
using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// A tab of the bottom menu: the selected tab lights its background, shows its label and springs
/// its icon up; the others sit low and unlabelled.
/// </summary>
public class Button2 : Button
{
    public const string SelectedSprite = "ui2/zjm_gn_aj1";
    public const string IdleSprite = "ui2/zjm_gn_aj2";
    public static readonly Vector2 IdleIconPos = new(0, 40);
    public static readonly Vector2 SelectedIconPos = new(0, 70);
    public const float IconRiseTime = 0.5f;

    public Image? bg;
    public Image? ico;
    public Text? lab;
    public bool isselect;

    protected override void Awake()
    {
        base.Awake();
        bg = Node.Find("bg")?.GetComponent<Image>();
        ico = Node.Find("ico")?.GetComponent<Image>();
        lab = Node.Find("lab")?.GetComponent<Text>();
        lab?.Node.SetActive(false);
    }

    /// <summary>
    /// The sound plays even when the tab already has the requested state. As isselect starts false,
    /// a first call with false changes nothing in the look.
    /// </summary>
    public void setSelect(bool select)
    {
        SoundCtrl.ins.playSFX(Button1.PressSound);
        if (select == isselect) return;
        isselect = select;
        if (select) Select();
        else Deselect();
    }

    private void Deselect()
    {
        if (ico != null)
        {
            // A rise may still be running when the tab is left within 0.5 seconds; it is killed
            // first so that it cannot move the icon away from the idle position set next.
            RynTween.kill(ico.Node, true);
            ico.Node.AnchoredPosition = IdleIconPos;
        }
        if (bg != null) bg.sprite = GameUtils.cloneASprite(IdleSprite);
        lab?.Node.SetActive(false);
    }

    private void Select()
    {
        if (bg != null) bg.sprite = GameUtils.cloneASprite(SelectedSprite);
        lab?.Node.SetActive(true);
        if (ico == null) return;
        // The icon goes from its current place to y 70, 30 above idle, and the elastic ease swings
        // past the target before settling.
        RynTween.to(ico.Node, new Dictionary<string, object?>
        {
            [RynTween.KEY_Vector] = SelectedIconPos,
            [RynTween.KEY_Time] = IconRiseTime,
            [RynTween.KEY_Ease] = Ease.ElasticEaseOut,
        }, true);
    }
}
