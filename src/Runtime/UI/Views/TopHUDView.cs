/*
 * Builds the top bar with its three nested panels, then keeps the ad-buff button in step with the
 * quest index and the buffs in the player's profile. Create lays out the lights as pairs: the same
 * slot in the two arrays holds the lit and the unlit half, and SetPair shows one and hides the
 * other. Initialize locks the button, opens it if the quest allows, and copies the profile's buffs
 * into the lights; later changes come through SetActiveAdBuffIndicator. A press on the locked
 * button travels the other way, through TriggerUnlockInfo to the listeners of the static event.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The top bar: it holds the player, currency and right-hand button panels, and owns the ad-buff button with one
/// indicator per buff and one that all buffs run.
/// </summary>
public class TopHUDView : View
{
    public const string AdBuffFeatureName = "Paw Buff";
    /// <summary>
    /// Doubles as the count of single-buff lights and as the slot of the pair for all buffs
    /// together: slots 0 to 3 and slot 4, so both arrays need AllBuffsIndicator + 1 = 5 entries.
    /// </summary>
    public const int AllBuffsIndicator = 4;

    public CustomButton? btnAdBuff;
    public GameObject?[] activeAdBuffGOs = Array.Empty<GameObject?>();
    public GameObject?[] inactiveAdBuffGOs = Array.Empty<GameObject?>();
    public UINotification? uiNotification;

    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();

    public static TopHUDView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<TopHUDView>("TopHUDView", parent);
        view.ViewType = ViewType.TopHUD;
        var root = UIFactory.Content(view);
        view.btnAdBuff = UIFactory.Button("BtnAdBuff", root, UIFactory.TopLeft, new Vector2(80f, -1400f), new Vector2(130f, 130f), "", UITheme.Info);
        // The button carries words of its own (the speed it gives): while locked its padlock keeps to a corner.
        UIFactory.PlacePadlock(view.btnAdBuff.lockedIndicatorGO, new Vector2(-45f, 45f), 32f);
        var row = UIFactory.Rect("BuffIndicators", (RectTransform)view.btnAdBuff.transform, UIFactory.Bottom, new Vector2(0f, 22f), new Vector2(120f, 26f));
        view.activeAdBuffGOs = new GameObject?[AllBuffsIndicator + 1];
        view.inactiveAdBuffGOs = new GameObject?[AllBuffsIndicator + 1];
        for (var i = 0; i < AllBuffsIndicator; i++)
        {
            // Gives -45, -15, 15 and 45: four 22-wide dots centred in the 120-wide row. Both
            // halves of a pair take the same spot, so they must not be active together.
            var x = -45f + 30f * i;
            view.inactiveAdBuffGOs[i] = Dot(row, $"Off{i}", x, UITheme.Locked);
            view.activeAdBuffGOs[i] = Dot(row, $"On{i}", x, UITheme.BarFill);
        }
        var paw = UIFactory.Rect("Paw", (RectTransform)view.btnAdBuff.transform, UIFactory.Centre, new Vector2(0f, 15f), new Vector2(80f, 80f));
        view.inactiveAdBuffGOs[AllBuffsIndicator] = UIFactory.Label(UIFactory.Stretched("Off", paw), "x1", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true).gameObject;
        view.activeAdBuffGOs[AllBuffsIndicator] = UIFactory.Label(UIFactory.Stretched("On", paw), "x2", UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true).gameObject;
        for (var i = 0; i <= AllBuffsIndicator; i++) view.activeAdBuffGOs[i]!.SetActive(false);
        view.uiNotification = UINotification.Create((RectTransform)view.btnAdBuff.transform);
        view.NestedViews = new View?[] { PlayerHUDView.Create(root), CurrencyHUDView.Create(root), TopRightHUDView.Create(root) };
        return view;
    });

    private static GameObject Dot(RectTransform row, string name, float x, Color color)
    {
        var dot = UIFactory.Rect(name, row, UIFactory.Centre, new Vector2(x, 0f), new Vector2(22f, 22f));
        UIFactory.Fill(dot, color, 11f).raycastTarget = false;
        return dot.gameObject;
    }

    public override void Initialize()
    {
        base.Initialize();
        // Lock first: CheckAnyUnlockableButtons can only unlock, so locking after it would shut a
        // button the quest has already opened.
        btnAdBuff?.SetIsLocked(true);
        var quest = HUDText.CurrentQuestIndex;
        CheckAnyUnlockableButtons(quest);
        // Null without a profile, in which case the lights stay as Create left them.
        var buffs = HUDText.Profile?.isAdBuffsActive;
        if (quest > UnlockInfoView.AdBuffUnlockQuestID && buffs != null)
            for (var i = 0; i < buffs.Length; i++) SetActiveAdBuffIndicator(i, buffs[i]);
    }

    /// <summary>Opens the ad-buff button once its quest is passed; it never locks again while the scene runs.</summary>
    public void CheckAnyUnlockableButtons(int curQuestID)
    {
        Debug.Log($"[adbuff] CheckAnyUnlockableButtons, curQuestID = {curQuestID}");
        // The comparison is strict: at quest index 35 the button stays locked, at 36 it opens.
        if (UnlockInfoView.AdBuffUnlockQuestID < curQuestID) btnAdBuff?.SetIsLocked(false);
    }

    public void SetActiveAdBuffIndicator(int adBuffIndex, bool isActive)
    {
        // A buff beyond the indicators (more buffs than the bar shows) has no light to switch.
        if (adBuffIndex >= 0 && adBuffIndex < AllBuffsIndicator)
        {
            SetPair(adBuffIndex, isActive);
            if (!isActive && HUDText.CurrentQuestIndex > UnlockInfoView.AdBuffUnlockQuestID) uiNotification?.ActivateNoticeIndicator();
        }
        // Runs for an index outside the lights too, because a fifth buff still counts towards the
        // light for all.
        TryUpdateExtraAdBuffIndicator();
    }

    public void TryUpdateExtraAdBuffIndicator()
    {
        // Judged from the profile and not from the lights, so the profile must hold the new state
        // before this is called. One buff that is off, as in true, true, false, true, is enough to
        // show "x1" in place of "x2".
        var all = true;
        foreach (var on in HUDText.Profile?.isAdBuffsActive ?? Array.Empty<bool>())
            if (!on) { all = false; break; }
        SetPair(AllBuffsIndicator, all);
    }

    /// <summary>
    /// An index past the end or an empty slot is skipped, which lets a view without lights be
    /// updated; a negative index would throw, and the callers here pass 0 to 4.
    /// </summary>
    private void SetPair(int index, bool isActive)
    {
        if (index < activeAdBuffGOs.Length && activeAdBuffGOs[index] is { } on) on.SetActive(isActive);
        if (index < inactiveAdBuffGOs.Length && inactiveAdBuffGOs[index] is { } off) off.SetActive(!isActive);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        if (btnAdBuff != null) Hook(() => btnAdBuff.OnLockedInputClicked, callback => btnAdBuff.OnLockedInputClicked = callback, TriggerAdBuffUnlockInfo);
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        // Clears the whole callback, whichever handler it holds by then.
        if (btnAdBuff != null) btnAdBuff.OnLockedInputClicked = null;
    }

    private static void TriggerAdBuffUnlockInfo() => TriggerUnlockInfo(AdBuffFeatureName, UnlockInfoView.AdBuffUnlockQuestID);

    /// <summary>
    /// With no listener the message is not even built, since the arguments of a null-conditional
    /// call are left unevaluated.
    /// </summary>
    public static void TriggerUnlockInfo(string feature, int questID) => onUnlockInfoTriggeredEventHandlers.value?.Invoke(HUDText.Unlock(feature, questID));
}
