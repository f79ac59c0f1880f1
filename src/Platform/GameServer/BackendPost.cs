/*
 * Lists the operator's posts and hands out their items, once for each player. The posts come from
 * the server's settings, while the store keeps which of them a player has received, matched by
 * inDate. Listing and receiving both go through Open, so a player can receive only what is open at
 * that moment. Receiving records the mark first and returns the items after it. The steps read
 * SignedInGamerId without a null check and rely on the SignedIn rule given with each call.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// The post box: the operator's admin posts that the signed-in player has not received and that have
/// not expired. Receiving marks them received for that player only.
/// </summary>
public sealed class BackendPost
{
    /// <summary>
    /// Upper bound on the posts in one list reply, whatever the caller asks for.
    /// </summary>
    private const int MaxLimit = 100;

    private static LocalGameServer S => Backend.Server;

    public BackendReturnObject GetPostList(PostType postType, int limit = 10) => S.Call(CallRules.SignedIn, () => DoList(S, postType, limit));
    public void GetPostList(PostType postType, int limit, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoList(S, postType, limit), callback);

    public BackendReturnObject ReceivePostItem(PostType postType, string postIndate) =>
        S.Call(CallRules.SignedIn, () => DoReceive(S, postType, postIndate));
    public void ReceivePostItem(PostType postType, string postIndate, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoReceive(S, postType, postIndate), callback);

    public BackendReturnObject ReceivePostItemAll(PostType postType) => S.Call(CallRules.SignedIn, () => DoReceiveAll(S, postType));
    public void ReceivePostItemAll(PostType postType, BackendCallback callback) =>
        S.CallAsync(CallRules.SignedIn, () => DoReceiveAll(S, postType), callback);

    /// <summary>
    /// The operator's posts the signed-in player has received, each with its items ("posts": [{"inDate", "items"}]),
    /// so a device that lost a received reward can tell and grant it.
    /// </summary>
    public void GetReceivedPosts(BackendCallback callback) => S.CallAsync(CallRules.SignedIn, () => DoReceived(S), callback);

    /// <summary>
    /// Starts from the settings, so a received post is listed even after it expires, but not once
    /// the operator has removed it. The order is that of the settings.
    /// </summary>
    private static BackendReturnObject DoReceived(LocalGameServer server)
    {
        var received = server.Store.ReceivedPosts(server.SignedInGamerId!);
        var list = new JsonArray();
        foreach (var post in server.Settings.posts.Where(p => received.Contains(p.inDate)))
            list.Add(new JsonObject { ["inDate"] = post.inDate, ["items"] = OperatorItemJson.ToJson(post.items) });
        return BackendReturnObject.Success(new JsonObject { ["posts"] = list });
    }

    /// <summary>
    /// Gives the posts the player can receive now, in settings order; the list, single and
    /// receive-all steps share it so that they agree.
    /// </summary>
    private static List<OperatorPost> Open(LocalGameServer server, PostType postType)
    {
        // Only admin posts exist on this server; the other kinds are always empty.
        if (postType != PostType.Admin) return new List<OperatorPost>();
        var received = server.Store.ReceivedPosts(server.SignedInGamerId!);
        var now = server.Clock.UtcNow;
        // A post is open from its sent date up to, but not including, its expiration date. One
        // sent at 10:00 that expires at 12:00 shows at 10:00 and is gone at 12:00.
        return server.Settings.posts.Where(p => p.expirationDate > now && p.sentDate <= now && !received.Contains(p.inDate)).ToList();
    }

    private static BackendReturnObject DoList(LocalGameServer server, PostType postType, int limit)
    {
        // Zero or less means the default of 10, and larger numbers are cut: 0 gives 10, 50 stays
        // 50 and 250 becomes 100.
        limit = limit <= 0 ? 10 : Math.Min(limit, MaxLimit);
        var list = new JsonArray();
        foreach (var post in Open(server, postType).Take(limit))
        {
            list.Add(new JsonObject
            {
                ["inDate"] = post.inDate,
                ["title"] = post.title,
                ["content"] = post.content,
                ["author"] = post.author,
                ["sentDate"] = LocalGameServer.FormatTime(post.sentDate),
                ["expirationDate"] = LocalGameServer.FormatTime(post.expirationDate),
                ["items"] = OperatorItemJson.ToJson(post.items),
            });
        }
        return BackendReturnObject.Success(new JsonObject { ["postList"] = list });
    }

    private static BackendReturnObject DoReceive(LocalGameServer server, PostType postType, string postIndate)
    {
        // Searches the open posts only, so an unknown, expired, not yet sent or already received
        // post gets the same 404.
        var post = Open(server, postType).FirstOrDefault(p => p.inDate == postIndate);
        if (post == null) return BackendReturnObject.Failure(404, "NotFoundException", "post not found");
        // The mark is written before the items are returned. When the store answers false no items
        // go out, so a post is not granted twice.
        if (!server.Store.MarkPostsReceived(server.SignedInGamerId!, new[] { post.inDate }, server.NowText()))
            return BackendReturnObject.Failure(404, "NotFoundException", "post not found");
        return BackendReturnObject.Success(new JsonObject { ["postItems"] = OperatorItemJson.ToJson(post.items) });
    }

    private static BackendReturnObject DoReceiveAll(LocalGameServer server, PostType postType)
    {
        var posts = Open(server, postType);
        if (posts.Count == 0) return BackendReturnObject.Failure(404, "NotFoundException", "no post to receive");
        // Marks the whole set in one call, and a false result refuses the whole request with 409
        // and no items.
        if (!server.Store.MarkPostsReceived(server.SignedInGamerId!, posts.Select(p => p.inDate), server.NowText()))
            return BackendReturnObject.Failure(409, "DuplicatedParameterException", "a post was received already");
        var all = new JsonArray();
        var received = new JsonArray();
        foreach (var post in posts)
        {
            // Adds each post's items as one element, so two posts give two entries in postItems,
            // at the same positions as their ids in postInDates. DoReceive returns a single post's
            // items without this outer level.
            all.Add(OperatorItemJson.ToJson(post.items));
            received.Add(post.inDate);
        }
        // Which posts these were, so the device can note whose rewards it holds.
        return BackendReturnObject.Success(new JsonObject { ["postItems"] = all, ["postInDates"] = received });
    }
}
