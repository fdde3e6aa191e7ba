using Tarn.Game.Core;

namespace Tarn.Game.UI;

/// <summary>
/// The first press of a boost opens its offer screen: the battle halts while it explains the boost
/// (the words and picture are the template's) and a watched video starts the boost through
/// <c>data.cb1</c>. Only one video is asked for at a time, however often "btn_ok" is pressed.
/// </summary>
public abstract class IngameOfferUI : BaseUI
{
    /// <summary>Which screen this is, to close itself.</summary>
    protected abstract UIType type { get; }

    private Button1? _close, _ok;
    private readonly VideoRequest _video = new(haltsBattle: true);
    private bool _open;

    public bool videoPending => _video.pending;

    public override void show()
    {
        _open = true;
        _close = wire<Button1>("btn_close", close);
        _ok = wire<Button1>("btn_ok", watch);
        GameSpeed.setOffer(true);
    }

    private void watch() => _video.ask(() =>
    {
        if (!_open) return;
        var grant = data?.cb1;
        close();
        grant?.Invoke();
    });

    private void close() => UIManager.instance?.hideUI(type, false);

    public override void hide()
    {
        _open = false;
        _close?.clear();
        _ok?.clear();
        GameSpeed.setOffer(false);
        base.hide();
    }
}

/// <summary>Freezes every enemy for 15 s.</summary>
public sealed class IngameQTBD : IngameOfferUI
{
    protected override UIType type => UIType.IngameQTBD;
}

/// <summary>Doubles the heroes' damage for 30 s.</summary>
public sealed class IngameSBSH : IngameOfferUI
{
    protected override UIType type => UIType.IngameSBSH;
}

/// <summary>Gold comes twice as fast for 30 s.</summary>
public sealed class IngameSBSS : IngameOfferUI
{
    protected override UIType type => UIType.IngameSBSS;
}

/// <summary>The rain of holy swords.</summary>
public sealed class IngameTJZY : IngameOfferUI
{
    protected override UIType type => UIType.IngameTJZY;
}

/// <summary>Double game speed for the rest of the battle.</summary>
public sealed class IngameYXJS : IngameOfferUI
{
    protected override UIType type => UIType.IngameYXJS;
}
