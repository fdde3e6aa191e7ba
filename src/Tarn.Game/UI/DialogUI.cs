/*
 * Fills the message and wires the button on show, runs the caller's callback on a tap, and unhooks
 * the button on hide.
 */
using Tarn.Engine.UI;

namespace Tarn.Game.UI;

/// <summary>A message with one button: shows <c>data.param1</c>, and on "btn_ok" runs <c>data.cb1</c> and closes.</summary>
public sealed class DialogUI : BaseUI
{
    public const string DescName = "lab_desc";
    public const string OkName = "btn_ok";

    private Button1? _ok;

    public override void show()
    {
        var desc = Node.FindDeep(DescName)?.GetComponent<Text>();
        // Any object is shown through ToString, and null gives an empty message.
        if (desc != null) desc.text = data?.param1?.ToString() ?? "";
        _ok = Node.FindDeep(OkName)?.GetComponent<Button1>();
        if (_ok != null) _ok.clickHandler = onOk;
    }

    public void onOk()
    {
        // Taken and run before closing, because hide sets data to null.
        var cb = data?.cb1;
        cb?.Invoke();
        UIManager.instance?.hideUI(UIType.DialogUI);
    }

    public override void hide()
    {
        _ok?.clear();
        base.hide();
    }
}
