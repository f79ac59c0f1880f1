using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Database;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How many server mails the mailbox asks for, and the game's own mails in <see cref="OfflineMailType"/> order.</summary>
public sealed class SOMail
{
    public int limit = 10;
    public List<MailContent> offlineMails = new();

    [JsonIgnore] public int Limit => limit;
    [JsonIgnore] public List<MailContent> OfflineMails => offlineMails;

    /// <summary>The game's own mails whose claim is not stored yet, of those meant for this player.</summary>
    public List<MailContent> GetOfflineMailsToShow()
    {
        var list = new List<MailContent>();
        var p = PlayerData.Instance;
        if (p == null) return list;
        Add(list, OfflineMailType.WelcomingMail, p.isClaimedWelcomingMail);
        // A mail that thanks the player for something goes only to a player who did it: the testers' thanks to a
        // tester, and the first top-up bonus to nobody, as this game sells nothing for money.
        if (p.isBetaTester != 0) Add(list, OfflineMailType.BetaTesterMail, p.isClaimedBetaTesterMail);
        return list;
    }

    private void Add(List<MailContent> list, OfflineMailType type, int claimed)
    {
        var index = (int)type;
        if (claimed == 0 && index < offlineMails.Count && offlineMails[index] != null) list.Add(offlineMails[index]);
    }

    public static void ClaimOfflineMail(OfflineMailType type)
    {
        var p = PlayerData.Instance;
        if (p == null) return;
        switch (type)
        {
            case OfflineMailType.WelcomingMail:
                p.isClaimedWelcomingMail = 1;
                p.UpdateIsClaimedWelcomingMailToDB(1);
                break;
            case OfflineMailType.BetaTesterMail:
                p.isClaimedBetaTesterMail = 1;
                p.UpdateClaimedBetaTesterMailToDB(1);
                break;
            case OfflineMailType.FirstRechargeMail:
                p.isFirstRechargeClaimed = 1;
                p.UpdateIsFirstRechargeClaimedToDB(1);
                break;
        }
    }
}
