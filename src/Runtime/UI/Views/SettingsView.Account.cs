/*
 * Fills the account panel, sends support mails, and opens the community links with their one-time
 * gifts. SubscribeAccountEvents ties the buttons to small methods, many of which meet in three
 * shared ones: ShowDocument, SendInquiryMail and OpenCommunityLink. A community row is a number
 * from 0 to 3, and Community turns it into its link, gift, saved flag and controls, so tapping and
 * refreshing work from the same table. Results are told through promptView, which may be missing.
 */
using System.Net;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The account, support and community panels of the settings screen.</summary>
public partial class SettingsView
{
    public const string SupportMailFileName = "support-mail.txt";
    public const string AccountInquirySubject = "Account Inquiry";
    public const string PurchaseInquirySubject = "Purchase Inquiry";
    public const string OthersInquirySubject = "Others Inquiry";
    /// <summary>
    /// The prompts end in "Device Model: " because ComposeInquiryBody appends the model straight
    /// after them; a new prompt has to end the same way.
    /// </summary>
    public const string AccountInquiryPrompt = "\n \n (↑↑↑ Please type your inquiry and the date/time of your issue) \n --------------------------------- \nDevice Model: ";
    public const string PurchaseInquiryPrompt = "\n \n (↑↑↑ Please type your inquiry and your purchase receipt) \n --------------------------------- \nDevice Model: ";
    public const string OthersInquiryPrompt = "\n \n (↑↑↑ Please type your inquiry) \n --------------------------------- \nDevice Model: ";

    public Text? txtVersion, txtNickname, txtGamerID, txtLoginMethod;
    public CustomButton? btnChangeNickname, btnCopyGamerID, btnLoginMethod, btnDeleteAccount;
    public ChangeNicknameView? changeNickNameView;
    public CustomButton? btnInquiryAccount, btnInquiryPurchase, btnInquiryOthers, btnToS, btnPrivacyPolicy;
    public View? toSandPrivacyPolicyView;
    public CustomButton? btnJoinDiscord, btnFollowInstagram, btnLikeFacebook, btnRateUs;
    public Text? txtJoinDiscordReward, txtFollowInstagramReward, txtLikeFacebookReward, txtRateUsReward;
    public UINotification? notifJoinDiscord, notifFollowInstagram, notifLikeFacebook, notifRateUS;
    public PromptView? promptView;

    /// <summary>Where the last support mail was saved, for the prompt and tests.</summary>
    public string? LastSupportMailPath { get; private set; }

    private void UpdateAccountTexts()
    {
        if (txtVersion != null) txtVersion.text = Application.version;
        if (txtGamerID != null) txtGamerID.text = BackndServicesManager.GetPrefPlayerGamerID();
        if (txtNickname != null) txtNickname.text = Profile?.playerNickname ?? string.Empty;
        if (txtLoginMethod != null) txtLoginMethod.text = BackndServicesManager.GetCurrentLoginMethodOnPref().ToString();
    }

    /// <summary>
    /// Names the nickname listener, so that UnsubscribeAccountEvents can end the one that
    /// SubscribeAccountEvents began; both must use this same key.
    /// </summary>
    private readonly ListenKey nicknameHook = new();

    private void SubscribeAccountEvents()
    {
        Click(btnChangeNickname, ShowNicknameEditor);
        Click(btnCopyGamerID, CopyGamerID);
        Listen(nicknameHook, () => Hook(() => UIManager.OnChangeNickNameResultSuccess,
            hook => UIManager.OnChangeNickNameResultSuccess = hook, OnNicknameChanged));
        Click(btnInquiryAccount, InquireAccount);
        Click(btnInquiryPurchase, InquirePurchase);
        Click(btnInquiryOthers, InquireOthers);
        Click(btnToS, ShowTerms);
        Click(btnPrivacyPolicy, ShowPrivacy);
        Click(btnJoinDiscord, JoinDiscord);
        Click(btnFollowInstagram, FollowInstagram);
        Click(btnLikeFacebook, LikeFacebook);
        Click(btnRateUs, RateUs);
    }

    private void UnsubscribeAccountEvents() => StopListening(nicknameHook);

    private static void Click(CustomButton? b, Action a) { Handlers.AddClick(b, a); }

    private void ShowNicknameEditor() => changeNickNameView?.Show(true, ViewAnimationType.Custom);
    private void CopyGamerID() => Application.systemCopyBuffer = BackndServicesManager.GetPrefPlayerGamerID();

    private void OnNicknameChanged()
    {
        // The event belongs to UIManager and may outlive this screen, hence the check before the
        // label is touched.
        if (IsAlive(this) && txtNickname != null) txtNickname.text = Profile?.playerNickname ?? string.Empty;
    }

