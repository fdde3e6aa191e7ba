using System.Numerics;
using Tarn.Engine;
using Tarn.Engine.UI;

namespace Tarn.Game.Platform;

/// <summary>
/// The WeChat runtime puts its own buttons (the club, the authorisation) and the friends ranking of
/// the open-data context over the game's nodes. On a desktop they are nodes of their own, laid over
/// the node the game names and removed again when it asks.
/// </summary>
public sealed partial class Wechat
{
    public const string ClubName = "wx_club", AuthName = "wx_auth", OpenDataName = "wx_openData";
    public const string ClubSprite = "wx/wx_quan";
    public const string ClubTip = "游戏圈只在微信里开放";
    public const string OpenDataNote = "桌面版没有微信好友，这里只有你自己的云端记录";

    private Node? _club, _auth, _openData;
    private Action? _authCallback;
    private bool _openDataReady;

    public void showClub(Node node)
    {
        if (_club is { IsDestroyed: false }) return;
        _club = Cover(node, ClubName, Resources.Load<Sprite>(ClubSprite), () => PlatformEvents.tip(ClubTip));
    }

    public void hideClub() => Drop(ref _club);

    /// <summary>Lays the authorisation button over <paramref name="node"/>; a tap on it authorises at once.</summary>
    public void setAuthButton(Node node, Action? callback)
    {
        removeAuthButton();
        _authCallback = callback;
        _auth = Cover(node, AuthName, null, () =>
        {
            var then = _authCallback;
            Authorise();
            then?.Invoke();
        });
    }

    public void removeAuthButton()
    {
        _authCallback = null;
        Drop(ref _auth);
    }

    public void initOpenDataContext() => _openDataReady = true;

    /// <summary>
    /// Places the friends ranking on <paramref name="rawImage"/>. The runtime draws at the screen
    /// rectangle (<paramref name="x"/>, <paramref name="y"/>, width, height) where the game centred
    /// the image; the stand-in's view is a child of the image, so it lies centred on it at that size.
    /// </summary>
    public void showOpenData(RawImage rawImage, int x, int y, int width, int height)
    {
        if (!_openDataReady) return;
        hideOpenData();
        var view = rawImage.Node.AddChild(new Node(OpenDataName));
        view.AnchorMin = view.AnchorMax = view.Pivot = new Vector2(0.5f, 0.5f);
        view.SizeDelta = new Vector2(width, height);
        view.SetActive(false);
        _openData = view;
    }

    /// <summary>"show" draws the ranking: the player's own cloud record and a line on why no friends are there.</summary>
    public void postMessage(string message)
    {
        if (message != "show" || _openData is not { IsDestroyed: false } view) return;
        foreach (var child in view.Children.ToList()) child.Destroy();
        var h = view.SizeDelta.Y;
        var name = RankManager.userInfo?.nickName is { Length: > 0 } n ? n : RankManager.DefaultNickName;
        Label(view, "self", new Vector2(0, h - 140), 120, $"1    {ShownText.cut(name, ShownText.MaxName)}    第{cloudLevel}关", 46);
        Label(view, "note", new Vector2(0, h - 260), 100, OpenDataNote, 32);
        view.SetActive(true);
    }

    public void hideOpenData() => Drop(ref _openData);

    private static Node Cover(Node over, string name, Sprite? sprite, Action onTap)
    {
        var node = over.AddChild(new Node(name));
        node.StretchToParent();
        var image = node.AddComponent<Image>();
        image.sprite = sprite;
        if (sprite == null) image.color = Color.Clear;
        node.AddComponent<Button>().onClick.AddListener(onTap);
        return node;
    }

    private static void Label(Node parent, string name, Vector2 at, float height, string text, int size)
    {
        var node = parent.AddChild(new Node(name));
        node.AnchorMin = new Vector2(0, 0);
        node.AnchorMax = new Vector2(1, 0);
        node.Pivot = new Vector2(0.5f, 0);
        node.AnchoredPosition = at;
        node.SizeDelta = new Vector2(-40, height);
        var label = node.AddComponent<Text>();
        label.richText = false;
        label.fontSize = size;
        label.color = Color.White;
        label.text = text;
    }

    private static void Drop(ref Node? node)
    {
        if (node is { IsDestroyed: false }) node.Destroy();
        node = null;
    }
}
