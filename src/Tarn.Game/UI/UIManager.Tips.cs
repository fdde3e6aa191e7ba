using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

public sealed partial class UIManager
{
    public const string TextTipPath = "Prefabs/UI/TextTip";

    /// <summary>
    /// A floating text tip on the top layer ("体力不足" and the like). Several may be up at once;
    /// each rises, fades and removes itself. A tip with the words of one still up replaces it, so
    /// taps repeated while short of gold show one "金币不足", not a pile of them on one spot.
    /// </summary>
    public static Node? showTips(string msg)
    {
        var mgr = instance;
        if (mgr == null) return null;
        foreach (var up in mgr.topLayer2.Children)
            if (up.GetComponent<FloatingTip>() != null && up.Find("Text")?.GetComponent<Text>()?.text == msg) up.Destroy();
        var template = LoaderManager.loadLocalRes<Template>(TextTipPath);
        var tip = template?.Instantiate(mgr.topLayer2) ?? PlainTip(mgr.topLayer2);
        var label = tip.Find("Text")?.GetComponent<Text>();
        if (label != null) label.text = msg;
        tip.AddComponent<FloatingTip>();
        return tip;
    }

    /// <summary>The words of what the player data tells the player; null for a notice that has none.</summary>
    public static string? tipOf(PlayerNotice notice) => notice.kind switch
    {
        PlayerNoticeKind.GoldGained => "获得金币:" + notice.amount,
        PlayerNoticeKind.DiamondsGained => "获得钻石:" + notice.amount,
        PlayerNoticeKind.StaminaGained => "获得体力:" + notice.amount,
        PlayerNoticeKind.NotEnoughMaterials => "材料不足",
        PlayerNoticeKind.OneGemPerAbility => "仅可配备1个相同能力的宝石",
        _ => null,
    };

    // The manager hears the player data for the whole run, so a gain or a refusal shows whichever screen asked for it.
    private void OnPlayerNotice(PlayerNotice notice)
    {
        if (tipOf(notice) is { } text) showTips(text);
    }

    private void OnPlatformTip(string msg) => showTips(msg);

    // Used while the tip's template is missing from the content, so a tip still shows.
    private static Node PlainTip(Node parent)
    {
        var tip = parent.AddChild(new Node("TextTip") { SizeDelta = new Vector2(800, 100) });
        var text = tip.AddChild(new Node("Text"));
        text.StretchToParent();
        text.AddComponent<Text>();
        return tip;
    }
}
