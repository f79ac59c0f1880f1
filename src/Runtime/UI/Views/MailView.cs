/*
 * Shows the player's mails in a fixed pool of row panels and drives the reading page nested in it.
 * Create builds the panels, the button bar and one MailBox that both views share; Initialize then
 * finds the panel parts by child position and keeps them in parallel arrays, where index i stands
 * for mail i of mailContents. GetMailList fetches when needed, BuildMailPanels fills the rows, and
 * RefreshMailPanels renews marks, count, buttons and red dot. Reading, claiming and clearing end
 * in RefreshMailPanels, which brings the list up to date.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The mailbox list: one panel per mail with its title, expiry, read mark, rewards and claimed cover. The rules
/// (fetching, claims) live in <see cref="MailBox"/>; the list shows them and raises the mail button's red dot.
/// </summary>
public class MailView : View
{
    public SOMail? soMail;
    public UINotification? uiNotification;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public GameObject? cnvBuffering;
    public RectTransform? pnlMailContent;
    /// <summary>
    /// Filled by Initialize from the children of pnlMailContent and empty before that, so loops
    /// over the panels do nothing until then.
    /// </summary>
    public GameObject?[] pnlMails = Array.Empty<GameObject?>();
    public Text? txtMailCount, txtMailEmpty;
    public CustomButton?[] btnReadMails = Array.Empty<CustomButton?>();
    public MailReadView? mailReadView;
    public MailBox? mailBox;

    /// <summary>
    /// These arrays run parallel to pnlMails: Initialize gives them the same length, and one index
    /// means one row in all of them.
    /// </summary>
    private Text?[] titles = Array.Empty<Text?>(), expiries = Array.Empty<Text?>();
    private GameObject?[] unreadMarks = Array.Empty<GameObject?>(), readMarks = Array.Empty<GameObject?>(), claimedCovers = Array.Empty<GameObject?>();
    private MailSlot?[][] rewardRows = Array.Empty<MailSlot?[]>();

    public UINotification? UINotification => uiNotification;
    /// <summary>
    /// Without a mailbox each read returns a new empty list, so anything added to it is lost.
    /// </summary>
    public List<MailContent> mailContents => mailBox?.mailContents ?? new List<MailContent>();
    public bool IsGetMailFromServer { get => mailBox?.IsGetMailFromServer ?? false; set { if (mailBox != null) mailBox.IsGetMailFromServer = value; } }

    public static MailView Create(Transform parent, SOMail soMail) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<MailView>("MailView", parent);
        view.ViewType = ViewType.Mail;
        view.soMail = soMail;
        view.mailBox = new MailBox(soMail);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(940f, 1500f), out var backdrop, out _, "Mail");
        view.PnlBackgroundOverlay = backdrop;
        view.txtMailCount = UIFactory.Label("Count", window, UIFactory.TopRight, new Vector2(-170f, -70f), new Vector2(160f, 60f), "0 / 0", UITheme.SmallSize, UITheme.TextDim);
        // The rows keep one size whatever the count of letters: a full box scrolls rather than squeezing them.
        var area = UIFactory.Rect("MailList", window, UIFactory.Top, new Vector2(0f, -720f), new Vector2(860f, ListHeight));
        area.gameObject.AddComponent<RectMask2D>();
        UIFactory.CatchesPointer(area);
        // All rows are built up front, three more than the limit, and none are added later; mails
        // beyond the pool are not shown. A limit of 20 gives 23 rows and a list 23 * 170 = 3910
        // units high.
        var count = soMail.limit + 3;
        var list = UIFactory.Rect("Content", area, UIFactory.Top, new Vector2(0f, -RowHeight * count / 2f), new Vector2(860f, RowHeight * count));
        view.pnlMailContent = list;
        view.txtMailEmpty = UIFactory.Label("Empty", area, UIFactory.Centre, Vector2.Zero, new Vector2(700f, 80f), "Your mailbox is empty", UITheme.BodySize, UITheme.TextDim);
        for (var i = 0; i < count; i++) Panel(list, i, RowHeight);
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = list;
        scroll.viewport = area;
        scroll.horizontal = false;
        var close = UIFactory.CloseButton(window);
        close.OnClicked = () => view.Hide(true, ViewAnimationType.Custom);
        var read = MailReadView.Create(UIFactory.Content(view));
        // The reading page must work on the same mailbox, or its claims and read marks would not
        // reach the state this list shows.
        read.mailBox = view.mailBox;
        // The list's two buttons stand in this window but are stored on the reading page, which
        // hides them while a mail is open and shows them again when it closes.
        read.btnDeleteReadMail = UIFactory.Button("BtnDeleteRead", window, UIFactory.Bottom, new Vector2(-210f, 80f), new Vector2(380f, 110f), "Clear Claimed", UITheme.Secondary);
        read.btnClaimAll = UIFactory.Button("BtnClaimAll", window, UIFactory.Bottom, new Vector2(210f, 80f), new Vector2(380f, 110f), "Claim All", UITheme.Primary);
        // The letter's buttons take the place of the list's, inside the window: placed from the screen's foot they
        // sat across the window's lower edge.
        var frame = UIFactory.Rect("WindowFrame", read.ViewHolder!.transform, UIFactory.Top, window.anchoredPosition, window.sizeDelta);
        read.btnBackReadMail = UIFactory.Button("BtnBack", frame, UIFactory.Bottom, new Vector2(-210f, 80f), new Vector2(380f, 110f), "Back", UITheme.Secondary);
        read.btnClaimOneMail = UIFactory.Button("BtnClaim", frame, UIFactory.Bottom, new Vector2(210f, 80f), new Vector2(380f, 110f), "Claim", UITheme.Primary);
        // The list is what shows first, so the letter's buttons start hidden; the reading page
        // swaps the two pairs in its OnShow and OnHide.
        read.btnBackReadMail.gameObject.SetActive(false);
        read.btnClaimOneMail.gameObject.SetActive(false);
        view.mailReadView = read;
        view.NestedViews = new View?[] { read };
        return view;
    });

    public const float RowHeight = 170f, ListHeight = 1100f;

    // A panel: header (title, unread and read marks; expiry), reward row, claimed cover, in child order.
    private static void Panel(RectTransform list, int i, float height)
    {
        // Row i is centred at -85 - 170 * i for a height of 170, so row 2 is at -425. The panel is
        // 10 units shorter than the step, which makes the gap between rows.
        var rt = UIFactory.Rect($"Mail{i}", list, UIFactory.Top, new Vector2(0f, -height / 2f - height * i), new Vector2(840f, height - 10f));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium, false);
        var button = rt.gameObject.AddComponent<CustomButton>();
        button.uiGlobalSettings = GameAssets.UIGlobalSettings;
        // The unread dot stands inside the panel, left of the title: the list's mask cuts off what lies outside it.
        var header = UIFactory.Rect("Header", rt, UIFactory.Left, new Vector2(272f, 0f), new Vector2(460f, height - 20f));
        // Top and bottom each take half of the header: at a height of 170 the header is 150 high,
        // each half is 75, and its centre lies 37.5 from the edge.
        var top = UIFactory.Rect("Top", header, UIFactory.Top, new Vector2(0f, -(height - 20f) / 4f), new Vector2(460f, (height - 20f) / 2f));
        UIFactory.Label(UIFactory.Stretched("Title", top), "", UITheme.BodySize * 0.85f, UITheme.Text, TextAnchor.MiddleLeft, true);
        var unread = UIFactory.Rect("Unread", top, UIFactory.Left, new Vector2(-22f, 0f), new Vector2(22f, 22f));
        UIFactory.Fill(unread, UITheme.RedDot, 11f);
        // Sits on the same spot as the unread dot; RefreshMailPanels shows one of the two at a
        // time.
        var readMark = UIFactory.Rect("Read", top, UIFactory.Left, new Vector2(-22f, 0f), new Vector2(22f, 22f));
        UIFactory.Fill(readMark, UITheme.Locked, 11f);
        var bottom = UIFactory.Rect("Bottom", header, UIFactory.Bottom, new Vector2(0f, (height - 20f) / 4f), new Vector2(460f, (height - 20f) / 2f));
        UIFactory.Label(UIFactory.Stretched("Expiry", bottom), "", UITheme.SmallSize * 0.85f, UITheme.TextDim, TextAnchor.MiddleLeft);
        var row = UIFactory.Rect("Rewards", rt, UIFactory.Right, new Vector2(-175f, 0f), new Vector2(330f, height - 20f));
        // A row has room for three rewards; a mail with more shows its first three here.
        for (var k = 0; k < 3; k++)
        {
            var holder = UIFactory.Rect($"Cell{k}", row, UIFactory.Left, new Vector2(55f + 110f * k, 0f), new Vector2(100f, 100f));
            // The slot gets a holder of its own because Initialize looks it up as the cell's first
            // child and BuildMailPanels switches the whole cell on or off.
            MailSlot.Create(holder, "Slot", new Vector2(50f, 0f), MathF.Min(100f, height - 30f));
        }
        // Added after the header and the rewards, which makes it child 2, the position Initialize
        // expects. Its fill takes no raycasts, so the dimming does not catch taps meant for the
        // row.
        var cover = UIFactory.Stretched("Claimed", rt);
        UIFactory.Fill(cover, new Color(0.05f, 0.04f, 0.1f, 0.6f), UITheme.CornerMedium).raycastTarget = false;
        // The mark takes the place of the rewards it stands for, on a plate of its own: across the whole panel it
        // lay over the mail's title.
        var plate = UIFactory.Rect("Mark", cover, UIFactory.Right, new Vector2(-175f, 0f), new Vector2(330f, height - 20f));
        UIFactory.Panel(plate, UITheme.PanelInner, UITheme.CornerMedium, false);
        UIFactory.Label(UIFactory.Stretched("Text", plate), "CLAIMED", UITheme.BodySize, UITheme.GoodText, TextAnchor.MiddleCenter, true);
        cover.gameObject.SetActive(false);
        // Rows start hidden; BuildMailPanels activates as many as there are mails.
        rt.gameObject.SetActive(false);
    }

    public override void Initialize()
    {
        // A second call would collect the panels again and start another fetch, so it returns at
        // once.
        if (IsInitialized) return;
        base.Initialize();
        var panels = new List<GameObject?>();
        // Only children with a CustomButton count as rows, taken in child order, so the first mail
        // lands in the top row.
        if (pnlMailContent != null)
            for (var c = 0; c < pnlMailContent.childCount; c++)
                if (pnlMailContent.GetChild(c).GetComponent<CustomButton>() != null) panels.Add(pnlMailContent.GetChild(c).gameObject);
        pnlMails = panels.ToArray();
        // One pass over the panels, in their order: the screen is set up in the fight scene's first frames.
        var n = panels.Count;
        btnReadMails = new CustomButton?[n];
        titles = new Text?[n];
        unreadMarks = new GameObject?[n];
        readMarks = new GameObject?[n];
        expiries = new Text?[n];
        claimedCovers = new GameObject?[n];
        rewardRows = new MailSlot?[n][];
        for (var i = 0; i < n; i++)
        {
            var panel = panels[i]!;
            var t = panel.transform;
            btnReadMails[i] = panel.GetComponent<CustomButton>();
            // The lookups by number mirror the order in which Panel adds the children: 0 header, 1
            // rewards, 2 claimed cover. Adding or moving a child there means changing the numbers
            // here.
            var header = t.GetChild(0);
            var heading = header.GetChild(0);
            // Within the heading: 0 title, 1 unread mark, 2 read mark.
            titles[i] = heading.GetChild(0).GetComponent<Text>();
            unreadMarks[i] = heading.GetChild(1).gameObject;
            readMarks[i] = heading.GetChild(2).gameObject;
            expiries[i] = header.GetChild(1).GetChild(0).GetComponent<Text>();
            claimedCovers[i] = t.GetChild(2).gameObject;
            var rewards = t.GetChild(1);
            var row = new MailSlot?[rewards.childCount];
            for (var k = 0; k < row.Length; k++) row[k] = rewards.GetChild(k).GetChild(0).GetComponent<MailSlot>();
            rewardRows[i] = row;
        }
        for (var i = 0; i < btnReadMails.Length; i++)
        {
            // Each handler needs its own copy; the loop variable is shared and would have run past
            // the last row by the time of a click.
            var index = i;
            if (btnReadMails[i] != null) btnReadMails[i]!.OnClicked = () => OpenMail(index);
        }
        // Started without waiting: Initialize returns while the fetch may still be running, and
        // the rows fill when it completes.
        _ = GetMailList();
        Debug.Log("[Mail] <color=yellow> Init </color>");
    }

    protected override void OnShow()
    {
        // Fetches only if the mailbox is not yet marked as fetched; otherwise this just refreshes
        // the marks, so a failed first attempt can be repeated by opening the screen again.
        _ = GetMailList();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        if (mailReadView != null)
        {
            // Removing before adding keeps one subscription however often this runs; removing a
            // handler that is not there does nothing.
            mailReadView.OnClaimedOneMailWithContent -= OnMailContentUpdated;
            mailReadView.OnClaimedOneMailWithContent += OnMailContentUpdated;
            mailReadView.OnReadMail -= OnMailContentUpdated;
            mailReadView.OnReadMail += OnMailContentUpdated;
            var claimAll = mailReadView.btnClaimAll;
            Handlers.AddClick(claimAll, OnClaimAllClicked);
            var delete = mailReadView.btnDeleteReadMail;
            Handlers.AddClick(delete, OnDeleteReadMailClicked);
            // Create hands the reading page its buttons only after that page has been built, so
            // their clicks are bound from here, once the fields are set.
            mailReadView.BindButtons();
        }
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        if (mailReadView == null) return;
        mailReadView.OnClaimedOneMailWithContent -= OnMailContentUpdated;
        mailReadView.OnReadMail -= OnMailContentUpdated;
    }

    public async Task GetMailList()
    {
        if (mailBox == null) return;
        // Already fetched: titles and rewards keep what BuildMailPanels wrote, and only the
        // changing state is renewed.
        if (mailBox.IsGetMailFromServer)
        {
            RefreshMailPanels();
            return;
        }
        cnvBuffering?.SetActive(true);
        var ok = await mailBox.FetchAsync();
        // The view may have been destroyed during the wait, and its objects must not be touched
        // then.
        if (!IsAlive(this)) return;
        cnvBuffering?.SetActive(false);
        // A failed fetch leaves the rows as they were and updates the red dot alone.
        if (ok) BuildMailPanels();
        else UpdateUINotification();
    }

    private void BuildMailPanels()
    {
        // All rows go off first, because an earlier build may have shown more mails than there are
        // now. Rows hidden by DeleteAllReadMail come back on if their mails are still in the list.
        foreach (var p in pnlMails) p?.SetActive(false);
        var mails = mailContents;
        for (var i = 0; i < mails.Count && i < pnlMails.Length; i++)
        {
            pnlMails[i]!.SetActive(true);
            if (titles[i] != null) titles[i]!.text = mails[i].Title;
            if (expiries[i] != null) expiries[i]!.text = mails[i].ExpirationDate;
            var row = rewardRows[i];
            for (var k = 0; k < row.Length; k++)
            {
                var slot = row[k];
                if (slot == null) continue;
                var shown = k < mails[i].RewardItems.Length;
                // Switches the holder around the slot, so an unused cell disappears as a whole. A
                // mail with one reward keeps cell 0 and hides cells 1 and 2.
                slot.transform.parent!.gameObject.SetActive(shown);
                if (!shown) continue;
                slot.RewardItem = mails[i].RewardItems[k];
                slot.UpdateItem(soItemGlobalSettings);
            }
        }
        // Has to follow the activation above, since the count and the empty note are taken from
        // the active rows.
        RefreshMailPanels();
    }

    public void RefreshMailPanels()
    {
        var mails = mailContents;
        for (var i = 0; i < mails.Count && i < pnlMails.Length; i++)
        {
            claimedCovers[i]?.SetActive(mails[i].IsClaimed);
            unreadMarks[i]?.SetActive(!mails[i].IsRead);
            readMarks[i]?.SetActive(mails[i].IsRead);
        }
        // Counts visible rows rather than mails, so cleared mails drop out: with five mails, two
        // of them cleared, and a limit of 20 the label reads 3 / 20.
        var shown = GetShownMailCount();
        if (txtMailCount != null) txtMailCount.text = $"{shown} / {soMail?.limit ?? 0}";
        txtMailEmpty?.gameObject.SetActive(shown == 0);
        // With nothing left to claim (or clear) the buttons say so rather than answer with nothing.
        mailReadView?.btnClaimAll?.SetIsInteractable(mailBox?.CanClaimAll == true);
        mailReadView?.btnDeleteReadMail?.SetIsInteractable(mailBox?.HasClaimedMail == true);
        UpdateUINotification();
    }

    /// <summary>
    /// activeSelf ignores the parents, so the count also holds while the screen itself is hidden.
    /// </summary>
    public int GetShownMailCount() => pnlMails.Count(p => p != null && p.activeSelf);

    public void UpdateUINotification()
    {
        if (uiNotification == null) return;
        // Comparing with true makes a missing mailbox count as nothing unclaimed, which removes
        // the notice.
        if (mailBox?.HasUnclaimedMail != true) uiNotification.TryRemoveActiveNotice(uiNotification);
        else uiNotification.ActivateNoticeIndicator();
    }

    private void OpenMail(int index)
    {
        // A row can be tapped only for a mail that exists; an index past the end of the list is
        // ignored.
        if (mailReadView == null || index >= mailContents.Count) return;
        // Must be set before Show: the reading page fills itself from MailContent when it is
        // shown, and without one it leaves its fields unfilled.
        mailReadView.MailContent = mailContents[index];
        mailReadView.Show(true, ViewAnimationType.Custom);
    }

    private void OnMailContentUpdated(MailContent mail)
    {
        var mails = mailContents;
        // The mail's ID serves as its position in the list. An ID outside the list replaces
        // nothing, but the panels are still refreshed.
        if (mail.ID >= 0 && mail.ID < mails.Count) mails[mail.ID] = mail;
        RefreshMailPanels();
    }

    private void OnClaimAllClicked()
    {
        if (mailBox?.CanClaimAll == true) _ = ClaimAllMail();
    }

    public async Task ClaimAllMail()
    {
        if (mailBox == null) return;
        await mailBox.ClaimAllAsync();
        // Refreshes whatever came of the claim, so the marks follow the mailbox's state, unless
        // the view was destroyed during the wait.
        if (IsAlive(this)) RefreshMailPanels();
    }

    private void OnDeleteReadMailClicked()
    {
        if (mailBox?.HasClaimedMail == true) DeleteAllReadMail();
    }

    /// <summary>Hides the panels of claimed mails; the mails stay in the list.</summary>
    public void DeleteAllReadMail()
    {
        var mails = mailContents;
        // Starts at the last index that has both a mail and a panel. Only the panel is switched
        // off, so indexes still match and OpenMail finds the right mail for the rows that remain.
        for (var i = Math.Min(mails.Count, pnlMails.Length) - 1; i >= 0; i--)
            if (mails[i].IsClaimed) pnlMails[i]?.SetActive(false);
        // Recounts after the hiding: if no row is left, the empty note appears.
        RefreshMailPanels();
    }
}
