using System.Reflection;
using System.Reflection.Emit;

namespace Tarn.Game.Tests.Layers;

/// <summary>
/// The types a type names in compiled code: its base type and interfaces, the types of its fields,
/// parameters, results and locals, and every type, method and field its method bodies refer to.
/// Constants are inlined by the compiler and leave no trace here; the source test reads the
/// using directives for those.
/// </summary>
internal static class TypeReferences
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    /// <summary>Each type <paramref name="type"/> names, with the member that names it.</summary>
    public static IEnumerable<(Type used, string where)> Of(Type type)
    {
        foreach (var t in Parts(type.BaseType)) yield return (t, "base type");
        foreach (var i in type.GetInterfaces())
            foreach (var t in Parts(i)) yield return (t, "interface");
        foreach (var f in type.GetFields(Declared))
            foreach (var t in Parts(f.FieldType)) yield return (t, f.Name);
        var methods = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in methods)
            foreach (var t in InMethod(type, m)) yield return (t, m.Name);
    }

    private static IEnumerable<Type> InMethod(Type owner, MethodBase m)
    {
        foreach (var t in Signature(m)) yield return t;
        var body = m.GetMethodBody();
        if (body == null) yield break;
        foreach (var local in body.LocalVariables)
            foreach (var t in Parts(local.LocalType)) yield return t;
        var typeArgs = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArgs = m.IsGenericMethod ? m.GetGenericArguments() : null;
        foreach (var token in Tokens(body.GetILAsByteArray()!))
        {
            var member = m.Module.ResolveMember(token, typeArgs, methodArgs);
            foreach (var t in Named(member)) yield return t;
        }
    }

    private static IEnumerable<Type> Named(MemberInfo? member) => member switch
    {
        Type t => Parts(t),
        FieldInfo f => Parts(f.DeclaringType).Concat(Parts(f.FieldType)),
        MethodBase mb => Parts(mb.DeclaringType).Concat(Signature(mb)),
        _ => [],
    };

    private static IEnumerable<Type> Signature(MethodBase m)
    {
        var types = m.GetParameters().Select(p => p.ParameterType);
        if (m is MethodInfo mi) types = types.Append(mi.ReturnType);
        if (m.IsGenericMethod) types = types.Concat(m.GetGenericArguments());
        return types.SelectMany(Parts);
    }

    /// <summary>A type with its element and generic argument types, generic types as their definitions.</summary>
    private static IEnumerable<Type> Parts(Type? t)
    {
        if (t == null || t.IsGenericParameter) yield break;
        if (t.HasElementType)
        {
            foreach (var p in Parts(t.GetElementType())) yield return p;
            yield break;
        }
        yield return t.IsGenericType ? t.GetGenericTypeDefinition() : t;
        if (!t.IsGenericType) yield break;
        foreach (var a in t.GetGenericArguments())
            foreach (var p in Parts(a)) yield return p;
    }

    /// <summary>The metadata tokens among the operands of a method body (types, methods, fields).</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        var i = 0;
        while (i < il.Length)
        {
            short code = il[i++];
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il[i++]));
            switch (Operands[code])
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineTok:
                case OperandType.InlineType:
                    yield return BitConverter.ToInt32(il, i);
                    i += 4;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineSwitch:
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                default:
                    i += 4;
                    break;
            }
        }
    }
}
