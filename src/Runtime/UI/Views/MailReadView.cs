using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One mail's page: title, expiry, message and rewards, with the claim button. It owns the button bar that the
/// mailbox shares: back and claim while a mail is open, claim-all and clear while the list is shown.
/// </summary>
public class MailReadView : View
{
    public const int RewardCellCount = 5;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtMailTitle, txtExpiredDate, txtMessage;
    public GameObject?[] iconMails = new GameObject?[2];
    public GameObject? pnlRewardClaimed;
    public MailSlot?[] pnlRewards = Array.Empty<MailSlot?>();
    public CustomButton? btnClaimAll, btnDeleteReadMail, btnBackReadMail, btnClaimOneMail;
    public MailContent? MailContent;
    public MailBox? mailBox;

    public event Action<MailContent>? OnClaimedOneMailWithContent;
    public event Action<MailContent>? OnReadMail;

    public static MailReadView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<MailReadView>("MailReadView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var root = UIFactory.Content(view);
        // Over the mailbox's list whole (its rows and their unread dots), between the title band and the buttons.
        var page = UIFactory.Rect("Page", root, UIFactory.Centre, new Vector2(0f, 154f), new Vector2(880f, 1120f));
        UIFactory.Panel(page, UITheme.Panel, UITheme.CornerLarge).edgeWidth = 4f;
        view.PnlViewBackground = page.GetComponent<Image>();
        // No envelope badge: a lettered "V" said nothing the open page does not say already.
        view.txtMailTitle = UIFactory.Label("Title", page, UIFactory.Top, new Vector2(0f, -70f), new Vector2(760f, 70f), "", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.txtExpiredDate = UIFactory.Label("Expiry", page, UIFactory.Top, new Vector2(0f, -135f), new Vector2(760f, 44f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        var body = UIFactory.Rect("MessageBox", page, UIFactory.Top, new Vector2(0f, -430f), new Vector2(760f, 500f));
        UIFactory.Panel(body, UITheme.PanelInner, UITheme.CornerMedium, false);
        view.txtMessage = UIFactory.Label("Message", body, UIFactory.Centre, Vector2.Zero, new Vector2(700f, 460f), "", UITheme.BodySize, UITheme.Text, TextAnchor.UpperLeft);
        var row = UIFactory.Rect("Rewards", page, UIFactory.Bottom, new Vector2(0f, 250f), new Vector2(760f, 150f));
        view.pnlRewards = Enumerable.Range(0, RewardCellCount).Select(i => (MailSlot?)MailSlot.Create(row, $"Reward{i}", new Vector2(75f + 152f * i, 0f), 136f)).ToArray();
        // Under the rewards rather than on them, so their counts stay readable.
        view.pnlRewardClaimed = UIFactory.Label("Claimed", page, UIFactory.Bottom, new Vector2(0f, 90f), new Vector2(500f, 100f), "CLAIMED", UITheme.TitleSize, UITheme.GoodText, TextAnchor.MiddleCenter, true).gameObject;
        view.pnlRewardClaimed.SetActive(false);
        return view;
    });

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        BindButtons();
    }

    /// <summary>Wires the bar's buttons; the mailbox that builds the bar calls it once the bar is set.</summary>
    public void BindButtons()
    {
        Handlers.AddClick(btnBackReadMail, OnBackClicked);
        Handlers.AddClick(btnClaimOneMail, OnClaimOneMailClicked);
    }

    protected override void OnShow()
    {
        SetBar(false);
        ShowMailContent();
    }

    protected override void OnHide() => SetBar(true);

    private void SetBar(bool isList)
    {
        btnDeleteReadMail?.gameObject.SetActive(isList);
        btnClaimAll?.gameObject.SetActive(isList);
        btnBackReadMail?.gameObject.SetActive(!isList);
        btnClaimOneMail?.gameObject.SetActive(!isList);
    }

    private void ShowMailContent()
    {
        var mail = MailContent;
        if (mail == null) return;
        if (txtMailTitle != null) txtMailTitle.text = mail.Title;
        RefreshIcons();
        if (txtExpiredDate != null) txtExpiredDate.text = mail.ExpirationDate;
        if (txtMessage != null) txtMessage.text = mail.Message;
        pnlRewardClaimed?.SetActive(mail.IsClaimed);
        // A claimed letter has nothing to claim: its stamp stands where the button would offer it again.
        btnClaimOneMail?.gameObject.SetActive(!mail.IsClaimed);
        for (var k = 0; k < pnlRewards.Length; k++)
        {
            var slot = pnlRewards[k];
            if (slot == null) continue;
            var shown = mail.IsHaveReward && k < mail.RewardItems.Length;
            slot.gameObject.SetActive(shown);
            if (!shown) continue;
            slot.RewardItem = mail.RewardItems[k];
            slot.UpdateItem(soItemGlobalSettings);
        }
        if (mailBox != null) mailBox.MarkRead(mail);
        else mail.IsRead = true;
        OnReadMail?.Invoke(mail);
    }

    private void RefreshIcons()
    {
        iconMails[0]?.SetActive(false);
        iconMails[1]?.SetActive(true);
    }

    private void RefreshClaimedState()
    {
        pnlRewardClaimed?.SetActive(true);
        btnClaimOneMail?.gameObject.SetActive(false);
        RefreshIcons();
    }

    private void OnBackClicked() => Hide(true, ViewAnimationType.Custom);

    private void OnClaimOneMailClicked()
    {
        if (MailContent is { IsClaimed: false }) _ = ClaimOneMail();
    }

    public async Task ClaimOneMail()
    {
        var mail = MailContent;
        if (mail == null || mailBox == null) return;
        if (!await mailBox.ClaimOneAsync(mail)) return;
        if (!IsAlive(this)) return;
        if (ReferenceEquals(mail, MailContent)) RefreshClaimedState();
        OnClaimedOneMailWithContent?.Invoke(mail);
    }
}
