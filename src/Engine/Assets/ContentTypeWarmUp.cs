using System.Reflection;

namespace Ziradodu.Engine.Assets;

/// <summary>
/// Builds the JSON reader's description of asset types ahead of the first load, several types at once. Reading
/// the first file of a type spends most of its time describing the type (its fields, their converters, the
/// accessors made for them), which the reader does one type after another on the loading thread; the
/// descriptions are kept in the shared options, so the loads that follow find them ready.
/// </summary>
public static class ContentTypeWarmUp
{
    /// <summary>Describes <paramref name="roots"/> and every type their fields and properties hold, in parallel.</summary>
    public static void Prepare(IEnumerable<Type> roots)
    {
        var found = new HashSet<Type>();
        var pending = new Stack<Type>(roots);
        while (pending.Count > 0)
        {
            var type = pending.Pop();
            if (!Describable(type) || !found.Add(type)) continue;
            foreach (var inner in Held(type)) pending.Push(inner);
        }
        Parallel.ForEach(found, type =>
        {
            try { ContentLoader.JsonOptions.GetTypeInfo(type); }
            // A type the reader cannot describe fails the same way when a file of it is loaded, and is reported then.
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException) { }
        });
    }

    private static bool Describable(Type type) =>
        !type.IsGenericTypeDefinition && !type.IsPointer && !type.IsByRef && !type.ContainsGenericParameters &&
        type != typeof(object) && !typeof(Delegate).IsAssignableFrom(type) && !type.IsInterface;

    private static IEnumerable<Type> Held(Type type)
    {
        if (type.IsArray)
        {
            yield return type.GetElementType()!;
            yield break;
        }
        if (type.IsGenericType)
            foreach (var argument in type.GetGenericArguments())
                yield return argument;
        // Framework types describe themselves; only the game's own types have fields worth following.
        if (type.IsPrimitive || type.IsEnum || type.Assembly == typeof(object).Assembly) yield break;
        const BindingFlags members = BindingFlags.Instance | BindingFlags.Public;
        foreach (var field in type.GetFields(members)) yield return field.FieldType;
        foreach (var property in type.GetProperties(members))
            if (property.GetIndexParameters().Length == 0)
                yield return property.PropertyType;
    }
}
