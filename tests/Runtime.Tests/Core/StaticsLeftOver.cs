using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ziradodu.Dovozovo.Runtime.Tests.Core;

/// <summary>
/// Every static field of the given assemblies, read by reflection, sorted into what a new world must not find:
/// a static event with handlers, a delegate hook that is set, a mutable static outside the world (an instance
/// slot, a flag, a counter), and a shared collection with entries. Statics marked as shared by every world
/// (an attribute whose name holds "ProcessWide") are left out, as are values that cannot change (read-only
/// fields of immutable types) and the compiler's own lambda caches. Static arrays are compared before and after
/// a world ran instead, as the field never changes while what the array holds may.
/// </summary>
internal static class StaticsLeftOver
{
    internal sealed record Finding(string kind, string name, string detail)
    {
        public override string ToString() => $"{kind} {name}: {detail}";
    }

    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static List<Finding> Find(params Assembly[] assemblies)
    {
        var found = new List<Finding>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                // The serializer's build-time generator writes its resolver into the assembly under its own namespace.
                if (IsCompilerMade(type) || IsProcessWide(type) || type.Namespace?.StartsWith("MessagePack", StringComparison.Ordinal) == true) continue;
                foreach (var field in type.GetFields(Statics))
                {
                    if (field.IsLiteral || IsProcessWide(field) || IsProcessWide(MemberOf(type, field))) continue;
                    if (IsWorldOwned(field.FieldType) || IsProcessWide(field.FieldType)) continue;
                    if (type.IsGenericTypeDefinition)
                    {
                        found.Add(new("generic", Name(type, field), "a static of a generic class has one copy per type argument, which no check can list"));
                        continue;
                    }
                    if (Check(type, field) is { } finding) found.Add(finding);
                }
            }
        return found;
    }

    /// <summary>
    /// A copy of every static array's contents (read-only fields hold the array, not what is in it): a world that
    /// writes one, as a scratch buffer or a table filled on first use, shares what it wrote with every other world,
    /// and with the other threads' worlds at the same moment.
    /// </summary>
    public static Dictionary<FieldInfo, Array> SnapshotArrays(params Assembly[] assemblies)
    {
        var copies = new Dictionary<FieldInfo, Array>();
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (IsCompilerMade(type) || IsProcessWide(type) || type.IsGenericTypeDefinition) continue;
                foreach (var field in type.GetFields(Statics))
                {
                    if (!field.FieldType.IsArray || IsProcessWide(field) || IsProcessWide(MemberOf(type, field))) continue;
                    RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                    if (field.GetValue(null) is Array array) copies[field] = (Array)array.Clone();
                }
            }
        return copies;
    }

    /// <summary>The static arrays whose contents differ from <paramref name="before"/>.</summary>
    public static List<Finding> ChangedArrays(Dictionary<FieldInfo, Array> before)
    {
        var found = new List<Finding>();
        foreach (var (field, copy) in before)
        {
            if (field.GetValue(null) is not Array now) continue;
            var changed = now.Length != copy.Length;
            for (var i = 0; !changed && i < now.Length; i++) changed = !Equals(now.GetValue(i), copy.GetValue(i));
            if (changed) found.Add(new("written array", Name(field.DeclaringType!, field), "a world wrote into an array every world shares"));
        }
        return found;
    }

    private static Finding? Check(Type type, FieldInfo field)
    {
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        var value = field.GetValue(null);
        var name = Name(type, field);
        var ft = field.FieldType;
        if (typeof(Delegate).IsAssignableFrom(ft))
        {
            if (field.IsInitOnly) return null;
            if (value is Delegate d)
            {
                var isEvent = type.GetEvent(field.Name, Statics) != null;
                return new(isEvent ? "event" : "hook", name, $"{d.GetInvocationList().Length} handler(s): "
                    + string.Join(", ", d.GetInvocationList().Select(h => $"{h.Method.DeclaringType?.Name}.{h.Method.Name}")));
            }
            return new("mutable", name, "a delegate kept outside the world (empty now)");
        }
        if (!field.IsInitOnly)
        {
            if (value != null && !ft.IsValueType && !IsImmutable(ft))
                return new("slot", name, $"holds {Describe(value)}");
            return new("mutable", name, $"kept outside the world (now {Describe(value)})");
        }
        if (value is null || IsImmutable(ft) || ft.IsValueType && ft.IsPrimitive) return null;
        if (value is Array) return null;
        if (value is ICollection { Count: > 0 } c) return new("collection", name, $"{c.Count} entries");
        if (value is ICollection) return null;
        // A read-only struct field cannot be changed through the field: its value is fixed.
        if (ft.IsValueType || IsStateless(value.GetType()) || IsProcessWide(value.GetType())) return null;
        return new("shared", name, $"one {value.GetType().Name} for every world");
    }

    /// <summary>An object no world can change: every field of it, and of its bases, is read-only and immutable.</summary>
    private static bool IsStateless(Type t)
    {
        if (IsImmutable(t) || t == typeof(object)) return true;
        for (var b = t; b != null && b != typeof(object); b = b.BaseType)
            foreach (var f in b.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly || !(IsImmutable(f.FieldType) || f.FieldType.IsValueType && f.FieldType.IsPrimitive)) return false;
        return true;
    }

    // Settings objects of the framework that freeze at first use, cultures, and tables keyed by the object
    // itself (whose entries go with their keys' world) read the same from every world.
    private static readonly string[] frozenTypes =
    {
        "System.Text.Json.JsonSerializerOptions", "System.Globalization.CultureInfo", "MessagePack.MessagePackSerializerOptions",
        "System.Runtime.CompilerServices.ConditionalWeakTable`2", "System.Threading.AsyncLocal`1",
    };

    private static bool IsImmutable(Type t) =>
        frozenTypes.Contains(t.IsGenericType ? t.GetGenericTypeDefinition().FullName : t.FullName)
        || t == typeof(string) || t.IsEnum || t.IsPrimitive || t == typeof(Type) || t == typeof(decimal)
        || typeof(Delegate).IsAssignableFrom(t) || t.FullName?.StartsWith("System.Collections.Frozen.", StringComparison.Ordinal) == true
        || t.FullName?.StartsWith("System.Collections.Immutable.", StringComparison.Ordinal) == true
        || t.IsValueType && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => f.IsInitOnly && IsImmutable(f.FieldType));

    /// <summary>A slot whose values the world keeps: the field itself never changes.</summary>
    private static bool IsWorldOwned(Type t)
    {
        for (var b = t; b != null; b = b.BaseType)
            if (b.IsGenericType && b.GetGenericTypeDefinition() == typeof(Ziradodu.Engine.WorldSlot<>)) return true;
        return false;
    }

    private static string Describe(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        ICollection c => $"{value.GetType().Name} of {c.Count}",
        _ when value.GetType().IsPrimitive || value.GetType().IsEnum => value.ToString()!,
        _ => value.GetType().Name,
    };

    private static string Name(Type type, FieldInfo field)
    {
        var member = field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal)
            ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
        return $"{type.FullName}.{member}";
    }

    /// <summary>The property or event the field stands behind, for the attribute check.</summary>
    private static MemberInfo? MemberOf(Type type, FieldInfo field)
    {
        if (field.Name.StartsWith('<') && field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal))
            return type.GetProperty(field.Name[1..field.Name.IndexOf('>')], Statics);
        return type.GetEvent(field.Name, Statics);
    }

    private static bool IsCompilerMade(Type type) =>
        type.Name.StartsWith('<') || type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.Name.Contains('<')
        || type.DeclaringType is { } outer && IsCompilerMade(outer);

    internal static bool IsProcessWide(MemberInfo? member)
    {
        for (var m = member; m != null; m = m.DeclaringType)
            if (m.GetCustomAttributes(false).Any(a => a.GetType().Name.Contains("ProcessWide", StringComparison.Ordinal)))
                return true;
        return false;
    }
}
