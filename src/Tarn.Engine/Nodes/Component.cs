using System.Collections;

namespace Tarn.Engine;

/// <summary>
/// Behaviour attached to a node. Hooks: <see cref="Awake"/> when added, <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> as the node's effective active flag or <see cref="Enabled"/> changes,
/// <see cref="Start"/> before the first update, <see cref="Update"/> once a frame while enabled, and
/// <see cref="OnDestroy"/> when the component or its node is destroyed.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    private bool _isEnabledNow;
    internal bool Started;
    internal bool Awoken;
    internal bool Tracked;

    /// <summary>The node the component lives on. Only null before it is attached.</summary>
    public Node Node { get; private set; } = null!;

    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            RefreshEnabled();
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _isEnabledNow;

    internal void Attach(Node node) => Node = node;

    internal void RunAwake()
    {
        if (Awoken) return;
        Awoken = true;
        Awake();
    }

    internal void RefreshEnabled()
    {
        if (!Awoken) return;
        bool now = _enabled && !IsDestroyed && Node != null && Node.ActiveInHierarchy;
        if (now == _isEnabledNow) return;
        _isEnabledNow = now;
        if (now)
        {
            Scene.Track(this);
            Scene.Guard(this, Scene.Hook.OnEnable);
        }
        else
        {
            Routines.StopAll(this);
            Scene.Guard(this, Scene.Hook.OnDisable);
        }
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        if (_isEnabledNow)
        {
            _isEnabledNow = false;
            Routines.StopAll(this);
            Scene.Guard(this, Scene.Hook.OnDisable);
        }
        IsDestroyed = true;
        Scene.Guard(this, Scene.Hook.OnDestroy);
        Node?.RemoveComponent(this);
    }

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    /// <summary>Starts a resumable routine owned by this component; it stops when the component is disabled or destroyed.</summary>
    public Routine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);

    public void StopCoroutine(Routine? routine) => Routines.Stop(routine);

    public void StopAllCoroutines() => Routines.StopAll(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called once after a template has built this component's node and all its children.</summary>
    protected internal virtual void OnTemplateBuilt() { }

    // Shortcuts that keep behaviour code close to how the designs read.
    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();
    public string Name => Node.Name;
}

public static class NodeExtensions
{
    /// <summary>True for a node that exists and has not been destroyed.</summary>
    public static bool IsAlive(this Node? node) => node != null && !node.IsDestroyed;

    /// <summary>True for a component that exists and has not been destroyed.</summary>
    public static bool IsAlive(this Component? c) => c != null && !c.IsDestroyed && c.Node != null && !c.Node.IsDestroyed;
}
