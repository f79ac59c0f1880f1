/*
 * Lists the signed-in player's friends straight from the server's store, with the blocking and
 * callback forms sharing DoList. It keeps no state, and callback replies arrive through
 * Backend.AsyncPoll.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>The signed-in player's friends, as rows with their nickname and inDate.</summary>
public sealed class BackendFriend
{
    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject GetFriendList() => S.Call(CallRules.SignedIn, () => DoList(S));
    public void GetFriendList(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoList(S), callback);

    private static BackendReturnObject DoList(LocalGameServer server)
    {
        var flat = new JsonArray();
        // The id is taken as non-null because both callers pass CallRules.SignedIn.
        foreach (var (nickname, inDate) in server.Store.Friends(server.SignedInGamerId!))
        {
            flat.Add(new JsonObject { ["nickname"] = nickname, ["inDate"] = inDate });
        }
        return BackendReturnObject.SuccessWithRows(new JsonObject { ["rows"] = flat });
    }
}
