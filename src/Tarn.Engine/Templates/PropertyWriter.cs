using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Tarn.Engine.Templates;

/// <summary>
/// Writes template values into a component's public properties and fields, matched by name (exact
/// first, then ignoring letter case). Value forms: numbers, strings, booleans; [x, y] for vectors;
/// "#rrggbb(aa)" for colours; a resource path for sprites, textures, sounds and text assets; an enum
/// member's name; a node path relative to the template's root ("." for the root itself) for nodes
/// and for components (the first of that type on the node); arrays for lists and arrays of these.
/// </summary>
internal static class PropertyWriter
{
    /// <summary>A reference to resolve once every node of the instance exists.</summary>
    internal readonly record struct Deferred(Component Target, MemberInfo Member, JsonElement Value);

    public static MemberInfo? FindMember(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        MemberInfo? m = (MemberInfo?)t.GetProperty(name, flags) ?? t.GetField(name, flags);
        m ??= (MemberInfo?)t.GetProperty(name, flags | BindingFlags.IgnoreCase) ?? t.GetField(name, flags | BindingFlags.IgnoreCase);
        if (m is PropertyInfo p && p.SetMethod?.IsPublic != true) return null;
        if (m is FieldInfo f && (f.IsInitOnly || f.IsLiteral)) return null;
        return m;
    }

    public static Type MemberType(MemberInfo m) => m is PropertyInfo p ? p.PropertyType : ((FieldInfo)m).FieldType;

    public static bool IsReference(Type t)
    {
        var el = ElementType(t) ?? t;
        return el == typeof(Node) || typeof(Component).IsAssignableFrom(el);
    }

    /// <summary>The types a template names by resource path, each with its loader.</summary>
    private static readonly Dictionary<Type, Func<string, object?>> ResourceLoaders = new()
    {
        [typeof(Sprite)] = Resources.Load<Sprite>,
        [typeof(Texture)] = Resources.Load<Texture>,
        [typeof(AudioClip)] = Resources.Load<AudioClip>,
        [typeof(TextAsset)] = Resources.Load<TextAsset>,
        [typeof(Template)] = Resources.Load<Template>,
    };

    /// <summary>Types a template names by resource path.</summary>
    public static bool IsResource(Type t) => ResourceLoaders.ContainsKey(t);

    /// <summary>The item type of an array or list member; null for any other type.</summary>
    public static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    /// <summary>The ways a template value can fail to convert or to be set; each costs that one member only.</summary>
    public static bool IsValueError(Exception e) =>
        e is FormatException or InvalidOperationException or ArgumentException or KeyNotFoundException
            or IndexOutOfRangeException or OverflowException or TargetInvocationException;

    public static void Set(object target, MemberInfo m, object? value)
    {
        if (m is PropertyInfo p) p.SetValue(target, value);
        else ((FieldInfo)m).SetValue(target, value);
    }

    /// <summary>Converts a plain value; throws FormatException when it does not fit the type.</summary>
    public static object? Convert(JsonElement v, Type t, Func<string, Type, object?>? resolveRef = null)
    {
        if (t == typeof(string)) return v.ValueKind == JsonValueKind.Null ? null : v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
        if (t == typeof(int)) return v.GetInt32();
        if (t == typeof(float)) return v.GetSingle();
        if (t == typeof(double)) return v.GetDouble();
        if (t == typeof(bool)) return v.GetBoolean();
        if (t == typeof(Vector2)) return TemplateNode.Vec(v);
        if (t == typeof(Vector4))
            return new Vector4(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
        if (t == typeof(Color))
        {
            if (v.ValueKind == JsonValueKind.String && Color.TryParseHex(v.GetString(), out var c)) return c;
            if (v.ValueKind == JsonValueKind.Array)
                return new Color(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v.GetArrayLength() > 3 ? v[3].GetSingle() : 1f);
            throw new FormatException($"\"{v}\" is not a colour.");
        }
        if (t == typeof(RectF))
            return new RectF(v[0].GetSingle(), v[1].GetSingle(), v[2].GetSingle(), v[3].GetSingle());
        if (t.IsEnum)
            return v.ValueKind == JsonValueKind.Number ? Enum.ToObject(t, v.GetInt32()) : Enum.Parse(t, v.GetString()!, true);
        if (ResourceLoaders.TryGetValue(t, out var load))
        {
            var path = v.GetString() ?? "";
            return load(path) ?? throw new FormatException($"no resource \"{path}\"");
        }
        var el = ElementType(t);
        if (el != null)
        {
            var items = v.EnumerateArray().Select(x => Convert(x, el, resolveRef)).ToList();
            if (t.IsArray)
            {
                var arr = Array.CreateInstance(el, items.Count);
                for (int i = 0; i < items.Count; i++) arr.SetValue(items[i], i);
                return arr;
            }
            var list = (IList)Activator.CreateInstance(t)!;
            foreach (var x in items) list.Add(x);
            return list;
        }
        if (IsReference(t) && resolveRef != null)
            return v.ValueKind == JsonValueKind.Null ? null : resolveRef(v.GetString()!, t);
        throw new FormatException($"Members of type {t.Name} cannot be set from a template.");
    }
}
