/*
 * Holds the quest numbers that other views compare the current quest index with, and shows a
 * prompt whose text and confirm action the caller supplies. Create builds the prompt, UpdateUI
 * fills in the texts and stores the callback, and a press on the confirm button runs
 * ConfirmClicked. The callback lasts for one showing: OnHide drops it, so UpdateUI has to be
 * called again before the next. DescribeQuest needs no prompt and just formats a message.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Tells the player when a locked feature opens. Its statics are the game-wide table of the tutorial quest after
/// which each feature opens, and the formats every locked control builds its message with.
/// </summary>
public class UnlockInfoView : View
{
    public const string DefaultTitle = "UNLOCK INFO";

    /// <summary>
    /// The placeholders are filled by position, the feature name first and then the quest number.
    /// Leaving out the colour tags, mail reads "Mail Unlocked at Tutorial Quest No. 28".
    /// </summary>
    public const string DefaultDescriptionFormat = "<color=#0090ff>{0}</color> Unlocked at Tutorial Quest No. <color=#ff0090>{1}</color>";
    public const string PlayerLevelDescriptionFormat = "<color=#0090ff>{0}</color> Unlocked at Player Lv. <color=#ff0090>{1}</color>";
    public const string StageDescriptionFormat = "<color=#0090ff>{0}</color> Unlocked After Complete Stage <color=#ff0090>{1}-{2}</color>";
    public const string FutureUpdateDescriptionFormat = "<color=#0090ff>{0}</color> Will Be Unlocked on Future Updates";
    /// <summary>
    /// Takes four values in this order: feature, combat power, then the two parts of the stage.
    /// </summary>
    public const string DeradedaraduDescriptionFormat = "<color=#0090ff>{0}</color> Unlocked After Reaching Combat Power <color=#ff0090>{1}</color>, and Completed Stage <color=#ff0090>{2}-{3}</color>";

    // A feature opens once the current tutorial quest index is past its number.
    public const int InventoryUnlockQuestID = 2;
    public const int InventoryArmorUnlockQuestID = 4;
    public const int GrowthSkillUnlockQuestID = 10;
    public const int SummonUnlockQuestID = 18;
    public const int SummonArmorUnlockQuestID = 29;
    public const int AdBuffUnlockQuestID = 35;
    public const int PartyUnlockQuestID = 20;
    /// <summary>
    /// Both calendars have the same number but are compared separately, so either can move without
    /// the other.
    /// </summary>
    public const int SevenDaysLoginRewardUnlockQuestID = 53;
    public const int DailyLoginRewardUnlockQuestID = 53;
    public const int Dungeon1UnlockQuestID = 48;
    public const int Dungeon2UnlockQuestID = 48;
    public const int SummonCompanionUnlockQuestID = 23;
    public const int DeradedaraduUnlockQuestID = 72;
    public const int ExploreUnlockQuestID = 90;
    public const int Dungeon3UnlockQuestID = 85;
    public const int Dungeon4UnlockQuestID = 85;
    public const int ShopUnlockQuestID = 19;
    public const int MailUnlockQuestID = 28;

    public Text? txtTitle;
    public Text? txtDescription;
    public Text? txtConfirm;
    public CustomButton? btnConfirm;

    /// <summary>
    /// Decides what the confirm button does; while it is null, confirming closes the prompt.
    /// </summary>
    public Action? OnConfirmButtonClickedEvent { get; set; }

    /// <summary>The message of a feature that opens after tutorial quest <paramref name="questNumber"/>.</summary>
    public static string DescribeQuest(string feature, int questNumber) =>
        string.Format(CultureInfo.InvariantCulture, DefaultDescriptionFormat, feature, questNumber);

    /// <summary>Builds the prompt under <paramref name="parent"/>, hidden.</summary>
    public static UnlockInfoView Create(Transform parent, string name = "UnlockInfoView") => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<UnlockInfoView>(name, parent);
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 600f), out var backdrop, out var title, DefaultTitle);
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtTitle = title;
        UIFactory.Icon("Padlock", window, UIFactory.Top, new Vector2(0f, -210f), new Vector2(110f, 110f), IconPainters.Get(IconPainters.IconKind.Lock));
        view.txtDescription = UIFactory.Label("Description", window, UIFactory.Centre, new Vector2(0f, -20f), new Vector2(800f, 200f), "", UITheme.BodySize);
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(380f, 120f), ConfirmText, UITheme.Primary);
        // Relies on the button having been built with at least one label; the index would throw
        // otherwise.
        view.txtConfirm = view.btnConfirm.txtLabels![0];
        return view;
    });

    /// <summary>
    /// Fills the prompt but does not show it. A missing or blank title becomes DefaultTitle and a
    /// null description becomes empty text, so nothing stays over from the last notice.
    /// </summary>
    public void UpdateUI(UnlockInfoData data, Action? onConfirm)
    {
        if (txtTitle != null) txtTitle.text = string.IsNullOrWhiteSpace(data.title) ? DefaultTitle : data.title;
        if (txtDescription != null) txtDescription.text = data.description ?? string.Empty;
        OnConfirmButtonClickedEvent = onConfirm;
    }

    protected override void BindEvents() => Handlers.AddClick(btnConfirm, ConfirmClicked);

    /// <summary>
    /// Without this, a later showing could run the action of an earlier notice.
    /// </summary>
    protected override void OnHide() => OnConfirmButtonClickedEvent = null;

    private void ConfirmClicked()
    {
        // A supplied action replaces the closing: the prompt stays open unless that action hides
        // it.
        if (OnConfirmButtonClickedEvent != null) OnConfirmButtonClickedEvent();
        else Hide(true, ViewAnimationType.Custom);
    }
}
