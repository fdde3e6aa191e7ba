/*
 * Switches one page between two lists whose data arrive by different routes. Every tab change goes
 * through updateView: the friends side is handed to the platform's view at once, while the world
 * side asks RankManager and waits for OnWorldList to build the rows. The flags _loading and
 * _loaded tie request and answer together, and clearWorldList resets both. Opening and closing
 * both call it, so each opening starts without rows, and hide also undoes the listener, platform
 * view and buttons that show set up.
 */
using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Engine.UI;
using Tarn.Game.Core;
using Tarn.Game.Platform;

namespace Tarn.Game.UI;

/// <summary>
/// The ranking page: the friends tab, drawn by the WeChat platform's shared-data view, and the world
/// tab, the game-user service's ranking in 50 rows, fetched once per opening. The player's own row
/// sits under the world list. Closing the page drops the rows and frees their avatars.
/// </summary>
public sealed class WXRankUI : BaseUI
{
    public const int Friends = 1, World = 2;
    public const int RowCount = 50;
    public const float RowHeight = 140;
    public const string RowTemplate = "Prefabs/UI/WXWorldRankItem";
    public const string FriendName = "panel/btn_friend", WorldName = "panel/btn_world", CloseName = "panel/btn_close";
    public const string TipsName = "panel/lab_tips", SelfName = "panel/WXWorldRankItem_self";
    public const string FriendGroupName = "panel/grpFriend", RawImageName = "panel/grpFriend/RawImage";
    public const string WorldViewName = "panel/ScrollView_world", ContentName = "panel/ScrollView_world/Viewport/Content";
    public const string Loading = "加载中…", NoEntries = "暂时没有排行数据";

    private Button1? _friend, _world, _close;
    private Node? _tips;
    private WXWorldRankItem? _self;
    private readonly List<WXWorldRankItem> _rows = new();
    /// <summary>
    /// The tab in view: Friends, World, or 0 while the page is closed.
    /// </summary>
    private int _shown;
    /// <summary>
    /// _loading is set from request to answer, _loaded from answer to the next clear; with neither
    /// set, opening the world tab sends a request.
    /// </summary>
    private bool _loaded, _loading;
    private Action<WXUserInfo>? _onUserInfo;

    /// <summary>The rows of the world list as they stand (50 once it loaded).</summary>
    public IReadOnlyList<WXWorldRankItem> rows => _rows;

    /// <summary>
    /// Null when the running platform is not Wechat; the calls made through it are then skipped.
    /// </summary>
    private static Wechat? wechat => PlatformManager.instance as Wechat;

    public override void show()
    {
        _friend = wire<Button1>(FriendName, onFriend);
        _world = wire<Button1>(WorldName, onWorld);
        _close = wire<Button1>(CloseName, onClose);
        _tips = Node.Find(TipsName);
        _self = Node.Find(SelfName)?.GetComponent<WXWorldRankItem>();
        if (wechat is { } wx && !PlatformManager.isAuth() && _world != null)
        {
            wx.setAuthButton(_world.Node, null);
            RynEvent.AddEventListener(Wechat.USER_INFO, PlatformEvents.scope, _onUserInfo ??= onUserInfo);
        }
        clearWorldList();
        // Forced, because showing a page that is already open runs no hide first: _shown may still
        // be Friends, and the unforced call would return early.
        updateView(Friends, true);
        ScreenEvents.publishMainView(false);
    }

    public override void hide()
    {
        foreach (var b in new[] { _friend, _world, _close }) b?.clear();
        if (_onUserInfo != null) RynEvent.RemoveEventListener(Wechat.USER_INFO, PlatformEvents.scope, _onUserInfo);
        wechat?.hideOpenData();
        wechat?.removeAuthButton();
        ScreenEvents.publishMainView(true);
        clearWorldList();
        // The own row belongs to the page and is not in _rows, so clearWorldList does not reach
        // its avatar.
        _self?.clear();
        _shown = 0;
        base.hide();
    }

    private void onUserInfo(WXUserInfo _)
    {
        wechat?.removeAuthButton();
        updateView(World, false);
    }

    public void onFriend() => updateView(Friends, false);

    public void onWorld() => updateView(World, false);

