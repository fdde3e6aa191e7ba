using Tarn.Engine;
using Tarn.Engine.Templates;
using Tarn.Game.Core;

namespace Tarn.Game.Battle;

/// <summary>
/// Idle objects of one kind made from one template: taken last-in-first-out, made from the template
/// (loaded on first need) when none is idle. <typeparamref name="T"/> is the component handed out,
/// or <see cref="Node"/> for plain nodes.
/// </summary>
internal sealed class TemplatePool<T>(string path) where T : class
{
    public Template? template;
    public readonly List<T> idle = new();

    public T? Get()
    {
        if (idle.Count > 0)
        {
            var last = idle[^1];
            NodeOf(last).SetActive(true);
            idle.RemoveAt(idle.Count - 1);
            return last;
        }
        template ??= LoaderManager.loadLocalRes<Template>(path);
        return template == null ? null : Pools.Pick<T>(template.Instantiate(null));
    }

    /// <summary>Inactive and idle again; the node stays where it is in the tree.</summary>
    public void Recycle(T obj)
    {
        NodeOf(obj).SetActive(false);
        idle.Add(obj);
    }

    /// <summary>Destroys the idle objects; objects in use are not touched. The template stays until the pools are torn down.</summary>
    public void Clear()
    {
        foreach (var obj in idle) NodeOf(obj).Destroy();
        idle.Clear();
    }

    /// <summary>Drops the idle list and the template without destroying anything (the scene goes with a reset).</summary>
    public void Forget()
    {
        idle.Clear();
        template = null;
    }

    internal static Node NodeOf(T obj) => obj as Node ?? ((Component)(object)obj).Node;
}

/// <summary>Idle objects filed under an int key, each list last-in-first-out.</summary>
internal sealed class KeyedPool<T> where T : Component
{
    public readonly Dictionary<int, List<T>> idle = new();

    public T? Get(int key)
    {
        if (!idle.TryGetValue(key, out var list) || list.Count == 0) return null;
        var last = list[^1];
        last.Node.SetActive(true);
        list.RemoveAt(list.Count - 1);
        return last;
    }

    public void Recycle(int key, T obj)
    {
        obj.Node.SetActive(false);
        if (!idle.TryGetValue(key, out var list)) idle[key] = list = new List<T>();
        list.Add(obj);
    }

    public void Clear()
    {
        foreach (var list in idle.Values)
            foreach (var obj in list) obj.Node.Destroy();
        idle.Clear();
    }
}
