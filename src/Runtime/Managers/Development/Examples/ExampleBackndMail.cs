/*
 * Walks the test account through listing and claiming admin mail, driven by one button or by
 * direct calls. GetMailList fills postInDates with the keys of the listed posts and then turns the
 * button into a claim-all button. ClaimOneMail needs that list, because it claims by the first key
 * in it, while ClaimAllMail works without it. Both claims empty lastClaimed first and pass the
 * received entries to Claimed, which refills it. One live component holds the static instance.
 */
using System.Text.Json.Nodes;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.Testing;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Examples;

/// <summary>
/// Lists the test account's admin mail and claims it, all at once or the first one, on the testing server.
/// Each call runs inside one testing-server scope, so the player's own mail box is never reached.
/// </summary>
public class ExampleBackndMail : MonoBehaviour
{
    public static ExampleBackndMail? instance { get => instanceSlot.value; set => instanceSlot.value = value; }
    private static readonly WorldSlot<ExampleBackndMail?> instanceSlot = new();

    public CustomButton? btnGetMailList;
    public readonly List<string> postInDates = new();

    /// <summary>What the last claim received, item by item.</summary>
    public readonly List<JsonObject> lastClaimed = new();

    protected override void Awake()
    {
        // A second component removes only itself, not its game object, and leaves the first as the
        // instance. The liveness test lets a new component take over from a destroyed one.
        if (instance != null && EngineObject.IsAlive(instance) && !ReferenceEquals(instance, this))
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void Start()
    {
        Handlers.AddClick(btnGetMailList, GetMailList);
    }

    protected override void OnDestroy()
    {
        // A duplicate removed in Awake also gets here, and must not clear the slot the first
        // component holds.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void GetMailList()
    {
        // Emptied before anything can fail, so a failed or empty listing leaves no old keys for
        // ClaimOneMail.
        postInDates.Clear();
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.UPost.GetPostList(PostType.Admin, 10);
        var posts = reply.GetReturnValuetoJSON()?["postList"] as JsonArray;
        // A failed reply, a missing list and an empty list all end here, with the button still set
        // to list mail.
        if (!reply.IsSuccess() || posts == null || posts.Count == 0)
        {
            ServicesLog.Write("<color=yellow> Inbox is Empty </color>");
            return;
        }
        ServicesLog.Write("<color=green>Total Mail received : </color>" + posts.Count);
        foreach (var post in posts)
        {
            ServicesLog.Write("<color=green>Title : </color>" + post?["title"]);
            // A post without an inDate is logged but not kept, since ClaimOneMail would have no
            // key to claim it by.
            if (post?["inDate"]?.ToString() is { Length: > 0 } inDate) postInDates.Add(inDate);
        }
        if (btnGetMailList == null) return;
        // Replaces the listing handler, so the next press claims. This happens even if no post had
        // a usable inDate, as ClaimAllMail does not read the keys.
        btnGetMailList.OnClicked = ClaimAllMail;
        var label = btnGetMailList.GetComponentInChildren<Text>();
        if (label != null) label.text = "Claim all Mail";
    }

    public void ClaimAllMail()
    {
        lastClaimed.Clear();
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.UPost.ReceivePostItemAll(PostType.Admin);
        if (!reply.IsSuccess())
        {
            ServicesLog.Write("no mail claimed: " + reply.GetMessage());
            return;
        }
        // Here postItems is a list of lists, each inner one going to Claimed; ClaimOneMail gets a
        // single flat list.
        if (reply.GetReturnValuetoJSON()?["postItems"] is JsonArray posts)
            foreach (var items in posts)
                if (items is JsonArray list) Claimed(list);
        postInDates.Clear();
    }

    public void ClaimOneMail()
    {
        lastClaimed.Clear();
        if (postInDates.Count == 0)
        {
            ServicesLog.Write("no mail listed to claim; list the mail first");
            return;
        }
        using var scope = TestingGameServer.Use();
        if (!TestingGameServer.EnsureSignedIn()) return;
        var reply = Backend.UPost.ReceivePostItem(PostType.Admin, postInDates[0]);
        if (!reply.IsSuccess())
        {
            ServicesLog.Write("no mail claimed: " + reply.GetMessage());
            return;
        }
        // The key goes only after the server accepts the claim, so a refused mail stays first and
        // can be tried again. With keys A and B, a success leaves B for the next call.
        postInDates.RemoveAt(0);
        if (reply.GetReturnValuetoJSON()?["postItems"] is JsonArray items) Claimed(items);
    }

    private void Claimed(JsonArray items)
    {
        foreach (var entry in items)
        {
            // Entries that are not objects are skipped. An object is kept in lastClaimed even when
            // it has no item to log.
            if (entry is not JsonObject claimed) continue;
            lastClaimed.Add(claimed);
            var item = claimed["item"];
            if (item?["itemId"] is { } id) ServicesLog.Write("<color=green> claimed : </color>" + id);
            if (item?["itemName"] is { } name) ServicesLog.Write("<color=green> claimed : </color>" + name);
            if (item?["itemType"] is { } type) ServicesLog.Write("<color=green> claimed : </color>" + type);
        }
    }
}
