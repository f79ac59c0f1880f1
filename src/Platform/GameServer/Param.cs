using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Column values for an insert, update or function call. A value is turned into JSON text when it is added,
/// so changing the object afterwards does not change what is sent.
/// </summary>
public sealed class Param
{
    internal static readonly JsonSerializerOptions ValueOptions = new() { IncludeFields = true };

    private readonly List<ParamEntry> entries = new();

    internal IReadOnlyList<ParamEntry> Entries => entries;

    public int Count => entries.Count;

    public Param Add(string key, object? value)
    {
        entries.Add(new ParamEntry(key, ToText(value), null, 0, false));
        return this;
    }

    public Param AddCalculation(string key, GameInfoOperator calculation, int value) => AddNumber(key, calculation, value, true);

    public Param AddCalculation(string key, GameInfoOperator calculation, long value) => AddNumber(key, calculation, value, true);

    public Param AddCalculation(string key, GameInfoOperator calculation, double value) => AddNumber(key, calculation, value, false);

    /// <summary>
    /// Writes a made-up value of each type as a column value is written, and throws it away: the framework's JSON
    /// code over a record type is compiled the first time one is written, so a worker thread does it before the first
    /// save of that record would, on the frame. Returns how many types were written.
    /// </summary>
    public static int PrepareValueTypes(IEnumerable<Type> types)
    {
        var count = 0;
        foreach (var type in types)
        {
            foreach (var form in new[] { type, type.MakeArrayType() })
            {
                try
                {
                    if (ValueSamples.Make(form) is not { } sample) continue;
                    _ = ToText(sample);
                    count++;
                }
                // Only time is lost: a type that cannot be written here fails the same way when it is saved.
                catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException or JsonException or MemberAccessException or TargetInvocationException) { }
            }
        }
        return count;
    }

    public bool ContainsKey(string key) => entries.Exists(e => e.Key == key);

    /// <summary>The parameter set as one JSON object; a key given twice keeps its last value.</summary>
    public JsonObject ToJson()
    {
        var result = new JsonObject();
        foreach (var entry in entries)
            result[entry.Key] = entry.Operator == null ? entry.Value : JsonValue.Create(entry.Operand);
        return result;
    }

    private Param AddNumber(string key, GameInfoOperator calculation, double value, bool isInteger)
    {
        if (!Enum.IsDefined(calculation)) throw new ArgumentOutOfRangeException(nameof(calculation), calculation, null);
        entries.Add(new ParamEntry(key, null, calculation, value, isInteger));
        return this;
    }

    internal static JsonNode? ToNode(object? value) =>
        value switch
        {
            null => null,
            JsonNode node => node.DeepClone(),
            JsonText text => JsonNode.Parse(text.Utf8),
            _ => JsonSerializer.SerializeToNode(value, value.GetType(), ValueOptions),
        };

    // Straight to UTF-8 text, the form the database stores: building a tree first and writing it out cost as much
    // again as the save's disk work, and a string of it twice the bytes.
    internal static byte[]? ToText(object? value) =>
        value switch
        {
            null => null,
            JsonNode node => Encoding.UTF8.GetBytes(node.ToJsonString()),
            JsonText text => text.Utf8,
            _ => JsonSerializer.SerializeToUtf8Bytes(value, value.GetType(), ValueOptions),
        };
}
