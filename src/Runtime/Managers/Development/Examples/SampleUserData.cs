/*
 * Holds one player row in typed fields and turns it from server JSON into an object, into readable
 * text, and into a Param for writing. Reading flattens each JSON value to a string first, then
 * parses it with the invariant culture, so the device's locale does not matter. The write is no
 * mirror of the read: it leaves out inDate and ownerInDate.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>A sample player row of the examples: a few numbers, an equipment map and an item list.</summary>
public class SampleUserData
{
    /// <summary>
    /// Taken from Backend when the object is built; the row constructor does not replace it, even
    /// if the row holds another name.
    /// </summary>
    public string nickName = Backend.UserNickName;
    public string ownerInDate = Backend.UserInDate;
    public string? inDate;
    public int hp;
    public int mp;
    public float atk;
    public long money;
    public Dictionary<string, string> equip = new();
    public List<string> items = new();
    public DateTime lastUpdate;

    public SampleUserData() { }

    /// <summary>Reads a row as the server gives it; a value that does not read stays at its start value.</summary>
    public SampleUserData(JsonNode row)
    {
        // A missing key gives an empty text, which does not parse and leaves 0; so does 12.5,
        // because the Integer style takes no decimal point.
        int.TryParse(Text(row["hp"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out hp);
        int.TryParse(Text(row["mp"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out mp);
        float.TryParse(Text(row["atk"]), NumberStyles.Float, CultureInfo.InvariantCulture, out atk);
        long.TryParse(Text(row["money"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out money);
        if (row["equip"] is JsonObject map)
            foreach (var (key, value) in map) equip[key] = Text(value);
        if (row["items"] is JsonArray list)
            foreach (var item in list) items.Add(Text(item));
        inDate = Text(row["inDate"]);
        // A time without an offset is taken as UTC and one with an offset is converted, so
        // 09:00+09:00 becomes 00:00 UTC.
        DateTime.TryParse(Text(row["lastUpdate"]), CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out lastUpdate);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.InvariantCulture, "hp : {0}\n", hp);
        text.AppendFormat(CultureInfo.InvariantCulture, "mp : {0}\n", mp);
        text.AppendFormat(CultureInfo.InvariantCulture, "atk : {0}\n", atk);
        text.AppendFormat(CultureInfo.InvariantCulture, "money : {0}\n", money);
        text.AppendFormat(CultureInfo.InvariantCulture, "lastUpdate : {0}\n", lastUpdate);
        text.Append("equip\n");
        foreach (var (key, value) in equip) text.Append('-').Append(key).Append(" : ").Append(value).Append('\n');
        text.Append('\n');
        text.Append("items : ");
        foreach (var item in items) text.Append(item).Append(", ");
        text.Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// Sends the current UTC time as lastUpdate; the field itself is neither sent nor changed.
    /// </summary>
    public Param ToParam() => new Param()
        .Add("nickName", nickName)
        .Add("hp", hp)
        .Add("mp", mp)
        .Add("atk", atk)
        .Add("money", money)
        .Add("equip", equip)
        .Add("items", items)
        .Add("lastUpdate", DateTime.UtcNow);

    /// <summary>
    /// A JSON string comes back without its quotes, a number or nested object as its JSON text, a
    /// missing node as an empty string.
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : node?.ToJsonString() ?? string.Empty;
}
