using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;
using Tarn.Game.Platform;
using Tarn.Game.Player;

namespace Tarn.Game.UI;

/// <summary>
/// Opens and closes every screen. A screen is built from its template on first opening, kept in
/// <see cref="uiPool"/> for reuse, parented under one of five full-screen layers and handed its
/// parameters. Lives on the interface root; reached through <see cref="instance"/>.
/// </summary>
public sealed partial class UIManager : Component
{
    public static UIManager? instance { get; private set; }

    /// <summary>The main-menu tab that is open; NONE is the main view. Written by the menu bar.</summary>
    public static UIType mainMenuSelect = UIType.NONE;

    /// <summary>The interface root the layers are made under; the manager's own node unless set before waking.</summary>
    public Node? overlayContainer;

    public readonly Dictionary<UIType, BaseUI> uiPool = new();
    public readonly Dictionary<UIType, string> uiPaths = new();

    /// <summary>Open screens in the order they were last shown; each at most once.</summary>
    public readonly List<UIType> uiTypeList = new();

    public Node mapLayer = null!;
    public Node panelLayer = null!;
    public Node menuLayer = null!;
    public Node popupLayer = null!;
    public Node topLayer2 = null!;

    protected override void Awake()
    {
        instance = this;
        foreach (var t in Enum.GetValues<UIType>())
            if (t != UIType.NONE) uiPaths[t] = "Prefabs/UI/" + t;
        overlayContainer ??= Node;
        // Creation order is drawing order: the map layer at the bottom, topLayer2 on top.
        mapLayer = NewLayer("mapLayer");
        panelLayer = NewLayer("panelLayer");
        menuLayer = NewLayer("menuLayer");
        popupLayer = NewLayer("popupLayer");
        topLayer2 = NewLayer("topLayer2");
        RynEvent.AddEventListener<PlayerNotice>(PlayerEvents.NOTICE, PlayerEvents.scope, OnPlayerNotice);
        ResultUI.listenForResults();
        RynEvent.AddEventListener<string>(PlatformEvents.TIP, PlatformEvents.scope, OnPlatformTip);
        LoginScreens.listen();
        Keyboard.HotKeyPressed += onHotKey;
    }

    private Node NewLayer(string name)
    {
        var layer = overlayContainer!.AddChild(new Node(name));
        layer.StretchToParent();
        return layer;
    }

    protected override void OnDestroy()
    {
        RynEvent.RemoveEventListener<PlayerNotice>(PlayerEvents.NOTICE, PlayerEvents.scope, OnPlayerNotice);
        ResultUI.stopListening();
        RynEvent.RemoveEventListener<string>(PlatformEvents.TIP, PlatformEvents.scope, OnPlatformTip);
        LoginScreens.stopListening();
        Keyboard.HotKeyPressed -= onHotKey;
        if (instance == this) instance = null;
    }

    public string? getUIPrefabPath(UIType uiType) => uiPaths.GetValueOrDefault(uiType);

    public BaseUI? showMapUI(UIType uiType, ParamSender? data = null) => Open(uiType, data, mapLayer, stretchMask: false);
    public BaseUI? showUI(UIType uiType, ParamSender? data = null) => Open(uiType, data, panelLayer, stretchMask: true);
    public BaseUI? showMenu(UIType uiType, ParamSender? data = null) => Open(uiType, data, menuLayer, stretchMask: true);
    public BaseUI? showPopup(UIType uiType, ParamSender? data = null) => Open(uiType, data, popupLayer, stretchMask: true);

    /// <summary>Whether the game has the screen's template; the screens of later work are mapped before they exist.</summary>
    public bool isBuilt(UIType uiType) => getUIPrefabPath(uiType) is { } path && Resources.Exists<Template>(path);

    /// <summary>What a button of a screen still to be made says instead of opening it.</summary>
    public const string ComingSoonTip = "即将开放";

    /// <summary>Opens the popup if the game has it; otherwise the player is told it is coming.</summary>
    public BaseUI? showPopupIfBuilt(UIType uiType, ParamSender? data = null)
    {
        if (isBuilt(uiType)) return showPopup(uiType, data);
        showTips(ComingSoonTip);
        return null;
    }

    /// <summary>The cached screen, or null when it was never opened or has been destroyed.</summary>
    public BaseUI? GetBaseUI(UIType uiType) =>
        uiPool.TryGetValue(uiType, out var ui) && ui.IsAlive() ? ui : null;

    /// <summary>The screen shown last, or NONE when no screen is open.</summary>
    public UIType getTopUIType() => uiTypeList.Count == 0 ? UIType.NONE : uiTypeList[^1];

    private BaseUI? Open(UIType uiType, ParamSender? data, Node layer, bool stretchMask)
    {
        var ui = GetBaseUI(uiType) ?? Create(uiType, layer, stretchMask);
        if (ui == null) return null;
        var node = ui.Node;
        node.SetParent(layer);
        node.SetActive(true);
        node.SetAsLastSibling();
        ui.data = data;
        ui.show();
        uiTypeList.Remove(uiType);
        uiTypeList.Add(uiType);
        return ui;
    }

    private BaseUI? Create(UIType uiType, Node layer, bool stretchMask)
    {
        var path = getUIPrefabPath(uiType);
        var template = path == null ? null : LoaderManager.loadLocalRes<Template>(path);
        if (template == null)
        {
            Log.Write($"UIManager: no template for {uiType}.");
            return null;
        }
        var node = template.Instantiate(layer);
        var ui = node.GetComponent<BaseUI>();
        if (ui == null)
        {
            Log.Write($"UIManager: the template of {uiType} has no screen component on its root.");
            node.DestroyImmediate();
            return null;
        }
        uiPool[uiType] = ui;
        node.StretchToParent();
        if (stretchMask) node.Find("msk")?.StretchToParent();
        return ui;
    }

    /// <summary>Closes a screen; with <paramref name="isDestroy"/> its node is destroyed and forgotten.</summary>
    public void hideUI(UIType uiType, bool isDestroy = false)
    {
        uiTypeList.Remove(uiType);
        var ui = GetBaseUI(uiType);
        if (ui == null) return;
        ui.Node.SetActive(false);
        ui.hide();
        if (!isDestroy) return;
        uiPool.Remove(uiType);
        ui.Node.Destroy();
    }

    public static void Reset()
    {
        instance = null;
        mainMenuSelect = UIType.NONE;
        desc_tips_ui = null;
    }
}
