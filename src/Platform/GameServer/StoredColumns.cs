using System.Text;
using System.Text.Json;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// A stored row's columns as JSON texts in their order, kept by the store beside what it wrote last, so an update
/// splices its columns in without reading, parsing and writing out the whole row again.
/// </summary>
internal sealed class StoredColumns
{
    private readonly List<KeyValuePair<string, string>> columns;

    public string Data { get; }

    private StoredColumns(string data, List<KeyValuePair<string, string>> columns)
    {
        Data = data;
        this.columns = columns;
    }

    /// <summary>The columns of a stored row's text; a text that is not a JSON object reads as no columns.</summary>
    public static StoredColumns Read(string data)
    {
        var columns = new List<KeyValuePair<string, string>>();
        try
        {
            using var document = JsonDocument.Parse(data);
            if (document.RootElement.ValueKind == JsonValueKind.Object)
                foreach (var property in document.RootElement.EnumerateObject())
                {
                    // A key given twice keeps its last value, in the place of its first, as a JSON object reads it.
                    var at = columns.FindIndex(c => c.Key == property.Name);
                    var column = new KeyValuePair<string, string>(property.Name, property.Value.GetRawText());
                    if (at >= 0) columns[at] = column;
                    else columns.Add(column);
                }
        }
        catch (JsonException) { }
        return new StoredColumns(data, columns);
    }

    /// <summary>The row with the given columns set (added at the end when new), as text and as columns.</summary>
    public StoredColumns With(IReadOnlyList<ParamEntry> entries)
    {
        var next = new List<KeyValuePair<string, string>>(columns.Count + entries.Count);
        next.AddRange(columns);
        foreach (var entry in entries)
        {
            var column = new KeyValuePair<string, string>(entry.Key, entry.Raw ?? "null");
            var at = next.FindIndex(c => c.Key == entry.Key);
            if (at >= 0) next[at] = column;
            else next.Add(column);
        }
        var length = 2;
        foreach (var c in next) length += c.Key.Length + c.Value.Length + 4;
        var text = new StringBuilder(length);
        text.Append('{');
        for (var i = 0; i < next.Count; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(JsonSerializer.Serialize(next[i].Key)).Append(':').Append(next[i].Value);
        }
        text.Append('}');
        return new StoredColumns(text.ToString(), next);
    }
}
