using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One mail of the mailbox: the server's, or one of the game's own (then an object of the mail asset, reused).</summary>
public sealed class MailContent
{
    /// <summary>The mail's place in the current list, which is where it is written back.</summary>
    public int ID;
    public string Title = "";
    /// <summary>The ready expiry text ("Expires in 3d"), not a date.</summary>
    public string ExpirationDate = "";
    public string Message = "";
    public string Sender = "";
    public RewardItem[] RewardItems = Array.Empty<RewardItem>();
    [JsonIgnore] public bool IsClaimed { get; set; }
    [JsonIgnore] public bool IsRead { get; set; }
    public string PostInDate = "";
    public bool IsHaveReward;
    public bool IsOfflineMail;
    public OfflineMailType offlineMail = OfflineMailType.None;
}
