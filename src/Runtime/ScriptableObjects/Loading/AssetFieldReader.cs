using Ziradodu.Engine;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Reads and writes the public fields of an asset class by hand. The asset types carry a converter attribute
/// for name references, so the serializer cannot be asked to read them as plain objects without recursing.
/// </summary>
internal static class AssetFieldReader
{
    // Filled as it is used: each world keeps its own, so worlds side by side never write one table at once.
    private static ConcurrentDictionary<Type, Dictionary<string, FieldInfo>> fieldMaps => fieldMapsSlot.value;
    private static readonly WorldSlot<ConcurrentDictionary<Type, Dictionary<string, FieldInfo>>> fieldMapsSlot = new(() => new ConcurrentDictionary<Type, Dictionary<string, FieldInfo>>());

    public static T ReadFields<T>(ref Utf8JsonReader reader, JsonSerializerOptions options) where T : class, new()
    {
        var asset = new T();
        var fields = FieldsOf(typeof(T));
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return asset;
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException($"{typeof(T).Name}: expected a field name");
            var name = reader.GetString() ?? "";
            reader.Read();
            if (!fields.TryGetValue(name, out var field))
            {
                reader.Skip();
                continue;
            }
            GameAssets.EnterField(name);
            try
            {
                field.SetValue(asset, JsonSerializer.Deserialize(ref reader, field.FieldType, options));
            }
            finally
            {
                GameAssets.LeaveField();
            }
        }
        throw new JsonException($"{typeof(T).Name}: the object is not closed");
    }

    public static void WriteFields(Utf8JsonWriter writer, object asset, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        foreach (var field in asset.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            writer.WritePropertyName(field.Name);
            JsonSerializer.Serialize(writer, field.GetValue(asset), field.FieldType, options);
        }
        writer.WriteEndObject();
    }

    private static Dictionary<string, FieldInfo> FieldsOf(Type type) => fieldMaps.GetOrAdd(type, t =>
    {
        var map = new Dictionary<string, FieldInfo>(StringComparer.OrdinalIgnoreCase);
        foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            map.TryAdd(f.Name, f);
        return map;
    });
}
