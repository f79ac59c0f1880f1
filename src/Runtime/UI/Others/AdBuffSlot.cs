/*
 * Shows one ad buff as a row and reports taps on its button through a callback; the level,
 * progress and time come in as arguments and are not stored. Create builds the row, Describe fills
 * the captions that stay fixed, and UpdateUI refreshes the changing values by handing its
 * arguments to the smaller update methods. Those can also be called alone, so a countdown needs
 * only UpdateTimer. The static methods turn raw numbers into bar fill and label text. UI
 * references may be null, and the update methods skip the missing ones.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One ad buff in the buff panel: level, progress to the next level, bonus values, time left and the watch button.</summary>
public class AdBuffSlot : MonoBehaviour
{
    public const string LevelPrefix = "Lv. ";
    public const string MaxText = "MAX";

    /// <summary>
    /// Source of each buff's level cap. While it is null, UpdateUI takes int.MaxValue as the cap,
    /// so the row shows counted progress instead of MAX.
    /// </summary>
    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;
    public int buffIndex;
    public Text? txtName;
    public Image? imgIcon;
    public Image? imgBtnBackground;
    public Image? imgProgressBar;
    /// <summary>
    /// Paired by index with txtStatNames and with the values given to UpdateUI; Create makes both
    /// arrays the same length.
    /// </summary>
    public Text?[] txtStatValues = Array.Empty<Text?>();
    public Text? txtLevel;
    public Text? txtLevelProgress;
    public Text? txtTimer;
    /// <summary>What each bonus raises, under its value, and how long a watch lasts, under the icon.</summary>
    public Text?[] txtStatNames = Array.Empty<Text?>();
    public Text? txtDuration;
    public GameObject? freeBuffIndicator;
    public CustomButton? btnAdBuffSlot;
    public Color activeColor = UITheme.Primary;
    public Color inactiveColor = UITheme.Secondary;

    public Action<AdBuffSlot>? OnBtnAdBuffSlotClickedEvent { get; set; }

    private readonly ListenKey buttonEvents = new();

    protected override void Awake() => Listen(buttonEvents, () => Handlers.AddClick(btnAdBuffSlot, Clicked));

    private void Clicked() => OnBtnAdBuffSlotClickedEvent?.Invoke(this);

    public void UpdateUI(int level, int progress, int requirement, IReadOnlyList<float> values, float seconds)
    {
        // The FREE tag needs both conditions: level 1 with progress 0 shows it, while progress 1
        // or level 2 hides it.
        freeBuffIndicator?.SetActive(progress < 1 && level < 2);
        UpdateLevel(level);
        // Each buff is at its top level against its own cap.
        var cap = soAdBuffGlobalSettings != null && buffIndex >= 0 && buffIndex < soAdBuffGlobalSettings.adBuffSettings.Length
            ? soAdBuffGlobalSettings.adBuffSettings[buffIndex].maxLevel : int.MaxValue;
        // An index outside the settings array gives a cap of int.MaxValue rather than an
        // exception. The test is at or above, so with a cap of 10, level 10 already counts as top.
        UpdateProgress(progress, requirement, level >= cap);
        UpdateTimer(seconds);
        UpdateBonusStatValue(values);
    }

    public void UpdateLevel(int level)
    {
        if (txtLevel != null) txtLevel.text = LevelPrefix + level.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateProgress(int progress, int requirement, bool isMax)
    {
        // At the cap the requirement is ignored and the bar fills to 1, beyond the 0.94 that
        // ProgressFill can reach. The return keeps the count from overwriting MAX.
        if (isMax)
        {
            if (imgProgressBar != null) imgProgressBar.fillAmount = 1f;
            if (txtLevelProgress != null) txtLevelProgress.text = MaxText;
            return;
        }
        if (imgProgressBar != null) imgProgressBar.fillAmount = ProgressFill(progress, requirement);
        if (txtLevelProgress != null) txtLevelProgress.text = CountFormat.Progress(progress, requirement, "/");
    }

    /// <summary>An empty bar still shows 5 %, a full one 94 %.</summary>
    public static float ProgressFill(int progress, int requirement)
    {
        // The cast avoids integer division, which would turn 3 of 10 into 0. A requirement of 0
        // would divide by zero, so it counts as full once there is progress and as empty
        // otherwise.
        var q = requirement != 0 ? (float)progress / requirement : progress > 0 ? 1f : 0f;
        // Maps 0..1 onto 0.05..0.94: 3 of 10 gives 0.05 + 0.89 * 0.3 = 0.317. Progress past the
        // requirement stays at 0.94, and a negative ratio stays at 0.05.
        return q >= 0f ? 0.05f + 0.89f * MathF.Min(q, 1f) : 0.05f;
    }

    /// <summary>
    /// Zero or negative seconds mean the buff is not running: the timer label is hidden with its
    /// last text left in place, and the icon is greyed.
    /// </summary>
    public void UpdateTimer(float seconds)
    {
        var running = seconds > 0f;
        if (txtTimer != null)
        {
            txtTimer.gameObject.SetActive(running);
            if (running) txtTimer.text = FormatTimer(seconds);
        }
        if (imgBtnBackground != null) imgBtnBackground.color = running ? activeColor : inactiveColor;
        if (imgIcon != null) imgIcon.color = running ? Color.white : new Color(0.6f, 0.6f, 0.6f, 1f);
    }

    /// <summary>Minutes and seconds ("02:05"), with the hours in front once a buff has more than an hour left ("1:02:05").</summary>
    public static string FormatTimer(float seconds)
    {
        // Rounding comes before the hour test, so 3599.6 seconds becomes 3600 and reads "1:00:00"
        // instead of "59:59".
        var span = TimeSpan.FromSeconds(Math.Round((double)seconds, MidpointRounding.ToEven));
        return span.TotalHours >= 1
            ? span.ToString(@"h\:mm\:ss", CultureInfo.InvariantCulture)
            : span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Stops at the shorter of the two lists, so labels without a value keep the text they had.
    /// </summary>
    public void UpdateBonusStatValue(IReadOnlyList<float> values)
    {
        for (var i = 0; i < txtStatValues.Length && i < values.Count; i++)
            if (txtStatValues[i] != null) txtStatValues[i]!.text = FormatBonus(values[i]);
    }

    /// <summary>Names the stat under each bonus and the time one watch lasts, so "+20.00%" says what it raises and for how long.</summary>
    public void Describe(IReadOnlyList<string> statNames, float seconds)
    {
        // Unlike the bonus values, labels beyond the given names are cleared, so no caption
        // survives from an earlier call.
        for (var i = 0; i < txtStatNames.Length; i++)
            if (txtStatNames[i] != null) txtStatNames[i]!.text = i < statNames.Count ? statNames[i] : "";
        // Halves round to the even minute: 90 seconds and 150 seconds both give "2 min".
        if (txtDuration != null) txtDuration.text = "Lasts " + FormatDuration(seconds);
    }

    /// <summary>A watch's length in whole minutes ("15 min"), or in seconds below a minute.</summary>
    public static string FormatDuration(float seconds) =>
        seconds >= 60f ? MathF.Round(seconds / 60f).ToString("0", CultureInfo.InvariantCulture) + " min" : MathF.Round(seconds).ToString("0", CultureInfo.InvariantCulture) + " s";

    /// <summary>
    /// The value is a fraction, not a percentage: 0.2 gives "+20.00%".
    /// </summary>
    public static string FormatBonus(float value) => "+" + (value * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>Builds one slot row under <paramref name="parent"/> at <paramref name="y"/>.</summary>
    public static AdBuffSlot Create(Transform parent, int index, float y, string name, int statCount)
    {
        var row = UIFactory.Rect($"AdBuffSlot{index}", parent, UIFactory.Top, new Vector2(0f, y), new Vector2(860f, 190f));
        UIFactory.Panel(row, UITheme.PanelInner, UITheme.CornerSmall, false);
        var slot = row.gameObject.AddComponent<AdBuffSlot>();
        slot.buffIndex = index;
        slot.imgIcon = UIFactory.Icon("Icon", row, UIFactory.Left, new Vector2(90f, 0f), new Vector2(120f, 120f), IconPainters.Get(IconPainters.IconKind.AdBuff, 4, index));
        slot.txtName = UIFactory.Label("Name", row, UIFactory.TopLeft, new Vector2(330f, -36f), new Vector2(300f, 50f), name, UITheme.BodySize);
        slot.txtLevel = UIFactory.Label("Level", row, UIFactory.TopLeft, new Vector2(540f, -36f), new Vector2(140f, 50f), "", UITheme.SmallSize);
        slot.txtStatValues = new Text?[statCount];
        slot.txtStatNames = new Text?[statCount];
        // Each stat takes a column 170 units wide, at x 260, 430, 600 and so on, with the value
        // above its name. Both labels must fit within that step or neighbours overlap.
        for (var s = 0; s < statCount; s++)
        {
            slot.txtStatValues[s] = UIFactory.Label($"Stat{s}", row, UIFactory.Left, new Vector2(260f + s * 170f, 12f), new Vector2(160f, 44f), "", UITheme.SmallSize, UITheme.Accent);
            slot.txtStatNames[s] = UIFactory.Label($"StatName{s}", row, UIFactory.Left, new Vector2(260f + s * 170f, -22f), new Vector2(166f, 30f), "", 24f, UITheme.TextDim);
            // Keeps the name on one line, as its label is only 30 units high.
            slot.txtStatNames[s]!.enableWordWrapping = false;
        }
        slot.txtDuration = UIFactory.Label("Duration", row, UIFactory.BottomLeft, new Vector2(90f, 16f), new Vector2(170f, 30f), "", 24f, UITheme.TextDim);
        slot.imgProgressBar = UIFactory.Bar("Progress", row, new Vector2(0f, 0f), new Vector2(330f, 36f), new Vector2(300f, 26f), UITheme.BarFill);
        slot.txtLevelProgress = UIFactory.Label("ProgressText", row, new Vector2(0f, 0f), new Vector2(540f, 36f), new Vector2(140f, 40f), "", UITheme.SmallSize, UITheme.TextDim);
        slot.btnAdBuffSlot = UIFactory.Button("BtnWatch", row, UIFactory.Right, new Vector2(-120f, 0f), new Vector2(200f, 120f), "Watch", UITheme.Secondary, UITheme.SmallSize);
        // The timer and the FREE tag are children of the button, so they move and hide with it.
        slot.txtTimer = UIFactory.Label("Timer", slot.btnAdBuffSlot.transform, UIFactory.Bottom, new Vector2(0f, -26f), new Vector2(200f, 40f), "", UITheme.SmallSize, UITheme.Accent);
        var free = UIFactory.Label("Free", slot.btnAdBuffSlot.transform, UIFactory.Top, new Vector2(0f, 22f), new Vector2(200f, 40f), "FREE", UITheme.SmallSize, UITheme.GoodText, TextAnchor.MiddleCenter, true);
        slot.freeBuffIndicator = free.gameObject;
        // Wired here as well as in Awake, because btnAdBuffSlot is assigned only after the
        // component has been added.
        Handlers.AddClick(slot.btnAdBuffSlot, slot.Clicked);
        return slot;
    }
}
