using System.Reflection;
using System.Runtime.CompilerServices;
using Tarn.Engine;

namespace Tarn.Game.Tests;

/// <summary>
/// Every type of the engine and the game that keeps static state is on the reset list of its
/// assembly, once, so a service added later cannot leak from one test (or one run) into the next.
/// </summary>
public sealed class ResetListTests
{
    /// <summary>
    /// Static fields that hold tables written once in code and never changed, by type or by
    /// "Type.field". Everything else that is static and can change must be reset.
    /// </summary>
    private static readonly Dictionary<string, string> Constants = new()
    {
        ["Tarn.Engine.UI.Text.Named"] = "the colour names of rich text",
        ["Tarn.Engine.Templates.PropertyWriter.ResourceLoaders"] = "how templates load each kind of resource",
        ["Tarn.Game.Config.ConfigManager.TableOptions"] = "the reader settings of the tables, frozen once used",
        ["Tarn.Game.Config.Validation.TableLoader.Strict"] = "the strict reader settings of the tables, frozen once used",
        ["Tarn.Game.Config.Validation.CodeIds"] = "the ids the code knows, for the content checker",
        ["Tarn.Game.Config.Validation.TemplateCheck.Extensions"] = "the file endings of each kind of resource",
        ["Tarn.Game.Showcase.DemoDirector"] = "the demo's script and tips",
    };

    private static readonly Assembly Engine = typeof(Scene).Assembly, Game = typeof(GameBoot).Assembly;

    // Types whose fields cannot hold changing state when the field itself cannot be reassigned.
    private static bool IsImmutable(Type t) =>
        t.IsValueType || t == typeof(string) || t == typeof(object) || t == typeof(Type) || t == typeof(Game.Core.EventScope) || typeof(Delegate).IsAssignableFrom(t)
        || t.Namespace is "System.Collections.Immutable" or "System.Collections.Frozen";

    private static bool IsGenerated(Type t) => t.Name.StartsWith('<') || t.IsDefined(typeof(CompilerGeneratedAttribute), false);

    /// <summary>The service a type belongs to: itself, or the outermost type it is nested in.</summary>
    private static Type Service(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    /// <summary>Every static field that can hold changing state, as "Type.field", by the service it belongs to.</summary>
    private static ILookup<Type, string> StatefulFields(Assembly assembly) =>
        (from t in assembly.GetTypes()
         where !IsGenerated(t) && (t.DeclaringType == null || !IsGenerated(Service(t)))
         from f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
         where !f.IsLiteral && !(f.IsInitOnly && IsImmutable(f.FieldType))
         let name = $"{t.FullName}.{f.Name}"
         where !Constants.ContainsKey(name) && !Constants.ContainsKey(t.FullName!)
         select (service: Service(t), name)).ToLookup(x => x.service, x => x.name);

    [Fact]
    public void Every_type_with_static_state_is_on_its_assemblys_reset_list()
    {
        var missing = new List<string>();
        foreach (var (assembly, list) in new[] { (Engine, Scene.Services()), (Game, GameBoot.Services()) })
        {
            var listed = list.Select(s => s.Service).ToHashSet();
            foreach (var service in StatefulFields(assembly))
                if (!listed.Contains(service.Key))
                    missing.Add($"{service.Key.FullName} ({string.Join(", ", service.Select(n => n[(n.LastIndexOf('.') + 1)..]))})");
        }
        Assert.True(missing.Count == 0, "not on a reset list: " + string.Join("; ", missing));
    }

    [Fact]
    public void The_lists_name_each_service_once_and_only_services_with_state_the_game_after_the_engine()
    {
        var engine = Scene.Services().Select(s => s.Service).ToList();
        var all = GameBoot.Services().Select(s => s.Service).ToList();
        Assert.Equal(engine, all.Take(engine.Count));
        Assert.Empty(all.GroupBy(t => t).Where(g => g.Count() > 1).Select(g => g.Key.Name));

        var stateful = StatefulFields(Engine).Concat(StatefulFields(Game)).Select(g => g.Key).ToHashSet();
        var stale = all.Where(t => !stateful.Contains(t)).Select(t => t.Name).ToList();
        Assert.True(stale.Count == 0, "listed but without static state: " + string.Join(", ", stale));
    }

    [Fact]
    public void Every_constant_named_as_such_exists()
    {
        var names = new[] { Engine, Game }.SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Select(f => $"{t.FullName}.{f.Name}").Append(t.FullName!))
            .ToHashSet();
        var stale = Constants.Keys.Where(k => !names.Contains(k)).ToList();
        Assert.True(stale.Count == 0, "no such field or type: " + string.Join(", ", stale));
    }
}
