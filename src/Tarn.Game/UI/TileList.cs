using System.Numerics;
using Tarn.Engine;

namespace Tarn.Game.UI;

/// <summary>
/// The tiles of a scroll view's content: where a tile sits in a grid or a column of rows, how tall
/// the content is, and taking the tiles down again when the list is rebuilt or closes.
/// </summary>
public static class TileList
{
    /// <summary>
    /// Puts <paramref name="tile"/> in cell <paramref name="i"/> of a grid <paramref name="columns"/>
    /// wide, filled row by row: hung from the content's top edge, which stays put while the content
    /// grows downwards, and centred across it. One column makes a list of rows.
    /// </summary>
    public static void place(Node tile, int i, int columns, float cellW, float cellH)
    {
        tile.AnchorMin = tile.AnchorMax = new Vector2(0.5f, 1);
        tile.AnchoredPosition = new Vector2((i % columns - (columns - 1) / 2f) * cellW, -(i / columns) * cellH - cellH / 2);
    }

    /// <summary>Sizes the content to <paramref name="height"/>; with <paramref name="toTop"/> it is scrolled back to its top as well.</summary>
    public static void setHeight(Node content, float height, bool toTop = false)
    {
        content.SizeDelta = new Vector2(content.SizeDelta.X, height);
        if (toTop) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0);
    }

    /// <summary>Lets every tile still standing drop what it holds (<paramref name="clear"/>), destroys it, and empties the list.</summary>
    public static void destroyAll<T>(List<T> tiles, Action<T>? clear = null) where T : Component
    {
        foreach (var tile in tiles)
        {
            if (!tile.IsAlive()) continue;
            clear?.Invoke(tile);
            tile.Node.Destroy();
        }
        tiles.Clear();
    }
}
