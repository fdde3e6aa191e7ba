using Tarn.Engine;
using Tarn.Game.Core;
using Tarn.Game.Player;

namespace Tarn.Game.UI.Items;

/// <summary>
/// The small panel over an embedded gem: lock or unlock it, or take it out. A press anywhere else
/// closes it.
/// </summary>
public class GrpRemoveGem : Component
{
    public const string LockName = "btn_lock", RemoveName = "btn_remove";

    public int artifactId;
    public int gemId;
    /// <summary>Run just before the gem is taken out.</summary>
    public Action? remcb;
    /// <summary>Closes the panel.</summary>
    public Action? destroySelfCB;
    public bool isLock;

    private Button1? _lock, _remove;
    private Action? _onLock, _onRemove;
    private bool _removed;
    // The press that opened the panel may fall in its first frame; it is not a press beside it.
    private int _bornFrame = -1;

    public void setData(int artifactId, int gemId)
    {
        this.artifactId = artifactId;
        this.gemId = gemId;
        _removed = false;
        _bornFrame = Time.frameCount;
        isLock = SingleDataMgr.ins.artifactData.getGem(gemId)?.isLock ?? false;
        updateLockIcon();
    }

    public void updateLockIcon() => BaseUI.setSprite(Node, LockName, GemSprites.lockIcon(isLock));

    public void setRemoveGemCallback(Action? cb) => remcb = cb;

    public void setDestorySelf(Action? cb) => destroySelfCB = cb;

    protected override void Start()
    {
        _lock = Node.Find(LockName)?.GetComponent<Button1>();
        if (_lock != null) _lock.clickHandler = _onLock ??= onLock;
        _remove = Node.Find(RemoveName)?.GetComponent<Button1>();
        if (_remove != null) _remove.clickHandler = _onRemove ??= onRemoveGem;
    }

    public void onLock()
    {
        if (_removed) return;
        isLock = !isLock;
        updateLockIcon();
        SingleDataMgr.ins.artifactData.lockGem(gemId, isLock);
    }

    /// <summary>Takes the gem out once, however often the button is pressed before the panel goes.</summary>
    public void onRemoveGem()
    {
        if (_removed) return;
        _removed = true;
        remcb?.Invoke();
        SingleDataMgr.ins.artifactData.uninstallGem(artifactId, gemId);
        destroySelfCB?.Invoke();
    }

    protected override void Update()
    {
        if (Pointer.pressedThisFrame && Time.frameCount != _bornFrame && GameUtils.isClickOutside(Node))
            destroySelfCB?.Invoke();
    }

    public void clear()
    {
        _lock?.clear();
        _remove?.clear();
        remcb = null;
        destroySelfCB = null;
    }
}
