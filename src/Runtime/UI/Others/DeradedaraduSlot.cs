/*
 * Shows one trial of an ordered list and works out whether it is completed, open to challenge or
 * locked by its requirements. Create builds the row hidden from nothing but its cover, and
 * UpdateUI fills it from a trial asset and the player's progress, storing those values so that the
 * parameterless UpdateButtons can repeat the decision later. The cover is a separate state, set
 * through SetActiveLockedIndicator, which also decides whether the notice may light up. Set it
 * before refreshing the buttons, since changing it does not refresh them. Taps leave through the
 * two callbacks, one for an open button and one for a locked one.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One tower trial in the trial list: title, picture, the combat power and stage it asks for (in red while the
/// player falls short), and a Challenge or Completed button. An overlay covers the trials above the next one.
/// </summary>
public class DeradedaraduSlot : MonoBehaviour
{
    public const int StagesPerChapter = 50;
    public const float Width = 940f;
    public const float Height = 210f;

    public string combatPowerPrefix = "CP ";
    public string stagePrefix = "Stage ";
    public Color defaultTextColor = UITheme.Text;
    public Color insufficientTextColor = UITheme.BadText;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtTitle, txtCombatPower, txtStageLevel;
    public Image? imgRarityBackground, imgIcon;
    public GameObject? lockedIndicatorGO;
    public CustomButton? btnInfo, btnChallenge, btnComplete;
    public UINotification? uiNotification;
    public SODeradedaraduData? curSODeradedaraduData;
    /// <summary>
    /// Written by SetActiveLockedIndicator and read only when deciding on the notice. It starts
    /// false, so no notice appears until the cover has been explicitly turned off through that
    /// method.
    /// </summary>
    public bool isUnlocked;

    /// <summary>
    /// Progress on a scale one above the trial IDs: the trial with ID 0 counts as completed once
    /// this reaches 1.
    /// </summary>
    public int latestClearedLevel;
    public ulong CurCombatPower { get; set; }
    public int HighestStageNumber { get; set; }

    public Action? OnBtnChallengeClickedEvent { get; set; }
    public Action? OnLockedInputClickedEvent { get; set; }

    /// <summary>The number of a normal stage counted over all chapters, 50 stages to a chapter.</summary>
    public static int GetStageNumberByChapterAndStageLevel(int chapter, int stage) =>
        (Math.Max(chapter, 1) - 1) * StagesPerChapter + Math.Clamp(stage, 1, StagesPerChapter);

    /// <summary>The chapter and stage of a stage number: 125 is chapter 3, stage 25; 100 is chapter 2, stage 50.</summary>
    public static void GetChapterAndStageLevelByStageNumber(int number, Action<int, int>? callback)
    {
        if (callback == null) return;
        // Numbers below 1 are treated as stage 1, so 0 gives chapter 1, stage 1.
        var n = Math.Max(number, 1);
        // Rounding up keeps the last stage of a chapter in that chapter: 100 / 50 is exactly 2,
        // while 101 / 50 = 2.02 gives chapter 3. The remainder for 100 is 0, which is why it is
        // turned into 50 below.
        var chapter = (int)MathF.Ceiling(n / (float)StagesPerChapter);
        var stage = n % StagesPerChapter;
        callback(chapter, stage == 0 ? StagesPerChapter : stage);
    }

    private readonly ListenKey buttonEvents = new();

    /// <summary>
    /// Without a challenge button nothing is hooked. Open and locked taps go to separate callbacks,
    /// so the owner can answer a locked tap differently.
    /// </summary>
    protected override void Awake() => Listen(buttonEvents, () =>
    {
        if (btnChallenge == null) return;
        Hook(() => btnChallenge.OnClicked, callback => btnChallenge.OnClicked = callback, ChallengeClicked);
        Hook(() => btnChallenge.OnLockedInputClicked, callback => btnChallenge.OnLockedInputClicked = callback, LockedClicked);
    });

    private void ChallengeClicked() => OnBtnChallengeClickedEvent?.Invoke();
    private void LockedClicked() => OnLockedInputClickedEvent?.Invoke();

    public void UpdateUI(SODeradedaraduData trial, ulong combatPower, int highestChapter, int highestStage, int latestCleared)
    {
        curSODeradedaraduData = trial;
        var d = trial.data;
        if (txtTitle != null) txtTitle.text = d.titleName;
        if (imgRarityBackground != null) imgRarityBackground.color = UITheme.RarityColor((int)d.rarity);
        if (imgIcon != null) imgIcon.sprite = IconPainters.ForFloor(d);
        CurCombatPower = combatPower;
        latestClearedLevel = latestCleared;
        // Chapter and stage become one number so that a single comparison covers both: chapter 3,
        // stage 25 is 2 * 50 + 25 = 125. A stage outside 1 to 50 is clamped first.
        HighestStageNumber = GetStageNumberByChapterAndStageLevel(highestChapter, highestStage);
        // Both checks run before they are combined, because each also refreshes its own label;
        // short-circuiting them would leave the stage text stale when the power is too low.
        var cpOk = UpdateCombatPower(combatPower, d.minCombatPower);
        var stageOk = UpdateStageLevel(HighestStageNumber, d.minStageNumber);
        // IDs count from one lower than the cleared level, so the trial with ID 4 is completed
        // from level 5 on.
        UpdateButtons(latestCleared >= d.deradedaraduID + 1, cpOk, stageOk);
    }

    /// <summary>
    /// The label shows the required power, not the player's, and only its colour tells whether the
    /// player has enough. Meeting the requirement exactly passes.
    /// </summary>
    public bool UpdateCombatPower(ulong combatPower, ulong required)
    {
        var ok = combatPower >= required;
        if (txtCombatPower != null)
        {
            txtCombatPower.text = combatPowerPrefix + NumberCounterManager.ConvertToStaticFormattedNumber(required);
            txtCombatPower.color = ok ? defaultTextColor : insufficientTextColor;
        }
        return ok;
    }

    public bool UpdateStageLevel(int highestNumber, int requiredNumber)
    {
        var ok = highestNumber >= requiredNumber;
        if (txtStageLevel != null)
        {
            // The local copy lets the lambda use the label as non-null after the check above.
            var label = txtStageLevel;
            GetChapterAndStageLevelByStageNumber(requiredNumber, (c, s) => label.text = stagePrefix + View.NumberText(c) + View.DashText + View.NumberText(s));
            txtStageLevel.color = ok ? defaultTextColor : insufficientTextColor;
        }
        return ok;
    }

    /// <summary>
    /// Completed wins over the other two flags, so a cleared trial shows its Completed button even
    /// if the requirements are not met.
    /// </summary>
    public void UpdateButtons(bool completed, bool cpOk, bool stageOk)
    {
        if (completed)
        {
            SetShown(btnComplete, true);
            SetShown(btnChallenge, false);
            // The notice has to be removed here, because the return skips the decision at the end
            // of the method.
            uiNotification?.TryRemoveActiveNotice(uiNotification);
            return;
        }
        SetShown(btnComplete, false);
        SetShown(btnChallenge, true);
        // The button stays visible when a requirement is missing and is only marked locked. The
        // cover has no part in this; it affects the notice alone.
        SetIsLocked(!(cpOk && stageOk));
        if (uiNotification == null) return;
        // The notice needs all three: enough power, a high enough stage and no cover. With any of
        // them missing, a notice from an earlier refresh is taken back.
        if (cpOk && stageOk && isUnlocked) uiNotification.ActivateNoticeIndicator();
        else uiNotification.TryRemoveActiveNotice(uiNotification);
    }

    /// <summary>Recomputes the buttons from the values stored by the last refresh; texts and colours stay.</summary>
    public void UpdateButtons()
    {
        // Before the first UpdateUI there is no trial to compare with, so the buttons stay as they
        // are.
        if (curSODeradedaraduData == null) return;
        var d = curSODeradedaraduData.data;
        UpdateButtons(latestClearedLevel >= d.deradedaraduID + 1, CurCombatPower >= d.minCombatPower, HighestStageNumber >= d.minStageNumber);
    }

    /// <summary>
    /// Records the state even if there is no cover object. Call UpdateButtons afterwards to bring
    /// the notice in line.
    /// </summary>
    public void SetActiveLockedIndicator(bool show)
    {
        lockedIndicatorGO?.SetActive(show);
        isUnlocked = !show;
    }

    public void SetIsLocked(bool locked) => btnChallenge?.SetIsLocked(locked);

    private static void SetShown(CustomButton? button, bool show) => button?.gameObject.SetActive(show);

    public static DeradedaraduSlot Create(Transform parent, string name, Vector2 position, UINotification? parentNotice)
    {
        var rt = UIFactory.Rect(name, parent, UIFactory.Top, position, new Vector2(Width, Height));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium);
        var slot = rt.gameObject.AddComponent<DeradedaraduSlot>();
        slot.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var frame = UIFactory.Rect("RarityFrame", rt, UIFactory.Left, new Vector2(110f, 0f), new Vector2(170f, 170f));
        // Rarity 1 and the Skin icon are only starting looks; UpdateUI replaces both from the
        // trial's data.
        slot.imgRarityBackground = UIFactory.Fill(frame, UITheme.RarityColor(1), UITheme.CornerSmall);
        slot.imgIcon = UIFactory.Icon("Icon", frame, UIFactory.Centre, Vector2.Zero, new Vector2(130f, 130f), IconPainters.Get(IconPainters.IconKind.Skin, 1));
        // The info button sits on the picture frame itself, so the picture is what the player
        // taps.
        slot.btnInfo = frame.gameObject.AddComponent<CustomButton>();
        slot.btnInfo.uiGlobalSettings = GameAssets.UIGlobalSettings;
        slot.txtTitle = UIFactory.Label("Title", rt, UIFactory.Left, new Vector2(425f, 55f), new Vector2(420f, 60f), "", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        slot.txtCombatPower = UIFactory.Label("CombatPower", rt, UIFactory.Left, new Vector2(425f, -10f), new Vector2(420f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft);
        slot.txtStageLevel = UIFactory.Label("StageLevel", rt, UIFactory.Left, new Vector2(425f, -62f), new Vector2(420f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft);
        slot.btnChallenge = UIFactory.Button("BtnChallenge", rt, UIFactory.Right, new Vector2(-130f, 0f), new Vector2(220f, 100f), "Challenge", UITheme.Primary, UITheme.SmallSize);
        // Shares its position and size with the challenge button, so only one of the two may be
        // shown at a time. It takes no input and serves as a status sign.
        slot.btnComplete = UIFactory.Button("BtnComplete", rt, UIFactory.Right, new Vector2(-130f, 0f), new Vector2(220f, 100f), "Completed", UITheme.Secondary, UITheme.SmallSize);
        slot.btnComplete.SetIsInteractable(false);
        slot.btnComplete.gameObject.SetActive(false);
        // Attached to the challenge button, so it is hidden along with it.
        slot.uiNotification = UINotification.Create((RectTransform)slot.btnChallenge.transform, parentNotice, 34f);
        // The cover takes the taps: a trial above the next one cannot be started out of order.
        var cover = UIFactory.Stretched("LockedCover", rt);
        UIFactory.Fill(cover, new Color(0.05f, 0.04f, 0.1f, 0.62f), UITheme.CornerMedium);
        UIFactory.Icon("Padlock", cover, UIFactory.Centre, Vector2.Zero, new Vector2(110f, 110f), IconPainters.Get(IconPainters.IconKind.Lock));
        slot.lockedIndicatorGO = cover.gameObject;
        // Hides the cover without touching isUnlocked, which remains false until
        // SetActiveLockedIndicator is called.
        cover.gameObject.SetActive(false);
        return slot;
    }
}