    private void ShowTerms() => ShowDocument(0);
    private void ShowPrivacy() => ShowDocument(1);

    /// <summary>
    /// Shows the document view and then picks the text: 0 is the terms, 1 the privacy policy. A
    /// view of another type than ToSandPrivacyPolicyView just gets a matching title.
    /// </summary>
    private void ShowDocument(int which)
    {
        if (toSandPrivacyPolicyView == null) return;
        toSandPrivacyPolicyView.Show(true, ViewAnimationType.Custom);
        if (toSandPrivacyPolicyView is ToSandPrivacyPolicyView policy) policy.ShowTosOrPrivacyPolicy(which);
        else toSandPrivacyPolicyView.ViewTitleName = which == 0 ? "Terms of Service" : "Privacy Policy";
    }

    private void InquireAccount() => SendInquiryMail(AccountInquirySubject, AccountInquiryPrompt);
    private void InquirePurchase() => SendInquiryMail(PurchaseInquirySubject, PurchaseInquiryPrompt);
    private void InquireOthers() => SendInquiryMail(OthersInquirySubject, OthersInquiryPrompt);

    public string ComposeInquiryBody(string prompt)
    {
        var language = Profile?.language ?? 0;
        // The range is tested before the cast, because a number too big for the enum's base type
        // could wrap round to a valid name. A number outside 0 to 255, or without a name, is
        // written as digits: 300 gives "300".
        var languageName = language is >= 0 and <= byte.MaxValue && Enum.IsDefined((GameLanguage)language) ? ((GameLanguage)language).ToString() : language.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return prompt + SystemInfo.deviceModel + "\n Device OS: " + SystemInfo.operatingSystem + " \n Nickname: " + (Profile?.playerNickname ?? string.Empty) +
               "\n Gamer ID: " + BackndServicesManager.GetPrefPlayerGamerID() + "\n Version: " + Application.version + "\n Language: " + languageName;
    }

    /// <summary>Escapes for a mail link: every blank becomes %20, never "+".</summary>
    public static string EscapeForMail(string text) => WebUtility.UrlEncode(text).Replace("+", "%20");

    /// <summary>
    /// Subject and body are escaped, so a "&amp;" in a nickname becomes %26 and cannot begin a new
    /// field of the link, and "Account Inquiry" becomes "Account%20Inquiry". A real "+" is already
    /// %2B when the blanks are replaced, so it survives. The address is put in as it stands.
    /// </summary>
    public static string BuildMailLink(string to, string subject, string body) =>
        "mailto:" + to + "?subject=" + EscapeForMail(subject) + "&body=" + EscapeForMail(body);

