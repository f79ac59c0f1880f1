/*
 * Fetches the friend list from the server that Backend currently reaches and writes the outcome to
 * ServicesLog. GetFriendList makes the call, stops on a failed reply or an empty list, and passes
 * the flattened rows to FriendsText for the final text. Nothing here signs in or opens a testing
 * scope, so BackndManager calls it inside its own scope, after a successful login.
 */
using Ziradodu.Engine;
using System.Text;
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Platform.GameServer;
using Level = Ziradodu.Shared.InternalDebug.LogLevel;

namespace Ziradodu.Dovozovo.Runtime.Testing;

/// <summary>Loads the signed-in player's friends from the game server and logs them.</summary>
public sealed class BackndFriend
{
    private static BackndFriend? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<BackndFriend?> instanceSlot = new();

    public static BackndFriend Instance => instance ??= new BackndFriend();

    public readonly List<(string, string)> textPairs = new();

    public void GetFriendList()
    {
        var reply = Backend.Friend.GetFriendList();
        if (!reply.IsSuccess())
        {
            ServicesLog.Write("An error occurred while loading the friends list. : " + reply, Level.Error);
            return;
        }
        ServicesLog.Write("Successfully loaded the friends list. : " + reply);
        var rows = reply.FlattenRows();
        if (rows.Count < 1)
        {
            ServicesLog.Write("There are no friends.");
            return;
        }
        ServicesLog.Write(FriendsText(rows));
    }

    /// <summary>"Friends List", then one line per friend: number from 0, nickname, inDate.</summary>
    public static string FriendsText(JsonArray rows)
    {
        var text = new StringBuilder("Friends List\n");
        for (var i = 0; i < rows.Count; i++)
        {
            // A row that is not an object still takes its number, with both fields left empty.
            var row = rows[i] as JsonObject;
            text.AppendFormat(System.Globalization.CultureInfo.InvariantCulture, "{0}. {1} - {2}\n", i, Text(row?["nickname"]), Text(row?["inDate"]));
        }
        return text.ToString();
    }

    /// <summary>
    /// A JSON string comes back without its quotes, any other value as its JSON text (5 gives "5"),
    /// and a missing field as an empty string.
    /// </summary>
    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : node?.ToJsonString() ?? string.Empty;
}
