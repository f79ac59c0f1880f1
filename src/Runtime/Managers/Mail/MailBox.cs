using System.Globalization;
using System.Text.Json.Nodes;
using Services;
using Services.TheBackend;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// The mailbox's rules: the server's admin mail and the game's own mails in one list, read marks, single and
/// whole-box claims. What a claim grants is what the server handed over, and a claim still waiting for its reply
/// is not sent a second time.
/// </summary>
public sealed class MailBox
{
    public readonly SOMail soMail;
    public List<MailContent> mailContents = new();
    public bool IsGetMailFromServer { get; set; }
    public JsonArray? mailPostList;
    private readonly HashSet<MailContent> claiming = new();
    private bool isClaimingAll;

    /// <summary>The services the box talks through; the scene's by default.</summary>
    public Func<BackndServicesManager?> services = static () => ServiceLocator.Get<BackndServicesManager>();

    public MailBox(SOMail soMail) => this.soMail = soMail;

    public bool HasUnclaimedMail => mailContents.Any(m => !m.IsClaimed);
    public bool CanClaimAll => HasUnclaimedMail && !isClaimingAll;
    public bool HasClaimedMail => mailContents.Any(m => m.IsClaimed);

    /// <summary>Fetches the server's list once per run; false when the server did not answer.</summary>
    public async Task<bool> FetchAsync()
    {
        if (IsGetMailFromServer) return true;
        var backnd = services();
        if (backnd == null) return false;
        var reply = await backnd.GetMailList(PostType.Admin, soMail.limit, BackndAPIType.Async);
        if (reply == null || !reply.IsSuccess()) return false;
        IsGetMailFromServer = true;
        mailPostList = (reply.GetReturnValuetoJSON() as JsonObject)?["postList"] as JsonArray ?? new JsonArray();
        if (mailPostList.Count == 0) Debug.Log("[Mail]<color=yellow> Inbox is Empty </color>");
        else
        {
            Debug.Log("[Mail]<color=green>Total Mail received : </color>" + mailPostList.Count);
            foreach (var post in mailPostList) Debug.Log("[Mail]<color=green>Title : </color>" + Text((post as JsonObject)?["title"]));
        }
        BuildMailContents(ServerNow(backnd));
        return true;
    }

    private static DateTime ServerNow(BackndServicesManager backnd)
    {
        var now = backnd.ServerTime();
        return now.Kind == DateTimeKind.Local ? now.ToUniversalTime() : now;
    }

    public void BuildMailContents(DateTime serverNow)
    {
        mailContents = new List<MailContent>();
        var posts = mailPostList ?? new JsonArray();
        for (var i = 0; i < posts.Count; i++)
        {
            if (posts[i] is not JsonObject post) continue;
            var items = ReadItems(post["items"] as JsonArray);
            var expiry = DateTimeOffset.TryParse(Text(post["expirationDate"]), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var e) ? e.UtcDateTime : serverNow;
            mailContents.Add(new MailContent
            {
                ID = mailContents.Count,
                Title = Text(post["title"]),
                ExpirationDate = ExpiryText(expiry - serverNow),
                Message = Text(post["content"]),
                PostInDate = Text(post["inDate"]),
                RewardItems = items,
                IsHaveReward = items.Length > 0,
            });
        }
        foreach (var local in soMail.GetOfflineMailsToShow())
        {
            local.IsClaimed = false;
            local.IsRead = false;
            local.IsOfflineMail = true;
            local.ID = mailContents.Count;
            mailContents.Add(local);
        }
    }

    /// <summary>Whole days left when there is at least one, else hours.</summary>
    public static string ExpiryText(TimeSpan left) =>
        left.TotalDays >= 1 ? $"Expires in {(int)left.TotalDays}d" : $"Expires in {Math.Max(0, left.Hours)}h";

    public void MarkRead(MailContent mail) => mail.IsRead = true;

