/*
 * Builds a template in two passes, because a component may refer to a node that is created after
 * it. Create walks the tree depth first and attaches components asleep, while Apply sets plain
 * values at once and queues node and component references. Build then resolves that queue against
 * the finished tree, joins it to the parent and wakes the components last. A member whose value
 * does not convert is logged and skipped, and the rest of the tree is still built.
 */
using System.Text.Json;

namespace Tarn.Engine.Templates;

/// <summary>
/// Turns a template into live nodes. All nodes and components exist and hold their template values
/// before any component wakes, so an Awake may rely on its references and children.
/// </summary>
public static class TemplateBuilder
{
    public static Node Build(TemplateNode template, Node? parent)
    {
        var components = new List<Component>();
        var deferred = new List<PropertyWriter.Deferred>();
        var root = Create(template, components, deferred);

        foreach (var d in deferred)
        {
            try
            {
                // A list of references converts as a whole, so one bad path in it leaves the
                // entire member unset.
                var value = PropertyWriter.Convert(d.Value, PropertyWriter.MemberType(d.Member), (path, type) => Resolve(root, path, type));
                PropertyWriter.Set(d.Target, d.Member, value);
            }
            catch (Exception e) when (PropertyWriter.IsValueError(e))
            {
                Log.Write($"Template {template.SourcePath}: {d.Target.GetType().Name}.{d.Member.Name}: {e.Message}");
            }
        }

        if (parent != null) root.SetParent(parent);
        // Separate loops finish each phase for the whole tree before the next begins: the first
        // component's OnTemplateBuilt runs after the last one's RunAwake. A parent's components
        // come before its children's.
        foreach (var c in components) c.RunAwake();
        foreach (var c in components) c.RefreshEnabled();
        foreach (var c in components) c.OnTemplateBuilt();
        return root;
    }

    /// <summary>Copies a live node made from a template: a fresh build of its template, with the node's own layout and flags.</summary>
    public static Node? Clone(Node original, Node? parent)
    {
        if (original.Source == null) return null;
        // Built without a parent, so components wake before the name, layout and active flag are
        // copied. Component values come from the template again, not from the original's current
        // state.
        var copy = Build(original.Source, null);
        copy.Name = original.Name;
        copy.Layout = original.Layout;
        copy.SetActive(original.ActiveSelf);
        if (parent != null) copy.SetParent(parent);
        return copy;
    }

    private static object? Resolve(Node root, string path, Type type)
    {
        var el = type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : type;
        // Paths start at the template's root, not at the node holding the component. The exception
        // is a value error, which Build catches and logs.
        var node = path == "." ? root : root.Find(path) ?? throw new KeyNotFoundException($"no node \"{path}\"");
        if (el == typeof(Node)) return node;
        // A subclass of the wanted type matches too, and the first match in component order wins.
        foreach (var c in node.Components)
            if (el.IsInstanceOfType(c)) return c;
        throw new KeyNotFoundException($"node \"{path}\" has no {el.Name}");
    }

    private static Node Create(TemplateNode t, List<Component> components, List<PropertyWriter.Deferred> deferred)
    {
        var n = new Node(t.Name)
        {
            Layout = t.Layout,
            Source = t,
        };
        n.SetActive(t.Active);
        foreach (var tc in t.Components)
        {
            var c = ComponentRegistry.Create(tc.Type);
            if (c == null)
            {
                Log.Write($"Template {t.SourcePath}: node \"{t.Name}\": no component named \"{tc.Type}\".");
                continue;
            }
            n.AttachAsleep(c);
            components.Add(c);
            foreach (var (name, value) in tc.Values)
                Apply(t, c, name, value, deferred);
        }
        foreach (var child in t.Children)
            Create(child, components, deferred).SetParent(n);
        return n;
    }

    private static void Apply(TemplateNode t, Component c, string name, JsonElement value, List<PropertyWriter.Deferred> deferred)
    {
        var member = PropertyWriter.FindMember(c.GetType(), name);
        if (member == null)
        {
            Log.Write($"Template {t.SourcePath}: node \"{t.Name}\": {c.GetType().Name} has no settable member \"{name}\".");
            return;
        }
        // Also true for arrays and lists of nodes or components, which wait in the queue as one
        // entry.
        if (PropertyWriter.IsReference(PropertyWriter.MemberType(member)))
        {
            deferred.Add(new PropertyWriter.Deferred(c, member, value));
            return;
        }
        try
        {
            PropertyWriter.Set(c, member, PropertyWriter.Convert(value, PropertyWriter.MemberType(member)));
        }
        catch (Exception e) when (PropertyWriter.IsValueError(e))
        {
            Log.Write($"Template {t.SourcePath}: node \"{t.Name}\": {c.GetType().Name}.{name}: {e.Message}");
        }
    }
}
