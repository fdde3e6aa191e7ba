using System.Collections.Immutable;
using Tarn.Engine;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// One row of the world ranking: the place (a medal for the first three: gold, silver, bronze), the
/// avatar, the name as plain text and the highest stage. The avatar is fetched under the ranking's
/// caps; <see cref="clear"/> stops a running download and frees the picture's texture.
/// </summary>
public sealed class WXWorldRankItem : Component
{
    public const string IdxName = "lab_idx", MedalName = "img_rankIdx", IconName = "img_icon";
    public const string NameName = "lab_name", LevelName = "lab_lv";
    public const string DefaultIcon = "wx/head_default";

    /// <summary>The medals of places 1, 2 and 3.</summary>
    public static readonly ImmutableArray<string> Medals = ["wx/phb_jin", "wx/phb_yin", "wx/phb_tong"];

    private Routine? _download;
    private Texture? _avatar;

    public void setData(int id, string name, int lv, string icon)
    {
        setSort(id);
        BaseUI.setText(Node, NameName, ShownText.cut(name, ShownText.MaxName));
        BaseUI.setText(Node, LevelName, "第" + lv + "关");
        loadHeadImg(icon);
    }

    public void setSort(int sort)
    {
        bool medal = sort is >= 1 and <= 3;
        Node.Find(IdxName)?.SetActive(!medal);
        var image = Node.Find(MedalName);
        image?.SetActive(medal);
        if (medal && image != null) BaseUI.setSprite(image, "", Medals[sort - 1]);
        if (!medal) BaseUI.setText(Node, IdxName, sort.ToString());
    }

    /// <summary>Shows the stand-in avatar, then the picture at <paramref name="url"/> when one is allowed and arrives.</summary>
    public void loadHeadImg(string url)
    {
        clear();
        if (!RankManager.isAvatarUrl(url) || LoaderManager.instance is not { } loader) return;
        _download = loader.loadServiceSprite(url, OnAvatar, RankManager.AvatarLimits, RankManager.AvatarMaxSide);
    }

    private void OnAvatar(Sprite? sprite)
    {
        _download = null;
        if (sprite == null || !this.IsAlive()) return;
        _avatar = sprite.Texture;
        if (Node.Find(IconName)?.GetComponent<Image>() is { } icon) icon.sprite = sprite;
    }

    /// <summary>Stops the download, frees the downloaded picture and shows the stand-in again.</summary>
    public void clear()
    {
        Routines.Stop(_download);
        _download = null;
        _avatar?.ReleaseBackend();
        _avatar = null;
        BaseUI.setSprite(Node, IconName, DefaultIcon);
    }

    protected override void OnDestroy()
    {
        Routines.Stop(_download);
        _avatar?.ReleaseBackend();
    }
}
