/*
 * Converts between plain JSON trees and trees in which each value is wrapped in a one-member
 * object naming its kind. ToTyped and Flatten recurse in opposite directions, TypedRows applies
 * ToTyped cell by cell to a whole reply, and TryNumber and Text read single plain values. The
 * conversions build new nodes or clone, because a JsonNode has one parent and adding it to a
 * second tree throws. Numbers travel as text, so a parsed number keeps its written digits instead
 * of being rounded through a double.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The server's typed form of stored values ({"S": text}, {"N": number text}, {"BOOL": b}, {"NULL": true},
/// {"M": map}, {"L": list}) and the way back to plain JSON. Raw replies carry the typed form; the
/// flattened accessors give plain JSON.
/// </summary>
internal static class TypedJson
{
    /// <summary>
    /// Null gets a wrapper too, so the result itself is never null. For example {"a":5} becomes
    /// {"M":{"a":{"N":"5"}}}.
    /// </summary>
    public static JsonNode ToTyped(JsonNode? value)
    {
        switch (value)
        {
            case null:
                return new JsonObject { ["NULL"] = true };
            case JsonObject map:
            {
                var typed = new JsonObject();
                foreach (var (key, child) in map) typed[key] = ToTyped(child);
                return new JsonObject { ["M"] = typed };
            }
            case JsonArray list:
            {
                var typed = new JsonArray();
                foreach (var child in list) typed.Add(ToTyped(child));
                return new JsonObject { ["L"] = typed };
            }
            default:
            {
                return value.GetValueKind() switch
                {
                    JsonValueKind.String => new JsonObject { ["S"] = value.GetValue<string>() },
                    JsonValueKind.Number => new JsonObject { ["N"] = NumberText((JsonValue)value) },
                    JsonValueKind.True => new JsonObject { ["BOOL"] = true },
                    JsonValueKind.False => new JsonObject { ["BOOL"] = false },
                    _ => new JsonObject { ["NULL"] = true },
                };
            }
        }
    }

    /// <summary>The typed form of a rows reply: each column of each row typed, other members as they are.</summary>
    public static JsonNode TypedRows(JsonNode? flattened)
    {
        // A reply that is not an object gives this empty object.
        var result = new JsonObject();
        if (flattened is not JsonObject reply) return result;
        foreach (var (key, value) in reply)
        {
            if (key == "rows" && value is JsonArray rows)
            {
                var typedRows = new JsonArray();
                foreach (var row in rows)
                {
                    // A row that is not an object stays as an empty one, so the row count and
                    // positions hold.
                    var typedRow = new JsonObject();
                    if (row is JsonObject columns)
                        foreach (var (column, cell) in columns) typedRow[column] = ToTyped(cell);
                    typedRows.Add(typedRow);
                }
                result[key] = typedRows;
            }
            else if (key == "firstKey" && value != null)
            {
                // The key is wrapped under inDate: "x" becomes {"inDate":{"S":"x"}}. A null
                // firstKey takes the last branch and stays null.
                result[key] = new JsonObject { ["inDate"] = ToTyped(value) };
            }
            else
            {
                // Cloned because the node still belongs to the flattened reply.
                result[key] = value?.DeepClone();
            }
        }
        return result;
    }

    public static JsonNode? Flatten(JsonNode? typed)
    {
        // A wrapper has exactly one member; anything else counts as already plain and is copied.
        if (typed is not JsonObject wrapper || wrapper.Count != 1) return typed?.DeepClone();
        var (kind, inner) = wrapper.First();
        switch (kind)
        {
            case "S":
                return JsonValue.Create(inner?.GetValue<string>());
            case "N":
                // Parsing the text keeps its digits, so "1.50" comes back as 1.50; a null inside
                // reads as 0.
                return JsonNode.Parse(inner?.GetValue<string>() ?? "0");
            case "BOOL":
                return JsonValue.Create(inner?.GetValue<bool>() ?? false);
            case "NULL":
                return null;
            case "M":
            {
                var map = new JsonObject();
                if (inner is JsonObject members)
                    foreach (var (key, child) in members) map[key] = Flatten(child);
                return map;
            }
            case "L":
            {
                var list = new JsonArray();
                if (inner is JsonArray items)
                    foreach (var child in items) list.Add(Flatten(child));
                return list;
            }
            default:
                // A single member under another key is ordinary data: {"gold":5} comes back as a
                // copy.
                return typed.DeepClone();
        }
    }

    /// <summary>A JSON value turned to a node that owns its data (so it can be parsed and cloned freely).</summary>
    public static JsonNode? Own(JsonNode? value) => value == null ? null : JsonNode.Parse(value.ToJsonString());

    /// <summary>
    /// Takes a number or numeric text, so 12 and "12" both give 12. The invariant culture fixes the
    /// point as decimal mark, and "1,000" fails because the style allows no group separators. On
    /// failure number is 0.
    /// </summary>
    public static bool TryNumber(JsonNode? value, out double number)
    {
        number = 0;
        if (value is not JsonValue json) return false;
        return json.GetValueKind() switch
        {
            JsonValueKind.Number => double.TryParse(NumberText(json), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            JsonValueKind.String => double.TryParse(json.GetValue<string>(), NumberStyles.Float, CultureInfo.InvariantCulture, out number),
            _ => false,
        };
    }

    /// <summary>
    /// Strings come back without quotes, numbers as written, and objects, arrays and booleans as
    /// their JSON text; null stays null.
    /// </summary>
    public static string? Text(JsonNode? value)
    {
        if (value is not JsonValue json) return value?.ToJsonString();
        return json.GetValueKind() switch
        {
            JsonValueKind.String => json.GetValue<string>(),
            JsonValueKind.Null => null,
            JsonValueKind.Number => NumberText(json),
            _ => json.ToJsonString(),
        };
    }

    /// <summary>A number's text as written, without a JSON writer per value (rows hold hundreds of them).</summary>
    private static string NumberText(JsonValue value) =>
        value.TryGetValue<JsonElement>(out var element) ? element.GetRawText() : value.ToJsonString();
}
