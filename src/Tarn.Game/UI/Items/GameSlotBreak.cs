/*
 * Awake finds three child images, then Update raises one shared progress value and fill copies it
 * to them until b1 stops the work.
 */
using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.UI.Items;

/// <summary>The crack across a slot the roaming bear broke: its three pieces fill in over half a second.</summary>
public sealed class GameSlotBreak : Component
{
    public const float FillSpeed = 2;

    public Image? img1, img2, img3;
    public bool b1;
    public float val;

    protected override void Awake()
    {
        img1 ??= Node.Find("img1")?.GetComponent<Image>();
        img2 ??= Node.Find("img2")?.GetComponent<Image>();
        img3 ??= Node.Find("img3")?.GetComponent<Image>();
        // Starts the pieces at val, whatever fill amount they were made with.
        fill();
    }

    protected override void Update()
    {
        if (b1) return;
        val += Time.deltaTime * FillSpeed;
        if (val >= 1)
        {
            // From 0.98, a 0.02 s frame gives 1.02, cut to 1; b1 ends later updates, but this one
            // still draws the full fill.
            val = 1;
            b1 = true;
        }
        fill();
    }

    private void fill()
    {
        if (img1 != null) img1.fillAmount = val;
        if (img2 != null) img2.fillAmount = val;
        if (img3 != null) img3.fillAmount = val;
    }
}
