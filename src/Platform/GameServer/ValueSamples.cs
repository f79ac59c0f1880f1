using System.Collections;
using System.Reflection;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Made-up values of a record type, every field and array filled one level down, so that writing one as JSON meets
/// each converter the real records will: the first save of a record compiles them otherwise, on the frame.
/// </summary>
internal static class ValueSamples
{
    private const int Depth = 4;

    public static object? Make(Type type, int depth = 0)
    {
        if (depth > Depth || type.ContainsGenericParameters || type.IsPointer || type.IsByRef || type.IsAbstract) return null;
        if (type == typeof(string)) return "";
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            if (type.GetArrayRank() != 1 || element.ContainsGenericParameters) return null;
            var array = Array.CreateInstance(element, 1);
            if (Make(element, depth + 1) is { } item) array.SetValue(item, 0);
            return array;
        }
        if (type.IsPrimitive || type.IsEnum || type == typeof(decimal) || Nullable.GetUnderlyingType(type) != null) return Activator.CreateInstance(type);
        if (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null) return null;
        var value = Activator.CreateInstance(type)!;
        if (value is IList list && type.IsGenericType && type.GetGenericArguments() is [var listed])
        {
            if (Make(listed, depth + 1) is { } item) list.Add(item);
            return value;
        }
        if (value is IEnumerable) return value;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly && field.FieldType != type && Make(field.FieldType, depth + 1) is { } inner) field.SetValue(value, inner);
        return value;
    }
}
