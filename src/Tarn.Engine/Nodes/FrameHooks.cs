using System.Reflection;

namespace Tarn.Engine;

/// <summary>
/// Whether a component type has a frame hook (Start, Update or LateUpdate) of its own. The frame walks
/// only the components that have one: in a battle most components are the images of skeleton slots,
/// thousands of them, which only hold what is drawn.
/// </summary>
internal static class FrameHooks
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<Type, bool> _byType = new();

    public static bool Of(Type type)
    {
        if (_byType.TryGetValue(type, out var has)) return has;
        has = Declares(type, nameof(Component.Start)) || Declares(type, nameof(Component.Update)) || Declares(type, nameof(Component.LateUpdate));
        _byType[type] = has;
        return has;
    }

    private static bool Declares(Type type, string hook) =>
        type.GetMethod(hook, Instance, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    public static void Reset() => _byType.Clear();
}
