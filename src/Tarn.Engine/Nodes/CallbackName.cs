using System.Runtime.CompilerServices;

namespace Tarn.Engine;

/// <summary>Names a callback in a fault message, as its author would look for it.</summary>
public static class CallbackName
{
    /// <summary>"Type.Method"; a lambda is named by the method it was written in ("lambda in Type.Method").</summary>
    public static string Of(Delegate callback)
    {
        var method = callback.Method;
        var type = method.DeclaringType;
        // Lambdas live in generated classes nested in the class that wrote them.
        while (type is { DeclaringType: not null } && type.IsDefined(typeof(CompilerGeneratedAttribute), false))
            type = type.DeclaringType;
        var name = method.Name;
        int end = name.IndexOf('>');
        return name.StartsWith('<') && end > 1 ? $"lambda in {type?.Name}.{name[1..end]}" : $"{type?.Name}.{name}";
    }
}
