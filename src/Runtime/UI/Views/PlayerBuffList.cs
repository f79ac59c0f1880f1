using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The buff screen's content: one row per running ad buff with the time it has left, or, while none runs, a note
/// saying so and a button to the ad buffs screen where one is started. It reads the ads manager's timers each
/// second of real time while the screen is open.
/// </summary>
public sealed class PlayerBuffList : MonoBehaviour
{
    public const string NoBuffText = "No buff is running. Watch an ad on the ad buffs screen to start one.";
    public const string RowFormat = "{0}   {1:mm\\:ss} left";

    public SOAdBuffGlobalSettings? settings;
    public Text?[] rows = Array.Empty<Text?>();
    /// <summary>Each row's buff icon, the same as on the ad buffs screen.</summary>
    public Image?[] icons = Array.Empty<Image?>();
    public GameObject? emptyNote;
    public CustomButton? btnAdBuffs;
    /// <summary>The screen the list lies on: it closes when the player goes to the ad buffs screen.</summary>
    public View? owner;

    private float untilRefresh;

    /// <summary>How many buffs the list shows now.</summary>
    public int ShownCount { get; private set; }

    private readonly ListenKey buttonEvents = new();

    protected override void OnEnable()
    {
        Listen(buttonEvents, () => Handlers.AddClick(btnAdBuffs, OpenAdBuffs));
        Refresh();
    }

    protected override void OnDisable() => StopListening(buttonEvents);

    protected override void Update()
    {
        untilRefresh -= Time.unscaledDeltaTime;
        if (untilRefresh <= 0f) Refresh();
    }

    public void Refresh()
    {
        untilRefresh = 1f;
        var ads = AdsManager.Instance;
        var buffs = settings?.adBuffSettings ?? Array.Empty<AdBuffSetting>();
        ShownCount = 0;
        for (var i = 0; i < buffs.Length && ads != null; i++)
        {
            var left = i < ads.adBuffTimers.Length && i < ads.isAdBuffTimerRunning.Length && ads.isAdBuffTimerRunning[i] ? ads.adBuffTimers[i] : 0f;
            if (left <= 0f || ShownCount >= rows.Length || rows[ShownCount] is not { } row) continue;
            row.text = string.Format(CultureInfo.InvariantCulture, RowFormat, buffs[i].name, TimeSpan.FromSeconds(MathF.Ceiling(left)));
            row.gameObject.SetActive(true);
            if (ShownCount < icons.Length && icons[ShownCount] is { } icon) icon.sprite = IconPainters.Get(IconPainters.IconKind.AdBuff, 4, i);
            ShownCount++;
        }
        for (var k = ShownCount; k < rows.Length; k++) rows[k]?.gameObject.SetActive(false);
        emptyNote?.SetActive(ShownCount == 0);
    }

    private void OpenAdBuffs()
    {
        owner?.Hide(false, ViewAnimationType.Custom);
        UIManager.GetView<AdBuffView>()?.Show(true, ViewAnimationType.Custom);
    }

    public static PlayerBuffList Create(RectTransform window, SOAdBuffGlobalSettings settings, View owner)
    {
        var list = window.gameObject.AddComponent<PlayerBuffList>();
        list.settings = settings;
        list.owner = owner;
        var n = Math.Max(settings.adBuffSettings.Length, 1);
        list.rows = new Text?[n];
        list.icons = new Image?[n];
        for (var i = 0; i < n; i++)
        {
            var row = UIFactory.Label("Buff" + i, window, UIFactory.Top, new Vector2(50f, -200f - i * 100f), new Vector2(680f, 80f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleLeft);
            // The icon is the row's child, so it comes and goes with it.
            list.icons[i] = UIFactory.Icon("Icon", row.transform, UIFactory.Left, new Vector2(-50f, 0f), new Vector2(80f, 80f), IconPainters.Get(IconPainters.IconKind.AdBuff, 4, i));
            row.gameObject.SetActive(false);
            list.rows[i] = row;
        }
        var note = UIFactory.Rect("NoBuff", window, UIFactory.Centre, new Vector2(0f, 60f), new Vector2(780f, 400f));
        UIFactory.Label("Text", note, UIFactory.Top, new Vector2(0f, -90f), new Vector2(760f, 180f), NoBuffText, UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter);
        list.btnAdBuffs = UIFactory.Button("BtnAdBuffs", note, UIFactory.Bottom, new Vector2(0f, 70f), new Vector2(360f, 110f), "Ad Buffs", UITheme.Info);
        list.emptyNote = note.gameObject;
        return list;
    }
}
