/*
 * Builds the settings screen in code and puts the controls into the fields and lists from which
 * the rest of the class works. Create makes the dialog with a tab and an empty panel per name;
 * General, Account and CommunityPanel then fill the panels by index. The order of creation carries
 * meaning: a toggle's place in its list is the value that gets stored, and a tab's place picks its
 * panel. Apart from the close button nothing is bound to an action here; SubscribeEvents does
 * that.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class SettingsView
{
    private static readonly Vector2 WindowSize = new(960f, 1640f);

    /// <summary>Builds the screen under <paramref name="parent"/>: three panels chosen by tabs.</summary>
    public static SettingsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SettingsView>("SettingsView", parent);
        view.ViewType = ViewType.Settings;
        view.sOSettings = GameAssets.Settings;
        view.sOItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), WindowSize, out var backdrop, out var header, "Settings");
        view.PnlBackgroundOverlay = backdrop;
        view.txtHeader = header;
        var close = UIFactory.CloseButton(window);
        close.OnClicked = () => view.Hide(true, ViewAnimationType.Custom);
        string[] names = { "General", "Account", "Community" };
        // The three lists grow in step, so one index means the same tab, panel and heading in
        // ShowSettingsPanel. Tabs sit at x = -300, 0 and 300, 280 wide, which leaves 20 between
        // them. In the panel's position 680 is half its height of 1360, so the two change
        // together.
        for (var i = 0; i < names.Length; i++)
        {
            view.tglSettings.Add(UIFactory.Toggle("Tab" + names[i], window, UIFactory.Top, new Vector2(-300f + 300f * i, -175f), new Vector2(280f, 80f), names[i]));
            var panel = UIFactory.Rect("Panel" + names[i], window, UIFactory.Top, new Vector2(0f, -230f - 680f), new Vector2(880f, 1360f));
            view.pnlSettings.Add(panel.gameObject);
            view.settingHeaders.Add(names[i]);
        }
        General(view, (RectTransform)view.pnlSettings[0]!.transform);
        Account(view, (RectTransform)view.pnlSettings[1]!.transform);
        CommunityPanel(view, (RectTransform)view.pnlSettings[2]!.transform);
        return view;
    });

    /// <summary>
    /// Rows are 112 apart: row 0 lies at -50 and row 11, the last one used, at -50 - 1232 = -1282,
    /// inside the 1360 high panel.
    /// </summary>
    private static float Y(int row) => -50f - 112f * row;

    private static void General(SettingsView v, RectTransform p)
    {
        Row(p, 0, "Frame Rate", v.tglFrameRateSetting, "30", "45", "60");
        // "Off" comes first in the switches because their values are 0 for off and 1 for on.
        Row(p, 1, "Skill Effects", v.tglSkillVFXSetting, "Off", "On");
        Row(p, 2, "Slash Effects", v.tglSlashVFXSetting, "Off", "On");
        Row(p, 3, "Camera Shake", v.tglSCameraShakeSetting, "Off", "On");
        Row(p, 4, "Damage Numbers", v.tglDamageText, "Off", "On");
        Row(p, 5, "Slow Motion", v.tglSlowMotion, "Off", "On");
        Row(p, 6, "Show Interface", v.tglEnableUI, "Off", "On");
        // The captions have to match GetAutoDisableUITimer by position: 0 is never, 1 is 3600
        // seconds, 2 is 900 and 3 is 300. In the same way the frame rates above match FrameRateOf.
        Row(p, 7, "Hide When Idle", v.tglAutoDisableUI, "Never", "1h", "15m", "5m");
        Row(p, 8, "Notifications", v.tglPushNotif, "Off", "On");
        v.bgmSlider = VolumeSlider(p, 9, "Music");
        v.sfxSlider = VolumeSlider(p, 10, "Sound");
        v.btnPlayIntro = UIFactory.Button("BtnPlayIntro", p, UIFactory.Top, new Vector2(-200f, Y(11) - 10f), new Vector2(360f, 96f), "Replay Intro", UITheme.Info, UITheme.SmallSize);
        // English is the only language there is: the button shows it as the chosen one, as a lit option does.
        v.btnLanguage = UIFactory.Button("BtnLanguage", p, UIFactory.Top, new Vector2(200f, Y(11) - 10f), new Vector2(360f, 96f), LanguageLabel, UITheme.Selected, UITheme.SmallSize);
    }

    public const string LanguageLabel = "\u2713 English";

    private static void Row(RectTransform p, int row, string caption, List<CustomToggle?> list, params string[] choices)
    {
        UIFactory.Label(caption, p, UIFactory.TopLeft, new Vector2(170f, Y(row)), new Vector2(320f, 80f), caption, UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        // The choices share 520 units from x = 360. Three choices get about 173 each, with centres
        // near 447, 620 and 793; four get 130 each. Ten units of each share are left as a gap.
        var width = 520f / choices.Length;
        for (var i = 0; i < choices.Length; i++)
            list.Add(UIFactory.Toggle($"{caption}{i}", p, UIFactory.TopLeft, new Vector2(360f + width * i + width / 2f, Y(row)), new Vector2(width - 10f, 80f), choices[i], UITheme.SmallSize * 0.85f));
    }

    private static Slider VolumeSlider(RectTransform p, int row, string caption)
    {
        UIFactory.Label(caption, p, UIFactory.TopLeft, new Vector2(170f, Y(row)), new Vector2(320f, 80f), caption, UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        // 620 is the middle of the strip that the toggles of the other rows fill (360 + 520 / 2),
        // so the bar lines up with them.
        var back = UIFactory.Rect(caption + "Slider", p, UIFactory.TopLeft, new Vector2(620f, Y(row)), new Vector2(500f, 36f));
        UIFactory.Fill(back, UITheme.BarBack, 18f);
        var fill = UIFactory.Stretched("Fill", back);
        UIFactory.Fill(fill, UITheme.BarFill, 18f);
        // A knob at the end of the fill shows that the bar can be dragged.
        var handle = UIFactory.Rect("Handle", back, UIFactory.Right, Vector2.Zero, new Vector2(64f, 64f));
        // The knob takes no pointer hits, so a press on it goes to the bar behind, which carries
        // the Slider.
        UIFactory.Panel(handle, UITheme.Text, 32f).raycastTarget = false;
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        // Starts full without telling listeners; RefreshSliders puts in the player's volume when
        // the screen is shown.
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    private static void Account(SettingsView v, RectTransform p)
    {
        // Returns the value label, empty until UpdateAccountTexts fills it; the caption needs no
        // reference.
        Text Line(int row, string caption)
        {
            UIFactory.Label(caption, p, UIFactory.TopLeft, new Vector2(170f, Y(row)), new Vector2(300f, 80f), caption, UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
            return UIFactory.Label(caption + "Value", p, UIFactory.TopLeft, new Vector2(500f, Y(row)), new Vector2(420f, 80f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        }
        v.txtVersion = Line(0, "Version");
        v.txtGamerID = Line(1, "Gamer ID");
        // The ID is long: it breaks over two lines, shrunk only as far as stays readable, and stops short of its
        // Copy button (one line took it down to a few pixels).
        v.txtGamerID.enableWordWrapping = true;
        v.txtGamerID.enableAutoSizing = true;
        v.txtGamerID.fontSizeMin = 24f;
        v.txtGamerID.fontSizeMax = UITheme.SmallSize;
        v.btnCopyGamerID = UIFactory.Button("BtnCopyGamerID", p, UIFactory.TopRight, new Vector2(-90f, Y(1)), new Vector2(150f, 76f), "Copy", UITheme.Secondary, UITheme.SmallSize);
        v.txtNickname = Line(2, "Nickname");
        // A nickname is the player's own text; with rich text off, tags typed into it show as
        // plain characters instead of changing the look.
        v.txtNickname.richText = false;
        v.btnChangeNickname = UIFactory.Button("BtnChangeNickname", p, UIFactory.TopRight, new Vector2(-90f, Y(2)), new Vector2(150f, 76f), "Edit", UITheme.Secondary, UITheme.SmallSize);
        v.txtLoginMethod = Line(3, "Signed In With");
        // The account's own buttons stand where a player looks for them, shown unavailable: this build offers
        // neither another sign-in nor a deletion from here (the support inquiries below reach both).
        v.btnLoginMethod = UIFactory.Button("BtnLoginMethod", p, UIFactory.TopRight, new Vector2(-90f, Y(3)), new Vector2(150f, 76f), "Change", UITheme.Secondary, UITheme.SmallSize);
        v.btnDeleteAccount = UIFactory.Button("BtnDeleteAccount", p, UIFactory.Top, new Vector2(0f, Y(10)), new Vector2(760f, 90f), "Delete Account", UITheme.Danger, UITheme.SmallSize);
        v.btnLoginMethod.SetIsInteractable(false);
        v.btnDeleteAccount.SetIsInteractable(false);
        v.btnInquiryAccount = Wide(p, 5, "Account Inquiry");
        v.btnInquiryPurchase = Wide(p, 6, "Purchase Inquiry");
        v.btnInquiryOthers = Wide(p, 7, "Other Inquiry");
        v.btnToS = UIFactory.Button("BtnToS", p, UIFactory.Top, new Vector2(-200f, Y(9)), new Vector2(360f, 90f), "Terms", UITheme.Secondary, UITheme.SmallSize);
        v.btnPrivacyPolicy = UIFactory.Button("BtnPrivacy", p, UIFactory.Top, new Vector2(200f, Y(9)), new Vector2(360f, 90f), "Privacy", UITheme.Secondary, UITheme.SmallSize);
    }

    private static CustomButton Wide(RectTransform p, int row, string label) =>
        UIFactory.Button("Btn" + label.Replace(" ", ""), p, UIFactory.Top, new Vector2(0f, Y(row)), new Vector2(760f, 96f), label, UITheme.Info, UITheme.SmallSize);

    /// <summary>
    /// The number given to Entry sets the height alone; which link and gift a button gets follows
    /// from the field it is assigned to, through SubscribeAccountEvents and Community.
    /// </summary>
    private static void CommunityPanel(SettingsView v, RectTransform p)
    {
        (CustomButton button, Text reward, UINotification dot) Entry(int row, string label)
        {
            // Doubling the row leaves a free line under each button: the four lie at Y(0), Y(2),
            // Y(4) and Y(6).
            var b = Wide(p, row * 2, label);
            var tag = UIFactory.Rect(label + "Reward", (RectTransform)b.transform, UIFactory.Right, new Vector2(-110f, 0f), new Vector2(180f, 70f));
            var text = UIFactory.Label(tag, "0", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleRight, true);
            // RefreshCommunityReward later swaps this picture for that of the configured gift. It
            // looks for it as the label's first child, so nothing may be added to the tag before
            // it.
            UIFactory.Icon("Icon", tag, UIFactory.Left, new Vector2(20f, 0f), new Vector2(56f, 56f), IconPainters.For(Core.RewardItemType.Premium1));
            return (b, text, UINotification.Create((RectTransform)b.transform));
        }
        (v.btnJoinDiscord, v.txtJoinDiscordReward, v.notifJoinDiscord) = Entry(0, "Join the Community Chat");
        (v.btnFollowInstagram, v.txtFollowInstagramReward, v.notifFollowInstagram) = Entry(1, "Follow Our Photos");
        (v.btnLikeFacebook, v.txtLikeFacebookReward, v.notifLikeFacebook) = Entry(2, "Like Our Page");
        (v.btnRateUs, v.txtRateUsReward, v.notifRateUS) = Entry(3, "Rate the Game");
    }
}
