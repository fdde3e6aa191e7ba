namespace Tarn.Engine;

/// <summary>
/// One element of the scene tree. Every node carries a rectangle layout (see Node.Layout.cs),
/// an own active flag, an ordered list of children (the drawing order) and its components.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public Node(string name = "Node")
    {
        Name = name;
        _activeInHierarchy = true;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set when the node is destroyed; stays true afterwards.</summary>
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; private set; }

    /// <summary>The template this node was made from, so a live node can be copied again.</summary>
    public Templates.TemplateNode? Source { get; internal set; }

    /// <summary>Free slot for the owner of the node (pools, screens) to tag it.</summary>
    public object? Tag { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    public Node GetChild(int index) => _children[index];

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActive();
    }

    private void RefreshActive()
    {
        bool now = _activeSelf && (Parent == null || Parent._activeInHierarchy);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        // By index, not a copy: pools flip nodes on and off all the time and this must not allocate.
        // A hook that adds or removes siblings shifts the walk by one at most, which only matters for
        // the node it touched, and that node refreshed itself when it moved.
        for (int i = 0; i < _components.Count; i++)
            _components[i].RefreshEnabled();
        for (int i = 0; i < _children.Count; i++)
            _children[i].RefreshActive();
    }

    /// <summary>Moves the node under <paramref name="parent"/> (or detaches it), as the last child.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A node cannot become its own descendant.");
        var world = worldPositionStays ? WorldPosition : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays) WorldPosition = world;
        RefreshActive();
    }

    public Node AddChild(Node child)
    {
        child.SetParent(this);
        return child;
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names separated by '/', such as "top/btn_start".</summary>
    public Node? Find(string path)
    {
        Node? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in current!._children)
                if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for the first node of that name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsDestroyed) return c;
            var hit = c.FindDeep(name);
            if (hit != null) return hit;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Node != null) throw new InvalidOperationException("Component already attached.");
        component.Attach(this);
        _components.Add(component);
        component.RunAwake();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Attaches without waking; the template builder wakes all components once the tree exists.</summary>
    internal void AttachAsleep(Component component)
    {
        component.Attach(this);
        _components.Add(component);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var c in _children)
        {
            var hit = c.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in _children)
            child.CollectComponents(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>
    /// Destroys the node at the end of the frame. Safe to call more than once. The node keeps
    /// working for the rest of this frame and reports <see cref="IsDestroyed"/> from the end of it.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        DestroyPending = true;
        Scene.QueueDestroy(this);
    }

    /// <summary>Destroys at once; used by the end-of-frame pass and by tear-down.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed) return;
        foreach (var child in _children.ToArray())
            child.DestroyImmediate();
        foreach (var c in _components.ToArray())
            c.DestroyNow();
        _activeInHierarchy = false;
        IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
        _components.Clear();
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Walks the subtree in drawing order (parent before children, siblings first to last).</summary>
    public IEnumerable<Node> Descendants()
    {
        foreach (var c in _children)
        {
            yield return c;
            foreach (var d in c.Descendants()) yield return d;
        }
    }

    public override string ToString() => Parent == null ? Name : Parent + "/" + Name;
}