    /// <summary>Claims one mail; true when it is claimed now. A second call while the first waits does nothing.</summary>
    public async Task<bool> ClaimOneAsync(MailContent mail)
    {
        if (mail.IsClaimed || !claiming.Add(mail)) return false;
        try
        {
            var granted = mail.RewardItems;
            if (mail.IsOfflineMail) SOMail.ClaimOfflineMail(mail.offlineMail);
            else
            {
                var backnd = services();
                if (backnd == null) return false;
                var reply = await backnd.ClaimMail(PostType.Admin, mail.PostInDate, BackndMailAPIType.One, BackndAPIType.Async);
                if (reply == null || !reply.IsSuccess()) return false;
                var fromServer = (reply.GetReturnValuetoJSON() as JsonObject)?["postItems"] as JsonArray;
                if (fromServer != null) granted = ReadItems(fromServer);
                // The server has the post received already: the note of it and its reward are on disk before they show.
                PlayerData.NotePostsGranted(new[] { mail.PostInDate });
            }
            if (granted.Length > 0) PlayerData.Instance?.GivePlayerRewardItem(granted, true);
            else ProfileStoreWriter.WriteThrough();
            mail.IsRead = true;
            mail.IsClaimed = true;
            return true;
        }
        finally { claiming.Remove(mail); }
    }

    /// <summary>
    /// Claims every mail. The server's part grants the items its reply lists (also of mails beyond the page shown);
    /// the game's own mails are claimed whatever the server answers.
    /// </summary>
    public async Task ClaimAllAsync()
    {
        if (isClaimingAll) return;
        isClaimingAll = true;
        try
        {
            var rewards = new List<RewardItem>();
            // The server is asked even when every shown mail is claimed: it may hold more than one page.
            var backnd = services();
            var reply = backnd == null ? null : await backnd.ClaimMail(PostType.Admin, string.Empty, BackndMailAPIType.All, BackndAPIType.Async);
            if (reply != null && reply.IsSuccess())
            {
                if ((reply.GetReturnValuetoJSON() as JsonObject)?["postItems"] is JsonArray perPost)
                    foreach (var post in perPost)
                        rewards.AddRange(post is JsonArray items ? ReadItems(items) : Array.Empty<RewardItem>());
                if ((reply.GetReturnValuetoJSON() as JsonObject)?["postInDates"] is JsonArray received)
                    PlayerData.NotePostsGranted(received.Select(Text));
                foreach (var mail in mailContents.Where(m => !m.IsOfflineMail && !m.IsClaimed))
                {
                    mail.IsRead = true;
                    mail.IsClaimed = true;
                }
            }
            foreach (var mail in mailContents.Where(m => m.IsOfflineMail && !m.IsClaimed))
            {
                if (mail.IsHaveReward)
                {
                    SOMail.ClaimOfflineMail(mail.offlineMail);
                    rewards.AddRange(mail.RewardItems);
                }
                mail.IsRead = true;
                mail.IsClaimed = true;
            }
            if (rewards.Count > 0) PlayerData.Instance?.GivePlayerRewardItem(rewards.ToArray(), true);
            else ProfileStoreWriter.WriteThrough();
        }
        finally { isClaimingAll = false; }
    }

    public static RewardItem[] ReadItems(JsonArray? items)
    {
        if (items == null) return Array.Empty<RewardItem>();
        var list = new List<RewardItem>();
        foreach (var node in items)
        {
            if (node is not JsonObject entry) continue;
            var item = entry["item"] as JsonObject;
            var type = Enum.TryParse<RewardItemType>(Text(item?["itemType"]), true, out var t) && Enum.IsDefined(t) ? t : RewardItemType.Nothing;
            list.Add(new RewardItem(type, Int(item?["itemId"]), Int(item?["typeValue"]), Int(entry["itemCount"]), 0));
        }
        return list.ToArray();
    }

    private static string Text(JsonNode? node) => node is JsonValue v ? v.ToString() : string.Empty;

    private static int Int(JsonNode? node) =>
        int.TryParse(Text(node), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
}