    public void onClose() => UIManager.instance?.hideUI(UIType.WXRankUI);

    public void updateView(int type, bool F)
    {
        if (!F && type == _shown) return;
        _shown = type;
        bool friends = type == Friends;
        if (_friend != null) setSprite(_friend.Node, "", friends ? "wx/ph_anj3" : "wx/ph_anj4");
        if (_world != null) setSprite(_world.Node, "", friends ? "wx/ph_anj2" : "wx/ph_anj1");
        Node.Find(FriendGroupName)?.SetActive(friends);
        Node.Find(WorldViewName)?.SetActive(!friends);
        if (friends)
        {
            ShowFriends();
            hideLoading();
            _self?.Node.SetActive(false);
            return;
        }
        wechat?.hideOpenData();
        showLoading();
        _self?.Node.SetActive(false);
        // Coming back to this tab during a request sends no second one; the loading text stays
        // until the answer.
        if (!_loading)
        {
            if (_loaded) ShowSelf();
            else
            {
                // Set before the call, so that even an answer given inside it passes the check in
                // OnWorldList.
                _loading = true;
                RankManager.getWorldList(OnWorldList);
            }
        }
    }

    private void OnWorldList()
    {
        // Closing the page clears _loading, so an answer that comes while it is closed builds no
        // rows.
        if (!this.IsAlive() || !_loading) return;
        _loading = false;
        _loaded = true;
        createWorldList();
        // Rows are built even if the player has gone back to the friends tab; the own row then
        // waits until updateView finds _loaded set.
        if (_shown == World) ShowSelf();
    }

    /// <summary>The own row and, when the list came back empty, a line that says so instead of the loading text.</summary>
    private void ShowSelf()
    {
        hideLoading();
        // The loading text and this message share the _tips node, so it is hidden first and shown
        // again only for an empty list.
        if (RankManager.worldListInfos.Count == 0 && _tips != null)
        {
            _tips.SetActive(true);
            setText(_tips, "", NoEntries);
        }
        if (_self == null) return;
        _self.Node.SetActive(true);
        var me = RankManager.userInfo ?? new WXUserInfo();
        _self.setData(me.sort, me.nickName, me.level, me.headUrl);
    }

    /// <summary>The shared-data view over the raw image, centred on the screen as the image is.</summary>
    private void ShowFriends()
    {
        if (wechat is not { } wx || Node.Find(RawImageName)?.GetComponent<RawImage>() is not { } raw) return;
        wx.initOpenDataContext();
        var area = Scene.Root.Size;
        var image = raw.Node.Size;
        int w = (int)image.X, h = (int)image.Y;
        // Half the leftover space goes on each side: a root 1000 wide and an image 600 wide give x
        // = 200.
        wx.showOpenData(raw, ((int)area.X - w) / 2, ((int)area.Y - h) / 2, w, h);
        wx.postMessage("show");
    }

    public void createWorldList()
    {
        var content = Node.Find(ContentName);
        var template = LoaderManager.loadLocalRes<Template>(RowTemplate);
        if (content == null || template == null) return;
        var list = RankManager.worldListInfos;
        for (int i = 0; i < RowCount; i++)
        {
            var row = template.Instantiate(content).GetComponent<WXWorldRankItem>();
            if (row == null) continue;
            _rows.Add(row);
            TileList.place(row.Node, i, 1, 0, RowHeight);
            // All 50 rows are made and placed, but those past the end of the list stay inactive:
            // with 3 entries, rows 0 to 2 show places 1 to 3.
            bool has = i < list.Count;
            row.Node.SetActive(has);
            if (has) row.setData(i + 1, list[i].name, list[i].power, list[i].imageUrl);
        }
        // Only filled rows count towards the scroll height: 3 entries give 420, and 60 entries
        // stop at 50 rows, 7000.
        TileList.setHeight(content, RowHeight * Math.Min(RowCount, list.Count));
    }

    public void clearWorldList()
    {
        TileList.destroyAll(_rows, r => r.clear());
        _loaded = _loading = false;
    }

    public void showLoading()
    {
        if (_tips == null) return;
        _tips.SetActive(true);
        setText(_tips, "", Loading);
    }

    public void hideLoading() => _tips?.SetActive(false);
}
