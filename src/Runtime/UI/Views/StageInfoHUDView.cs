using System.Collections;
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The HUD panel of the stage being played: its kind and number, the wave counter, the seconds left with a
/// progress bar, a restart button and the repeat-stage switch. The UI manager feeds it the stage manager's events;
/// its two requests go out as static events.
/// </summary>
public class StageInfoHUDView : View
{
    public string stageText = "Stage ";
    public string dungeonText = "Dungeon ";
    public string deradedaraduText = "Deradedaradu ";
    /// <summary>Said under the repeat switch while the game itself turned it on after a lost stage; it names the stage the game goes back to.</summary>
    public string repeatAfterLossText = "Stage lost: repeating stage {0}-{1}";
    /// <summary>Said for a while when a stage starts that is not the one the player would look for, and why.</summary>
    public string repeatDetourText = "Repeat is on, so stage {0}-{1} plays, not {2}-{3}";
    public string launchDetourText = "Warm-up on stage {0}-{1}, then on to your stage {2}-{3}";
    public const float DetourNoteSeconds = 5f;
    public Text? txtStageName;
    public Text? txtCurrentStageLevel;
    public Text? txtCurrentStageWave;
    public Text? txtCurrentStageTimer;
    public CustomButton? btnRestartStage;
    public CustomToggle? tglStageProgressionMode;
    public Image? imgStageProgressBar;
    public Text? txtRepeatReason;
    private GameObject? repeatReasonNote;
    private static readonly Color RepeatReasonBacking = new(0.07f, 0.06f, 0.13f, 0.75f);

    private Color defaultTimerColor = Color.white;
    private bool isToggleInteractedByUser;
    private bool isRepeatingAfterLoss;
    private bool isNormalMode = true;
    private int lossChapter = 1, lossStage = 1;
    private int shownChapter = 1, shownStage = 1;
    private bool isStageCleared;
    private float detourNoteUntil = float.NegativeInfinity;

    /// <summary>The repeat-stage switch changed: its state, and whether the player touched it (false when the game set it).</summary>
    public static Action<bool, bool>? OnStageProgressionModeToggleUpdatedEvent { get => onStageProgressionModeToggleUpdatedEventSlot.value; set => onStageProgressionModeToggleUpdatedEventSlot.value = value; }
    private static readonly WorldSlot<Action<bool, bool>?> onStageProgressionModeToggleUpdatedEventSlot = new();
    public static Action? OnBtnRestartStageClickedEvent { get => onBtnRestartStageClickedEventSlot.value; set => onBtnRestartStageClickedEventSlot.value = value; }
    private static readonly WorldSlot<Action?> onBtnRestartStageClickedEventSlot = new();

    public static StageInfoHUDView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<StageInfoHUDView>("StageInfoHUDView", parent, UIFactory.Top, new Vector2(0f, -330f), new Vector2(1020f, 200f));
        view.ViewType = ViewType.StageInfoHUD;
        var panel = UIFactory.Stretched("Panel", UIFactory.Content(view));
        UIFactory.Panel(panel, UITheme.HudStrip, UITheme.CornerLarge).edgeWidth = 3f;
        view.txtStageName = UIFactory.Label("StageName", panel, UIFactory.TopLeft, new Vector2(260f, -50f), new Vector2(180f, 70f), view.stageText, UITheme.BodySize, UITheme.TextDim, TextAnchor.MiddleRight);
        view.txtCurrentStageLevel = UIFactory.Label("StageLevel", panel, UIFactory.TopLeft, new Vector2(470f, -50f), new Vector2(220f, 80f), "1-1", UITheme.TitleSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        // The player's picture stands over the panel's left end: the texts start to its right.
        var waveRow = UIFactory.Rect("WaveRow", panel, UIFactory.TopLeft, new Vector2(330f, -130f), new Vector2(360f, 60f));
        UIFactory.Label("WaveCaption", waveRow, UIFactory.Left, new Vector2(70f, 0f), new Vector2(140f, 60f), "Wave", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        view.txtCurrentStageWave = UIFactory.Label("Wave", waveRow, UIFactory.Left, new Vector2(230f, 0f), new Vector2(180f, 60f), "1/1", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft, true);
        view.txtCurrentStageTimer = UIFactory.Label("Timer", panel, UIFactory.TopRight, new Vector2(-330f, -50f), new Vector2(140f, 80f), "0", UITheme.HeadingSize, UITheme.Text, TextAnchor.MiddleRight, true);
        // The bar ends short of the Repeat switch: its end ran under the switch.
        view.imgStageProgressBar = UIFactory.Bar("ProgressBar", panel, UIFactory.TopRight, new Vector2(-345f, -130f), new Vector2(290f, 30f), UITheme.BarFill);
        view.imgStageProgressBar.fillAmount = 0f;
        view.btnRestartStage = UIFactory.Button("BtnRestart", panel, UIFactory.TopRight, new Vector2(-110f, -55f), new Vector2(160f, 80f), "Retry", UITheme.Danger, UITheme.SmallSize);
        view.tglStageProgressionMode = UIFactory.Toggle("TglRepeat", panel, UIFactory.TopRight, new Vector2(-110f, -145f), new Vector2(160f, 70f), "Repeat");
        // Below the panel, right-aligned under the switch, so the farming after a loss never goes unexplained.
        // On a dark backing: the field behind it is sky and clouds, on which the small yellow words did not read.
        var note = UIFactory.Rect("RepeatReason", panel, UIFactory.TopRight, new Vector2(-350f, -222f), new Vector2(680f, 44f));
        UIFactory.Fill(note, RepeatReasonBacking, 14f).raycastTarget = false;
        view.txtRepeatReason = UIFactory.Label(UIFactory.Stretched("Text", note), view.LossNote(1, 1), UITheme.SmallSize - 4f, UITheme.Accent, TextAnchor.MiddleCenter);
        view.txtRepeatReason.raycastTarget = false;
        view.repeatReasonNote = note.gameObject;
        note.gameObject.SetActive(false);
        return view;
    });

