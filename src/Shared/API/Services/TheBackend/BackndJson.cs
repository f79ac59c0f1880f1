using System.Text.Json;
using System.Text.Json.Nodes;
using Ziradodu.Engine;

namespace Services.TheBackend;

/// <summary>The JSON reader for replies: records with public fields, names as the server writes them.</summary>
internal static class BackndJson
{
    private static readonly JsonSerializerOptions options = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>Decodes JSON text; a malformed or empty text is logged and gives the default.</summary>
    public static T? Decode<T>(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, options);
        }
        catch (JsonException e)
        {
            Debug.LogWarning($"[backnd] could not read a server reply as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    /// <summary>A JSON value as text: a string's characters, anything else as JSON.</summary>
    public static string? Text(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : node?.ToJsonString();

    public static int Count(JsonNode? node) =>
        node switch
        {
            JsonArray array => array.Count,
            JsonObject obj => obj.Count,
            _ => 0,
        };
}
