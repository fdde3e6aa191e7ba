using System.Reflection;
using Tarn.Engine.UI;

namespace Tarn.Engine.Templates;

/// <summary>Maps the component names written in templates to the classes that implement them.</summary>
public static class ComponentRegistry
{
    private static readonly Dictionary<string, Type> _types = new();

    static ComponentRegistry() => RegisterEngine();

    private static void RegisterEngine()
    {
        _types.Clear();
        foreach (var t in new[] { typeof(Image), typeof(RawImage), typeof(Text), typeof(Button), typeof(InputField), typeof(ScrollRect), typeof(RectMask), typeof(Skeletal.SkeletonAnimation) })
            _types[t.Name] = t;
    }

    public static void Register<T>(string? name = null) where T : Component, new() => _types[name ?? typeof(T).Name] = typeof(T);

    /// <summary>Registers every concrete component class of the assembly under its class name.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var t in assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition && t.GetConstructor(Type.EmptyTypes) != null)
                _types[t.Name] = t;
    }

    public static Type? Find(string name) => _types.GetValueOrDefault(name);

    public static IReadOnlyCollection<string> Names => _types.Keys;

    /// <summary>Forgets every registration but the engine's own components.</summary>
    public static void Reset() => RegisterEngine();

    public static Component? Create(string name) =>
        _types.TryGetValue(name, out var t) ? (Component)Activator.CreateInstance(t)! : null;
}
