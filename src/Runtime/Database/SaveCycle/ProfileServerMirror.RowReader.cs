using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Reads the members of a fetched server row. A missing or mistyped member throws, so the conversion that
/// asked for it fails before it has changed anything; decimal texts that do not parse read as 0.
/// </summary>
internal sealed partial class ProfileServerMirror
{
    private static readonly JsonSerializerOptions rowOptions = new() { IncludeFields = true };

    /// <summary>Column of the first row, parsed afresh from its JSON text.</summary>
    private static JsonObject ObjectColumn(JsonArray rows, string column) =>
        Reparse(rows, column) as JsonObject ?? throw new FormatException($"column \"{column}\" is not an object");

    private static JsonArray ArrayColumn(JsonArray rows, string column) =>
        Reparse(rows, column) as JsonArray ?? throw new FormatException($"column \"{column}\" is not an array");

    private static JsonNode? Reparse(JsonArray rows, string column)
    {
        if (rows.Count == 0 || rows[0] is not JsonObject row) throw new FormatException("the reply holds no row");
        if (!row.TryGetPropertyValue(column, out var value) || value == null) throw new FormatException($"column \"{column}\" is missing");
        return JsonNode.Parse(value.ToJsonString());
    }

    private static JsonNode Required(JsonObject source, string key) =>
        source.TryGetPropertyValue(key, out var node) && node != null ? node : throw new FormatException($"member \"{key}\" is missing");

    private static int Int(JsonObject source, string key)
    {
        if (Required(source, key) is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int result))
            return result;
        throw new FormatException($"member \"{key}\" is not a 32-bit integer");
    }

    private static DateTime DateTimeOf(JsonObject source, string key)
    {
        var node = Required(source, key);
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.String &&
            DateTime.TryParse(value.GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var result))
            return result;
        throw new FormatException($"member \"{key}\" is not a date-time");
    }

    /// <summary>The member as text (a string's characters or a number's digits); text that is no number gives 0.</summary>
    private static ulong DecimalU64(JsonObject source, string key) =>
        ulong.TryParse(Text(Required(source, key)), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static int DecimalI32(JsonObject source, string key) =>
        int.TryParse(Text(Required(source, key)), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static string Text(JsonNode node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>().Trim() : node.ToJsonString();

    /// <summary>Null when the member holds JSON null (the step that needs it is skipped); missing fails.</summary>
    private static T[]? ArrayOf<T>(JsonObject source, string key)
    {
        if (!source.TryGetPropertyValue(key, out var node)) throw new FormatException($"member \"{key}\" is missing");
        if (node == null) return null;
        if (node is not JsonArray) throw new FormatException($"member \"{key}\" is not an array");
        return node.Deserialize<T[]>(rowOptions);
    }

    private static T ObjectOf<T>(JsonObject source, string key) =>
        Required(source, key) is JsonObject obj ? obj.Deserialize<T>(rowOptions)! : throw new FormatException($"member \"{key}\" is not an object");

    /// <summary>Each element of an array column as an object; a non-object element fails.</summary>
    private static IEnumerable<JsonObject> Elements(JsonArray array) =>
        array.Select(e => e as JsonObject ?? throw new FormatException("an element of the array is not an object"));
}
