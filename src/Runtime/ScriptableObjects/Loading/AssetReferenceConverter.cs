using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// Lets one settings asset point at another: in JSON a string names the other asset's file and is resolved
/// through <see cref="GameAssets"/> (so every reference to one name is the same object), while an object is
/// an asset written in place. Put on an asset class with [JsonConverter(typeof(AssetReferenceConverter&lt;T&gt;))].
/// </summary>
public sealed class AssetReferenceConverter<T> : JsonConverter<T> where T : class, new()
{
    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Null:
                return null;
            case JsonTokenType.String:
                return GameAssets.ResolveReference<T>(reader.GetString() ?? "");
            case JsonTokenType.StartObject:
                return AssetFieldReader.ReadFields<T>(ref reader, options);
            default:
                throw new JsonException($"{typeof(T).Name} expects an asset name or an object, found {reader.TokenType}");
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var name = GameAssets.NameOf(value);
        if (name != null) writer.WriteStringValue(name);
        else AssetFieldReader.WriteFields(writer, value, options);
    }
}
