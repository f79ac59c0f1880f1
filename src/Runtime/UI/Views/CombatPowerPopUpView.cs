/*
 * UpdateUI is the way in: it stores both values, writes the old one and restarts two coroutines
 * that run side by side. PlayCountAnimation waits, shows the arrow and has the number counted up
 * or down; HideAfterDelay closes the view on its own clock. Neither waits for the other, so only
 * the three timing fields keep the count from being cut off by the hide.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Comes up when the hero's combat power changes: the old value, then an arrow up or down while the number counts
/// to the new one; it hides a while after the last change, so a burst of changes keeps it up.
/// </summary>
public class CombatPowerPopUpView : View
{
    public const string NumberFormat = "N0";

    public Text? txtValue;
    public Image? imgArrowIcon;
    /// <summary>
    /// Keep countDelay plus countDuration below hideDelay: 0.5 + 0.75 = 1.25 seconds leaves the
    /// final number up for 0.75 of the 2 seconds. The two delays are fixed once their wait objects
    /// exist, while countDuration is read on each run.
    /// </summary>
    public float countDelay = 0.5f;
    public float countDuration = 0.75f;
    public float hideDelay = 2f;
    public Color upColor = new(0.4f, 0.95f, 0.45f, 1f);
    public Color downColor = new(0.95f, 0.35f, 0.35f, 1f);

    // Real time: a slowed battle must not keep the pop-up up longer.
    private WaitForSecondsRealtime? countWait;
    private WaitForSecondsRealtime? hideWait;
    private ulong oldValue;
    private ulong newValue;
    /// <summary>
    /// Set while its coroutine runs; each coroutine clears its own handle at the end, so UpdateUI
    /// only stops one that is still going.
    /// </summary>
    private Coroutine? countRoutine;
    private Coroutine? hideRoutine;

    public ulong OldValue => oldValue;
    public ulong NewValue => newValue;

    public static CombatPowerPopUpView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<CombatPowerPopUpView>("CombatPowerPopUpView", parent, UIFactory.Top, new Vector2(0f, -730f), new Vector2(560f, 110f));
        var content = UIFactory.Content(view);
        var pill = UIFactory.Stretched("Pill", content);
        UIFactory.Panel(pill, UITheme.HudStrip, 55f).edgeWidth = 3f;
        UIFactory.Label("Caption", pill, UIFactory.Left, new Vector2(90f, 0f), new Vector2(140f, 90f), CombatPowerPrefix.Trim(), UITheme.BodySize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.txtValue = UIFactory.Label("Value", pill, UIFactory.Centre, new Vector2(30f, 0f), new Vector2(300f, 90f), "0", UITheme.HeadingSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        view.imgArrowIcon = UIFactory.Icon("Arrow", pill, UIFactory.Right, new Vector2(-60f, 0f), new Vector2(64f, 64f), IconPainters.Get(IconPainters.IconKind.Arrow));
        view.imgArrowIcon.gameObject.SetActive(false);
        return view;
    });

    public override void Initialize()
    {
        base.Initialize();
        countWait ??= new WaitForSecondsRealtime(countDelay);
        hideWait ??= new WaitForSecondsRealtime(hideDelay);
    }

    /// <summary>
    /// Equal values return at once and leave a running count and the hide timer as they are.
    /// </summary>
    public void UpdateUI(ulong oldValue, ulong newValue)
    {
        if (oldValue == newValue) return;
        TryInitialize();
        this.oldValue = oldValue;
        this.newValue = newValue;
        if (txtValue != null) txtValue.text = oldValue.ToString(NumberFormat, CultureInfo.InvariantCulture);
        // A count left from an earlier change could otherwise go on writing over the old value
        // just set.
        NumberCounterManager.Instance?.ForceStopCountText();
        if (countRoutine != null) StopCoroutine(countRoutine);
        countRoutine = StartCoroutine(PlayCountAnimation());
        // The two seconds start again with each change: one at 0 s and another at 1.5 s hide the
        // view at 3.5 s, not at 2 s.
        if (hideRoutine != null) StopCoroutine(hideRoutine);
        hideRoutine = StartCoroutine(HideAfterDelay());
    }

    public IEnumerator PlayCountAnimation()
    {
        if (imgArrowIcon != null) imgArrowIcon.gameObject.SetActive(false);
        yield return countWait ??= new WaitForSecondsRealtime(countDelay);
        if (imgArrowIcon != null)
        {
            imgArrowIcon.gameObject.SetActive(true);
            var up = newValue > oldValue;
            // The unturned picture stands for a rise; a drop, say from 1200 to 900, turns it half
            // round and takes downColor.
            imgArrowIcon.transform.localEulerAngles = new Vector3(0f, 0f, up ? 0f : 180f);
            imgArrowIcon.color = up ? upColor : downColor;
        }
        if (txtValue != null)
        {
            var counter = NumberCounterManager.Instance;
            // Without a working counter the new value is written at once, so the pop-up still ends
            // on the right number.
            if (counter != null && IsAlive(counter) && counter.isActiveAndEnabled) counter.UpdateText(oldValue, newValue, countDuration, txtValue);
            else txtValue.text = newValue.ToString(NumberFormat, CultureInfo.InvariantCulture);
        }
        // Holds the handle for as long as the count takes, so a new change in that time still
        // stops this run.
        yield return new WaitForSecondsRealtime(countDuration);
        Canvas.ForceUpdateCanvases();
        countRoutine = null;
    }

    public IEnumerator HideAfterDelay()
    {
        yield return hideWait ??= new WaitForSecondsRealtime(hideDelay);
        hideRoutine = null;
        Hide(true, ViewAnimationType.Custom);
    }
}
