using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;
using Ziradodu.Dovozovo.Runtime.Tests.Game;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

/// <summary>
/// docs/events.md says, for every static event and hook of the game, which methods listen to it once the game has
/// booted into its first fight. The map is made here from the running game; when the checked-in one differs it is
/// written anew and the test fails, so the change shows in the commit.
/// </summary>
public sealed class EventMapTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void The_checked_in_event_map_names_who_listens_in_a_fight()
    {
        string map;
        using (var f = new GameSceneFixture())
        {
            f.SignInAsGuestAndPlay();
            Assert.True(f.host.RunUntil(() => StageManager.Instance is { } s && EngineObject.IsAlive(s) && s.IsStageStarted, 1500),
                "the first stage did not start");
            f.host.Step(120);
            map = Map(typeof(EngineLoop).Assembly, typeof(Ziradodu.Platform.GameServer.Backend).Assembly,
                typeof(Ziradodu.Shared.ServiceLocator).Assembly, typeof(GameManager).Assembly, typeof(Ziradodu.Dovozovo.Game.GameApp).Assembly);
        }
        var file = Path.Combine(RepositoryRoot(), "docs", "events.md");
        var checkedIn = File.Exists(file) ? File.ReadAllText(file) : "";
        if (checkedIn == map) return;
        File.WriteAllText(file, map);
        Assert.Fail("docs/events.md was out of date and has been written anew: look at the change and commit it");
    }

    private static string Map(params Assembly[] assemblies)
    {
        var rows = new SortedDictionary<string, (string kind, SortedSet<string> listeners)>(StringComparer.Ordinal);
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.IsGenericTypeDefinition || type.Name.StartsWith('<')) continue;
                // A class made from a generic base owns that base's statics: they are listed under its name.
                var owners = type.BaseType is { IsConstructedGenericType: true } made ? new[] { type, made } : new[] { type };
                foreach (var owner in owners)
                    foreach (var field in owner.GetFields(Statics))
                    {
                        if (Describe(owner, field) is not { } row) continue;
                        var slot = field.GetValue(null)!;
                        var value = (Delegate?)slot.GetType().GetProperty("value")!.GetValue(slot);
                        var listeners = new SortedSet<string>(StringComparer.Ordinal);
                        foreach (var handler in value?.GetInvocationList() ?? Array.Empty<Delegate>()) listeners.Add(Listener(handler.Method));
                        rows[$"{Owner(type)}.{row.name}"] = (row.kind, listeners);
                    }
            }
        var text = new StringBuilder();
        text.Append("# Who listens to each static event\n\n")
            .Append("Written by `EventMapTests` from the game booted into its first fight (a guest, the first stage\n")
            .Append("started and two seconds played); do not edit it by hand. A hook is a static delegate the game sets\n")
            .Append("rather than adds to. Each listener is added inside its owner's `Listen` call (a hook with `Hook`,\n")
            .Append("or `SetHook` for one that answers to one owner at a time) and comes off with that owner. An event\n")
            .Append("with no listener here may still be listened to on a screen that is not open in a fight.\n\n");
        foreach (var (name, (kind, listeners)) in rows)
        {
            text.Append("- `").Append(name).Append('`');
            if (kind == "hook") text.Append(" (hook)");
            text.Append(": ");
            text.Append(listeners.Count == 0 ? "nothing listens" : string.Join(", ", listeners.Select(l => "`" + l + "`")));
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>The event or hook a world-owned store stands behind, by the store's name.</summary>
    private static (string name, string kind)? Describe(Type type, FieldInfo field)
    {
        var ft = field.FieldType;
        if (!ft.IsGenericType) return null;
        var def = ft.GetGenericTypeDefinition();
        if (def == typeof(WorldEvent<>) && field.Name.EndsWith("Handlers", StringComparison.Ordinal))
        {
            var name = field.Name[..^"Handlers".Length];
            var ev = type.GetEvents(Statics).FirstOrDefault(e => string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase));
            return ev == null ? null : (ev.Name, "event");
        }
        if (def == typeof(WorldSlot<>) && typeof(Delegate).IsAssignableFrom(ft.GetGenericArguments()[0]) && field.Name.EndsWith("Slot", StringComparison.Ordinal))
        {
            var name = field.Name[..^"Slot".Length];
            var hook = type.GetProperties(Statics).FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase));
            return hook == null ? null : (hook.Name, "hook");
        }
        return null;
    }

    private static string Owner(Type type) => type.DeclaringType is { } outer ? Owner(outer) + "." + type.Name : type.Name;

    /// <summary>Class and method of a listener; a lambda is named after the method that wrote it.</summary>
    private static string Listener(MethodInfo method)
    {
        var type = method.DeclaringType!;
        while (type.DeclaringType != null && (type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute))))
            type = type.DeclaringType;
        var name = method.Name;
        if (name.StartsWith('<')) name = name[1..name.IndexOf('>')] + " (a lambda)";
        return Owner(type) + "." + name;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Dovozovo.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository was not found above " + AppContext.BaseDirectory);
    }
}