    protected override void Awake()
    {
        base.Awake();
        if (txtCurrentStageTimer != null) defaultTimerColor = txtCurrentStageTimer.color;
    }

    private readonly ListenKey stageEvents = new();

    public override void Initialize()
    {
        base.Initialize();
        // The game manager reports a started stage; the stage manager's own report covers a scene without one.
        Listen(stageEvents, () =>
        {
            if (gameManager != null) Hook(() => gameManager.OnStageStarted, callback => gameManager.OnStageStarted = callback, HandleStageStarted);
            StageManager.OnStageStarted += HandleStageStarted;
        });
        isToggleInteractedByUser = false;
        StartCoroutine(RestoreRepeatOption());
    }

    private IEnumerator RestoreRepeatOption()
    {
        while (!GameManager.IsSetupDone) yield return null;
        var profile = playerData ?? PlayerData.Instance;
        isToggleInteractedByUser = false;
        if (profile != null && profile.isRepeatStageOnStart) tglStageProgressionMode?.ForceUpdateToggleState(true);
        isToggleInteractedByUser = true;
        // Repeat came back on from a stage lost last time: the note says so beside the stage it goes back to, as
        // it did after the loss.
        if (profile is { isRepeatStageOnStart: true, isRepeatAfterLoss: true } && StageManager.Instance is { } stages)
        {
            var (chapter, stage) = stages.StageAfterLoss();
            ShowStageAfterLoss(chapter, stage);
            SetRepeatReasonShown(true);
        }
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnRestartStage, RestartClicked);
        if (tglStageProgressionMode != null) Hook<Action<bool>>(() => tglStageProgressionMode.OnToggleUpdated, callback => tglStageProgressionMode.OnToggleUpdated = callback, ProgressionModeToggled);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        StopListening(stageEvents);
    }

    public void UpdateStageLevel(GameMode mode, int chapter, int stage)
    {
        if (txtCurrentStageLevel != null)
            txtCurrentStageLevel.text = mode == GameMode.Deradedaradu ? NumberText(stage) : NumberText(chapter) + DashText + NumberText(stage);
        (shownChapter, shownStage) = (chapter, stage);
        var normal = mode == GameMode.Normal;
        var waveRow = txtCurrentStageWave?.transform.parent;
        if (waveRow != null) waveRow.gameObject.SetActive(normal);
        if (tglStageProgressionMode != null) tglStageProgressionMode.gameObject.SetActive(normal);
        isNormalMode = normal;
        SetRepeatReasonShown(isRepeatingAfterLoss);
        if (txtStageName != null)
            txtStageName.text = mode switch { GameMode.Deradedaradu => deradedaraduText, GameMode.Dungeon => dungeonText, _ => stageText };
    }

    public void UpdateStageWave(int totalWaves, int currentWave)
    {
        if (txtCurrentStageWave != null) txtCurrentStageWave.text = NumberText(currentWave) + SlashText + NumberText(totalWaves);
    }

    public void UpdateStageTimer(float secondsLeft)
    {
        if (txtCurrentStageTimer == null) return;
        txtCurrentStageTimer.color = secondsLeft <= 10f ? UITheme.TimerWarning : defaultTimerColor;
        var whole = (int)MathF.Floor(Math.Clamp(secondsLeft, int.MinValue, int.MaxValue));
        txtCurrentStageTimer.text = NumberText(whole);
    }

    public void UpdateStageProgress(float progress)
    {
        if (imgStageProgressBar != null) imgStageProgressBar.fillAmount = Math.Clamp(progress, 0f, 1f);
    }

    /// <summary>The game sets the switch (a lost stage turns repeat on): its event then says the player did not touch it.</summary>
    public void ForceUpdateStageProgressionModeToggle(bool isOn)
    {
        isToggleInteractedByUser = false;
        tglStageProgressionMode?.ForceUpdateToggleState(isOn);
        isToggleInteractedByUser = true;
        SetRepeatReasonShown(isOn);
    }

    /// <summary>
    /// A stage was won: its "STAGE CLEAR" has the field to itself, so the note of an earlier loss keeps out of it
    /// until the next stage starts.
    /// </summary>
    public void ShowStageCleared()
    {
        isStageCleared = true;
        SetRepeatReasonShown(isRepeatingAfterLoss);
    }

    /// <summary>A stage started elsewhere than the player would look: the note names it and why, for a few seconds.</summary>
    public void ShowStageDetour(StageDetour detour, int chapter, int stage)
    {
        var format = detour.reason switch
        {
            StageDetourReason.RepeatIsOn => repeatDetourText,
            StageDetourReason.FirstStageOfLaunch => launchDetourText,
            _ => null,
        };
        if (format == null || txtRepeatReason == null) return;
        txtRepeatReason.text = string.Format(CultureInfo.InvariantCulture, format, chapter, stage, detour.chapter, detour.stage);
        (repeatReasonNote ?? txtRepeatReason.gameObject).SetActive(true);
        detourNoteUntil = Time.unscaledTime + DetourNoteSeconds;
    }

    /// <summary>Whether the note of a stage started elsewhere is showing.</summary>
    public bool IsDetourShown => Time.unscaledTime < detourNoteUntil;

    protected override void Update()
    {
        if (float.IsNegativeInfinity(detourNoteUntil) || Time.unscaledTime < detourNoteUntil) return;
        detourNoteUntil = float.NegativeInfinity;
        SetRepeatReasonShown(isRepeatingAfterLoss);
    }

    /// <summary>After a loss the game goes back to a farming stage: the note names it.</summary>
    public void ShowStageAfterLoss(int chapter, int stage)
    {
        lossChapter = chapter;
        lossStage = stage;
        if (txtRepeatReason != null) txtRepeatReason.text = LossNote(chapter, stage);
    }

    public string LossNote(int chapter, int stage) =>
        string.Format(CultureInfo.InvariantCulture, repeatAfterLossText, Math.Max(chapter, 1), Math.Max(stage, 1));

    /// <summary>Whether the note that the game is repeating a stage after a loss is showing.</summary>
    public bool IsRepeatReasonShown => txtRepeatReason != null && (repeatReasonNote ?? txtRepeatReason.gameObject).activeSelf;

    /// <summary>The note follows the switch, and shows only beside it, in a Normal stage.</summary>
    private void SetRepeatReasonShown(bool repeatingAfterLoss)
    {
        isRepeatingAfterLoss = repeatingAfterLoss;
        if (txtRepeatReason == null || IsDetourShown) return;
        txtRepeatReason.text = LossNote(lossChapter, lossStage);
        // Only beside the stage it names: while the lost stage is still on the panel, the note waits.
        var besideItsStage = shownChapter == Math.Max(lossChapter, 1) && shownStage == Math.Max(lossStage, 1);
        (repeatReasonNote ?? txtRepeatReason.gameObject).SetActive(repeatingAfterLoss && isNormalMode && besideItsStage && !isStageCleared);
    }

    /// <summary>Whether the next switch of the toggle counts as the player's.</summary>
    public bool IsToggleInteractedByUser => isToggleInteractedByUser;

    private void RestartClicked()
    {
        OnBtnRestartStageClickedEvent?.Invoke();
        btnRestartStage?.SetIsLocked(true);
    }

    // A locked restart button says nothing: the restart is already on its way.
    private void HandleStageStarted(GameMode mode, int chapter, int stage)
    {
        if (!IsAlive(this)) return;
        btnRestartStage?.SetIsLocked(false);
        isStageCleared = false;
        SetRepeatReasonShown(isRepeatingAfterLoss);
    }

    private void ProgressionModeToggled(bool isOn)
    {
        // The player's own choice needs no explaining; switching repeat off ends the farming the note was about.
        if (isToggleInteractedByUser || !isOn) SetRepeatReasonShown(false);
        OnStageProgressionModeToggleUpdatedEvent?.Invoke(isOn, isToggleInteractedByUser);
    }

    public static void ResetEvents()
    {
        OnStageProgressionModeToggleUpdatedEvent = null;
        OnBtnRestartStageClickedEvent = null;
    }
}
