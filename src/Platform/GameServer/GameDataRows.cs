using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>Turns stored rows into what a game-data reply and a filter see.</summary>
internal static class GameDataRows
{
    public static readonly string[] SystemColumns = { "inDate", "updatedAt", "owner_inDate" };

    /// <summary>The row's columns as plain JSON, with its stamps beside them.</summary>
    public static JsonObject Plain(GameServerRow row, IReadOnlyCollection<string>? select = null)
    {
        var stored = JsonNode.Parse(row.Data) as JsonObject ?? new JsonObject();
        var plain = new JsonObject();
        foreach (var (key, value) in stored.ToList())
        {
            if (select != null && !select.Contains(key)) continue;
            stored.Remove(key);
            plain[key] = value;
        }
        plain["inDate"] = row.InDate;
        plain["updatedAt"] = row.UpdatedAt;
        plain["owner_inDate"] = row.OwnerInDate;
        return plain;
    }

    /// <summary>The stored columns without the stamps, for a write.</summary>
    public static JsonObject Columns(GameServerRow row) => JsonNode.Parse(row.Data) as JsonObject ?? new JsonObject();
}