    /// <summary>
    /// Hands the mail to the desktop's mail program, and, since a desktop may have none, also saves it in the
    /// game's data folder and puts it on the clipboard; a prompt says which of these worked and where the mail is.
    /// </summary>
    public void SendInquiryMail(string subject, string prompt)
    {
        var body = ComposeInquiryBody(prompt);
        var to = sOSettings?.inquiryEmailTo?.Trim() ?? string.Empty;
        // The result only shapes the report; the file and the clipboard copy are attempted either
        // way.
        var opened = Application.TryOpenURL(BuildMailLink(to, subject, body));
        var text = "To: " + to + "\nSubject: " + subject + "\n\n" + body + "\n";
        try
        {
            var path = Path.Combine(Application.persistentDataPath, SupportMailFileName);
            OwnerOnlyFile.WriteAllText(path, text);
            LastSupportMailPath = path;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"[Settings] the support mail could not be saved: {e.Message}");
            // Cleared so that the report does not point to the file of an earlier mail. The
            // failure ends here, and the clipboard copy and the prompt still follow.
            LastSupportMailPath = null;
        }
        Application.systemCopyBuffer = text;
        promptView?.UpdatePrompt(new PromptData("Support Mail", SupportMailReport(to, opened, LastSupportMailPath)), null);
        promptView?.Show(true, ViewAnimationType.Custom);
    }

    /// <summary>What became of a support mail: whether the mail program took it, and where the mail can be found.</summary>
    public static string SupportMailReport(string to, bool opened, string? savedPath)
    {
        // With no address, no opened program and no saved file the player reads: "Your mail
        // program could not be opened, so the mail to our support team was not sent. The mail
        // could not be saved, but it is copied to the clipboard. Please send it yourself."
        var address = string.IsNullOrWhiteSpace(to) ? "our support team" : to;
        var head = opened
            ? $"Your mail to {address} was handed to your mail program."
            : $"Your mail program could not be opened, so the mail to {address} was not sent.";
        // The file's name in the game's data folder, not a machine path to copy by hand: the mail itself is on
        // the clipboard, and the README says where the data folder lies.
        var kept = savedPath != null
            ? $" The mail is saved as {Path.GetFileName(savedPath)} in the game's data folder and copied to the clipboard."
            : " The mail could not be saved, but it is copied to the clipboard.";
        return head + kept + (opened ? string.Empty : " Please send it yourself.");
    }

    public const string CommunityPromptTitle = "Community";
    public const string NoCommunityPageText = "This page could not be opened: there is no link for it yet.";

    private void JoinDiscord() => OpenCommunityLink(0);
    private void FollowInstagram() => OpenCommunityLink(1);
    private void LikeFacebook() => OpenCommunityLink(2);
    public void RateUs() => OpenCommunityLink(3);

    /// <summary>
    /// The one table of the community rows. The flag is read and stored through functions that take
    /// the profile, so a row can be looked up while no profile is loaded. A store function sets the
    /// flag in memory and passes it to the database together. Missing settings give an empty link,
    /// which OpenCommunityLink treats as no page, and a number other than 0 to 2 means the rating
    /// row.
    /// </summary>
    private (string link, RewardItem reward, Func<PlayerData, int> flag, Action<PlayerData> store, Text? label, UINotification? dot) Community(int row) => row switch
    {
        0 => (sOSettings?.joinDiscordLink ?? "", sOSettings?.joinDiscordReward ?? default, p => p.isJoinDiscordServer, p => { p.isJoinDiscordServer = 1; p.UpdateIsJoinDiscordToDB(1); }, txtJoinDiscordReward, notifJoinDiscord),
        1 => (sOSettings?.followInstagramLink ?? "", sOSettings?.followInstagramReward ?? default, p => p.isFollowInstagram, p => { p.isFollowInstagram = 1; p.UpdateIsFollowInstagramToDB(1); }, txtFollowInstagramReward, notifFollowInstagram),
        2 => (sOSettings?.likeFacebookLink ?? "", sOSettings?.likeFacebookReward ?? default, p => p.isLikeFacebook, p => { p.isLikeFacebook = 1; p.UpdateIsLikeFacebookToDB(1); }, txtLikeFacebookReward, notifLikeFacebook),
        _ => (sOSettings?.googlePlayRateUsLink ?? "", sOSettings?.rateUsReward ?? default, p => p.isRateUs, p => { p.isRateUs = 1; p.UpdateIsRateUsToDB(1); }, txtRateUsReward, notifRateUS),
    };

    /// <summary>Opens the row's link; the first tap also grants the row's reward once, where it has one.</summary>
    public void OpenCommunityLink(int row)
    {
        var c = Community(row);
        // A row without a page (none is set in the shipped settings) still answers the press.
        if (string.IsNullOrEmpty(c.link) || !Application.TryOpenURL(c.link))
        {
            promptView?.UpdatePrompt(new PromptData(CommunityPromptTitle, NoCommunityPageText), null);
            promptView?.Show(true, ViewAnimationType.Custom);
        }
        var p = Profile;
        // Without a profile nothing can be given or marked. Once the flag is set, later taps end
        // here: the link is tried again, but no second gift is handed over.
        if (p == null || PlayerData.ConvertInToBool(c.flag(p))) return;
        // Without a gift configured for the row there is nothing to hand over, and no reward screen to open.
        if (c.reward.GivesSomething) p.GivePlayerRewardItem(c.reward, true);
        // Stored for a row without a gift too. The refresh comes after it because
        // RefreshCommunityReward reads the flag to hide the amount and the red dot.
        c.store(p);
        RefreshCommunityReward(row);
    }

    public void RefreshCommunityRewards()
    {
        for (var row = 0; row < 4; row++) RefreshCommunityReward(row);
    }

    private void RefreshCommunityReward(int row)
    {
        var c = Community(row);
        // The && binds before the ||: a row counts as taken when its flag is set, or when it gives
        // nothing, whatever the flag says. Without a profile a row with a gift is shown as still
        // open.
        var p = Profile;
        // A row without a reward promises none: no amount, no icon and no red dot.
        var taken = p != null && PlayerData.ConvertInToBool(c.flag(p)) || !c.reward.GivesSomething;
        if (c.label != null)
        {
            // The icon is looked for at the label's first child; without an Image there just the
            // amount is set.
            c.label.text = Utils.CountFormat.Whole(c.reward.count1);
            if (c.label.transform.childCount > 0 && c.label.transform.GetChild(0).GetComponent<Image>() is { } icon)
                icon.sprite = IconPainters.For(c.reward.rewardType);
            c.label.gameObject.SetActive(!taken);
        }
        // Checked after the label, so a row without a dot still gets its amount.
        if (c.dot == null) return;
        if (taken) c.dot.TryRemoveActiveNotice(c.dot);
        else c.dot.ActivateNoticeIndicator();
    }
}
