/*
 * Exercises the settings screen: its options, panels, sound, support mail, community rewards,
 * nickname editor and account tab. The constructor builds the view on a profile fixture, replaces
 * the static frame rate hook with one that writes to a field, and logs the view's static events as
 * texts. Tests then press toggles or call the view and compare what reached the widgets, the
 * profile, PlayerPrefs and that log. Dispose puts the hook back, which matters because it is
 * shared by the whole process.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public sealed class SettingsViewTests : IDisposable
{
    private readonly ProfileFixture f = new(null, new DateTime(2026, 3, 10, 12, 0, 0));
    private readonly SettingsView view;
    private readonly List<string> events = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the hook as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly Action<int> previousFrameRate = SettingsView.applyTargetFrameRate;
    private int frameRate;

    public SettingsViewTests()
    {
        // Lets a test read the applied rate as a number instead of changing the real frame rate.
        SettingsView.applyTargetFrameRate = r => frameRate = r;
        var root = new GameObject("Canvas").AddComponent<Canvas>().transform;
        view = SettingsView.Create(root);
        view.sOSettings = new SOSettings { inquiryEmailTo = "help@example.com", rateUsReward = new RewardItem(RewardItemType.Premium1, 0, 0, 50, 0) };
        // Stands for the interface that the clean mode hides; the button after it is the one that
        // brings it back.
        view.cnv_Clean = new GameObject("hud");
        view.btnEnableCnvClean = UIFactory.Button("ShowUI", root, UIFactory.Centre, default, new System.Numerics.Vector2(100f, 100f), "UI", UITheme.Primary);
        f.host.Step();
        // The handlers share one list, so a test can compare the order of events as well as their
        // values.
        SettingsView.OnSkillVFXUpdated += () => events.Add("vfx");
        SettingsView.OnDisableUIForAudio += v => events.Add("fade out " + v);
        SettingsView.OnEnableUIForAudio += () => events.Add("fade in");
        SettingsView.OnBGMVolumeUpdated += v => events.Add("bgm " + v);
    }

    /// <summary>
    /// The hook is static and would otherwise go on writing into this finished test's field.
    /// </summary>
    public void Dispose()
    {
        SettingsView.applyTargetFrameRate = previousFrameRate;
        f.Dispose();
    }

    /// <summary>
    /// Index of the first toggle that is on, or -1 when none is. It stops at the first, so it does
    /// not show that the later ones are off.
    /// </summary>
    private static int OnIndex(List<CustomToggle?> list) => list.FindIndex(t => t!.IsOn);

    [Fact]
    public void The_only_language_shows_in_the_look_of_a_chosen_option_and_keeps_it_when_pressed()
    {
        // Switches an option on only to sample the colour of a chosen one, so the test holds
        // whatever colour the theme gives it.
        view.tglFrameRateSetting[2]!.ForceUpdateToggleState(true, true, false);
        var chosen = view.tglFrameRateSetting[2]!.activeIndicator!.GetComponent<Image>()!.color;
        var language = view.btnLanguage!;
        language.OnPointerClick();
        // Half a second of frames passes before the colour is read, so a look that changes during
        // or after the press would be noticed.
        f.host.RunSeconds(0.5f);
        Assert.Equal(chosen, language.imgBackground!.color);
        Assert.Contains("English", language.txtLabels![0]!.text);
    }

    [Fact]
    public void Each_option_is_stored_under_its_key_and_applied()
    {
        view.tglFrameRateSetting[2]!.ForceUpdateToggleState(true, true, false);
        // The default of -1 tells a missing key from a stored 0, which is itself a valid option
        // here. The stored number is the toggle's index, not the rate: index 2 gives 60 and index
        // 0 gives 30.
        Assert.Equal((2, 60), (PlayerPrefs.GetInt("Frame_Rate", -1), frameRate));
        view.tglFrameRateSetting[0]!.ForceUpdateToggleState(true, true, false);
        Assert.Equal((0, 30, 0), (PlayerPrefs.GetInt("Frame_Rate", -1), frameRate, OnIndex(view.tglFrameRateSetting)));

        view.tglAutoDisableUI[3]!.ForceUpdateToggleState(true, true, false);
        // Index 3 means 300 in the timer, and index 0 further down sets the timer to 0.
        Assert.Equal((3, 300f), (PlayerPrefs.GetInt("Auto_Disable_UI", -1), view.AutoDisableUITimer));
        view.tglAutoDisableUI[0]!.ForceUpdateToggleState(true, true, false);
        Assert.Equal(0f, view.AutoDisableUITimer);

        view.tglSkillVFXSetting[0]!.ForceUpdateToggleState(true, true, false);
        // This option is checked in the saved preferences and in the live profile, and it must
        // also raise its event.
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("Is_Skill_VFX", -1), f.profile.isSkillVFX));
        Assert.Contains("vfx", events);
        // The remaining on/off options follow one pattern, so they share a loop: switching on the
        // toggle at index 0 stores 0 under the option's key.
        foreach (var (list, key) in new[] { (view.tglSlashVFXSetting, "Is_Slash_VFX"), (view.tglSCameraShakeSetting, "Is_Camera_Shake"), (view.tglDamageText, "Is_Damage_Text"), (view.tglSlowMotion, "Is_Slow_Motion"), (view.tglPushNotif, "Is_Push_Notif") })
        {
            list[0]!.ForceUpdateToggleState(true, true, false);
            Assert.Equal(0, PlayerPrefs.GetInt(key, -1));
            Assert.Equal(0, OnIndex(list));
        }
    }

    /// <summary>
    /// 1 is the middle option at 45. 5 is outside the known options and falls back to 30, the rate
    /// that index 0 also gives.
    /// </summary>
    [Theory]
    [InlineData(5, 30)]
    [InlineData(1, 45)]
    public void The_frame_rate_of_a_value(int value, int rate) => Assert.Equal(rate, SettingsView.FrameRateOf(value));

    [Fact]
    public void Opening_shows_the_first_panel_and_a_stored_value_without_toggle_shows_the_default_without_rewriting_it()
    {
        // 1 has a toggle and must be shown as it is, while 9 has none. The 9 is set in the profile
        // and in the preferences, so a rewrite of either would be caught below.
        f.profile.frameRate = 1;
        f.profile.autoDisableUI = 9;
        PlayerPrefs.SetInt("Auto_Disable_UI", 9);
        // Leaves the third panel selected, so that the first panel showing after Show proves that
        // opening resets the tab.
        view.tglSettings[2]!.ForceUpdateToggleState(true, true, false);
        view.Show(false, ViewAnimationType.Custom);
        Assert.True(view.pnlSettings[0]!.activeSelf && !view.pnlSettings[2]!.activeSelf);
        Assert.Equal(1, OnIndex(view.tglFrameRateSetting));
        Assert.Equal(0, OnIndex(view.tglAutoDisableUI)); // the shipped default, Never
        // The fallback is for display only. Writing it back would lose the stored value just
        // because the screen was opened.
        Assert.Equal(9, PlayerPrefs.GetInt("Auto_Disable_UI", -1));
        Assert.Equal(9, f.profile.autoDisableUI);
    }

    [Fact]
    public void Hiding_the_interface_fades_the_sound_and_the_button_brings_it_back()
    {
        view.Show(false, ViewAnimationType.Custom);
        events.Clear(); // opening re-applies the stored options and volumes
        // Three things change together: the outer interface and this view's holder go dark, and
        // the button that restores them appears. If the button stayed hidden, the player would
        // have no way back.
        view.SetEnableUI(false);
        Assert.False(view.cnv_Clean!.activeSelf);
        Assert.False(view.ViewHolder!.activeSelf);
        Assert.True(view.btnEnableCnvClean!.gameObject.activeSelf);
        view.btnEnableCnvClean.OnClicked?.Invoke();
        Assert.True(view.cnv_Clean.activeSelf && view.IsEnableUI);
        Assert.False(view.btnEnableCnvClean.gameObject.activeSelf);
        // Compares the whole log, so a stray volume or effect event during the hiding and showing
        // would fail as well. The 0 is the value the fade-out event carried.
        Assert.Equal(new[] { "fade out 0", "fade in" }, events);
    }

    [Fact]
    public void The_music_slider_stores_and_announces_its_value()
    {
        // Its knob rides at the end of the fill.
        Assert.NotNull(view.bgmSlider!.handleRect);
        // Setting the value is all the test does; the knob, the profile, the preferences and the
        // event must follow from it. 0.5 has an exact binary form, so the floats can be compared
        // without a tolerance.
        view.bgmSlider.value = 0.5f;
        Assert.Equal(0.5f, view.bgmSlider.handleRect!.anchorMin.X);
        Assert.Equal(0.5f, f.profile.bgmVolume);
        Assert.Equal(0.5f, PlayerPrefs.GetFloat("Bgm_Volume", -1f));
        Assert.Contains("bgm 0.5", events);
    }

    [Fact]
    public void The_support_mail_keeps_blanks_as_escapes_and_is_saved_copied_and_explained()
    {
        f.profile.playerNickname = "Tom Cat";
        // The report of the mail is read from this prompt, so it has to exist before the mail is
        // sent.
        view.promptView = PromptView.Create(view.transform.parent!);
        f.host.Step();
        // A blank has to become %20, because mail programs may show a plus sign literally, and an
        // ampersand has to become %26, because a bare one would end the body and start another
        // field of the link.
        Assert.Equal("a%20b%26c", SettingsView.EscapeForMail("a b&c"));
        view.SendInquiryMail(SettingsView.AccountInquirySubject, SettingsView.AccountInquiryPrompt);
        Assert.True(File.Exists(view.LastSupportMailPath));
        var saved = File.ReadAllText(view.LastSupportMailPath!);
        Assert.Contains("Subject: Account Inquiry", saved);
        Assert.Contains("Nickname: Tom Cat", saved);
        Assert.Contains("Language: English", saved);
        // The clipboard must hold exactly the saved text, headers included, so the player can
        // paste the mail if no mail program takes it.
        Assert.Equal(saved, Application.systemCopyBuffer);
        Assert.Contains(Path.GetFileName(view.LastSupportMailPath!) + " in the game's data folder", view.promptView.txtDescription!.text);
        Assert.Contains("Your mail to help@example.com was handed to your mail program.", view.promptView.txtDescription.text);
        // Subject and body are escaped separately, while the separators of the link itself stay as
        // they are.
        var link = SettingsView.BuildMailLink("help@example.com", "Account Inquiry", "Tom Cat");
        Assert.Equal("mailto:help@example.com?subject=Account%20Inquiry&body=Tom%20Cat", link);
    }

    [Fact]
    public void A_support_mail_the_desktop_could_not_open_is_not_reported_as_sent()
    {
        view.promptView = PromptView.Create(view.transform.parent!);
        f.host.Step();
        // The platform services under test can refuse to open a link, which plays the part of a
        // desktop without a mail program.
        var desktop = (RecordingPlatformServices)Application.platformServices;
        desktop.refuseLinks = true;
        try { view.SendInquiryMail(SettingsView.OthersInquirySubject, SettingsView.OthersInquiryPrompt); }
        finally { desktop.refuseLinks = false; }
        var said = view.promptView.txtDescription!.text;
        Assert.DoesNotContain("was handed", said);
        Assert.Contains("could not be opened", said);
        Assert.Contains("help@example.com", said);
        Assert.Contains(Path.GetFileName(view.LastSupportMailPath!), said);
        // The player is told the file's name but not the full folder path.
        Assert.DoesNotContain(Path.GetDirectoryName(view.LastSupportMailPath!)!, said);
    }

    /// <summary>
    /// The two cases cross the outcomes: opened but not saved (a null path), and saved but not
    /// opened. The path /data/mail.txt is reported as mail.txt only.
    /// </summary>
    [Theory]
    [InlineData("", true, null, "Your mail to our support team was handed to your mail program. The mail could not be saved, but it is copied to the clipboard.")]
    [InlineData("help@example.com", false, "/data/mail.txt",
        "Your mail program could not be opened, so the mail to help@example.com was not sent. The mail is saved as mail.txt in the game's data folder and copied to the clipboard. Please send it yourself.")]
    public void The_support_mail_report_names_no_empty_address(string to, bool opened, string? saved, string expected) =>
        Assert.Equal(expected, SettingsView.SupportMailReport(to, opened, saved));

    [Fact]
    public void A_community_reward_is_granted_on_the_first_tap_only()
    {
        // Another row with a gift of its own keeps its promise after the rating took its gift.
        view.sOSettings!.joinDiscordReward = new RewardItem(RewardItemType.Premium1, 0, 0, 10, 0);
        // The rows show the rewards as they were at the last refresh, so a changed setting needs
        // this call before its label and mark are checked.
        view.RefreshCommunityRewards();
        var gems = f.profile.currentPremium1Currency;
        // The second call must change nothing: the reward is 50, so the balance rises by 50 and
        // not by 100.
        view.RateUs();
        view.RateUs();
        Assert.Equal(gems + 50, f.profile.currentPremium1Currency);
        Assert.Equal(1, PlayerPrefs.GetInt("Is_Rate_Us", 0));
        Assert.False(view.txtRateUsReward!.gameObject.activeSelf);
        Assert.False(view.notifRateUS!.IsLit);
        Assert.True(view.notifJoinDiscord!.IsLit);
        // A row without a gift promises none.
        view.sOSettings.followInstagramReward = default;
        view.RefreshCommunityRewards();
        Assert.False(view.notifFollowInstagram!.IsLit);
        Assert.False(view.txtFollowInstagramReward!.gameObject.activeSelf);
        // ...and a tap on it opens no reward screen of nothing.
        view.promptView = PromptView.Create(view.transform.parent!);
        f.host.Step();
        var shown = 0;
        // Kept in a variable so that the same delegate is removed in the finally block; the event
        // is static and would otherwise keep counting.
        Action<List<RewardItem>> count = _ => shown++;
        PlayerData.OnRewardsObtained += count;
        try { view.OpenCommunityLink(1); }
        finally { PlayerData.OnRewardsObtained -= count; }
        Assert.Equal(0, shown);
        // The row has no page either: the press still answers, saying so.
        Assert.True(view.promptView!.IsOpened);
        Assert.Equal(SettingsView.NoCommunityPageText, view.promptView.txtDescription!.text);
    }

    [Fact]
    public void The_nickname_editor_holds_back_confirm_below_the_cost_unless_the_change_is_free()
    {
        var editor = ChangeNicknameView.Create(view.transform.parent!);
        f.host.Step();
        f.profile.changeNicknameCost = 1000;
        // Checks both sides of the limit: with 1000 owned for a cost of 1000 confirm is open, and
        // with 999 it is closed and the cost turns to the warning colour. UpdateButtons has to run
        // after each change to the profile.
        f.profile.currentPremium1Currency = 1000;
        editor.UpdateButtons();
        Assert.True(editor.btnConfirm!.IsInteractable);
        Assert.DoesNotContain("#ff0090", editor.txtChangeNicknameCost!.text);
        f.profile.currentPremium1Currency = 999;
        editor.UpdateButtons();
        Assert.False(editor.btnConfirm.IsInteractable);
        Assert.Contains("<color=#ff0090>", editor.txtChangeNicknameCost.text);
        Assert.True(editor.txtCostKey!.gameObject.activeSelf);
        // The balance is still 999 here, so it is the free change alone that opens confirm.
        editor.IsFreeChange = true;
        editor.UpdateButtons();
        Assert.True(editor.btnConfirm.IsInteractable);
        // "Free" is no fraction: the key that reads a cost as owned over needed goes with it.
        Assert.Equal("Free", editor.txtChangeNicknameCost.text);
        Assert.False(editor.txtCostKey.gameObject.activeSelf);

        // A result other than Nothing shows its message; Nothing hides the message object instead
        // of leaving an empty text.
        editor.UpdateErrorMessage(NicknameCheckResult.SameNameAlreadyExist);
        Assert.Equal(editor.sameNameAlreadyExistNicknameErrorMsg, editor.txtErrorMsg!.text);
        editor.UpdateErrorMessage(NicknameCheckResult.Nothing);
        Assert.False(editor.txtErrorMsg.gameObject.activeSelf);

        // The error of a refused name goes as soon as the player types again.
        editor.UpdateErrorMessage(NicknameCheckResult.SameNameAlreadyExist);
        // Assigning the text stands for typing: the field's change has to clear the error without
        // a further call to the editor.
        editor.inputField!.text = "Mimi";
        Assert.False(editor.txtErrorMsg.gameObject.activeSelf);
    }

    [Fact]
    public void The_account_tab_shows_its_sign_in_and_deletion_buttons_as_unavailable_and_the_privacy_text_points_to_support()
    {
        view.Show(false, ViewAnimationType.Custom);
        view.tglSettings[1]!.ForceUpdateToggleState(true, true, false);
        // Runs a frame with the tab open before the boxes of its buttons are measured.
        f.host.Step();
        Assert.True(view.pnlSettings[1]!.activeSelf);
        // The buttons stay visible but cannot be pressed. The last check compares boxes, because a
        // button may be active and still lie outside its panel.
        foreach (var button in new[] { view.btnLoginMethod, view.btnDeleteAccount })
        {
            Assert.NotNull(button);
            Assert.True(button!.gameObject.activeInHierarchy, button.name + " is not on the account tab");
            Assert.False(button.IsInteractable, button.name + " offers what this tab does not do");
            Assert.True(WidgetBoxes.Inside(WidgetBoxes.Box((RectTransform)button.transform), WidgetBoxes.Box((RectTransform)view.pnlSettings[1]!.transform)), button.name + " leaves its tab");
        }
        // The policy sends a player who wants the data gone to the support inquiries the tab offers, not to a
        // deletion it cannot make.
        Assert.DoesNotContain("Deleting your account", PolicyTexts.Privacy, StringComparison.OrdinalIgnoreCase);
        Assert.True(view.btnInquiryAccount!.IsInteractable);
    }

    [Fact]
    public void A_full_length_gamer_id_reads_at_a_readable_size_inside_its_row_and_clear_of_copy()
    {
        var id = view.txtGamerID!;
        // An id of 32 characters, measured at the smallest font size the text allows. If it fits
        // its box there, automatic fitting has a size it can settle on.
        id.text = "a8673a0bc52f4e7fa92c405bf03d961b";
        var size = id.fontSize;
        id.fontSize = id.fontSizeMin;
        try
        {
            Assert.True(id.fontSizeMin >= 24f, "the gamer id may shrink past reading");
            // At its smallest the id still fits its box, so the fitting never has to go below that size.
            Assert.True(id.preferredHeight <= id.rectTransform.rect.height, $"the id needs {id.preferredHeight} of {id.rectTransform.rect.height} units at its smallest");
        }
        finally { id.fontSize = size; }
        Assert.False(WidgetBoxes.Overlap(WidgetBoxes.Box(id.rectTransform), WidgetBoxes.Box((RectTransform)view.btnCopyGamerID!.transform)), "the id lies under its Copy button");
    }
}
