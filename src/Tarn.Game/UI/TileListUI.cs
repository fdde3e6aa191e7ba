using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.UI;

/// <summary>
/// A popup that lists reward tiles and closes on a tap on its mask. The tiles are rebuilt at every
/// opening and destroyed at every closing.
/// </summary>
public abstract class TileListUI<T> : BaseUI where T : Component
{
    public const string MaskName = "msk";

    protected readonly List<T> tiles = new();
    private Button? _msk;
    private Action? _close;

    /// <summary>The screen's own entry in the screen manager, which the mask closes.</summary>
    protected abstract UIType screen { get; }

    /// <summary>Makes this opening's tiles, each added to <see cref="tiles"/>.</summary>
    protected abstract void fill();

    public override void show()
    {
        _msk = Node.Find(MaskName)?.GetComponent<Button>();
        _msk?.onClick.AddListener(_close ??= Close);
        ClearTiles();
        fill();
    }

    private void Close() => UIManager.instance?.hideUI(screen);

    // The mask lies under the tiles, so no tap at its centre could stand for it: Esc is a tap beside them.
    public override bool escape()
    {
        if (_msk is not { IsActiveAndEnabled: true }) return false;
        Close();
        return true;
    }

    private void ClearTiles()
    {
        foreach (var tile in tiles) if (tile.IsAlive()) tile.Node.Destroy();
        tiles.Clear();
    }

    public override void hide()
    {
        if (_close != null) _msk?.onClick.RemoveListener(_close);
        ClearTiles();
        base.hide();
    }
}
