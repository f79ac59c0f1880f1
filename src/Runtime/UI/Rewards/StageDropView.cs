/*
 * Keeps a running total of the rewards handed to AddRewardItems and shows it as a grid of tiles
 * with a clock. The totals grow in currentRewardItems without touching the tiles, which are filled
 * from them when the screen shows, on a reset or by a call to UpdateUI. SetupTimer starts the
 * clock; Update adds up frame times, and each opening after that sets the elapsed time anew from
 * startTime. A tile is tied to its data by index, while its order under the grid decides where it
 * stands.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The drop log: every reward the stages dropped since the log was reset, added up, with the time it has run.
/// Experience, gold and premium currency lead the list.
/// </summary>
public class StageDropView : View
{
    public const int SlotCount = 20;
    public const int Columns = 5;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public RewardSlot[] rewardSlots = Array.Empty<RewardSlot>();
    public Text? txtTimer;
    public CustomButton? btnReset;
    public CustomButton? btnClose;
    public List<RewardItem> currentRewardItems = new();
    public List<RewardItemData> currentRewardItemDatas = new();

    private float elapsedSeconds;
    private DateTime startTime;

    public bool IsAlreadySetupTimer { get; private set; }
    public float ElapsedSeconds { get => elapsedSeconds; set => elapsedSeconds = value; }

    public static event Action<List<RewardItem>>? OnStageDropRewardAdded { add => onStageDropRewardAddedHandlers.Add(value); remove => onStageDropRewardAddedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<List<RewardItem>>> onStageDropRewardAddedHandlers = new();

    public const string NoDropsText = "Nothing has dropped yet. What the fights drop from now on is counted here.";
    /// <summary>Said in place of the tiles while nothing has dropped.</summary>
    public Text? txtEmpty;

    public static StageDropView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<StageDropView>("StageDropView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(960f, 1160f), "STAGE DROPS");
        view.btnClose = UIFactory.CloseButton(window);
        view.txtTimer = UIFactory.Label("Timer", window, UIFactory.Top, new Vector2(0f, -160f), new Vector2(600f, 60f), "00:00:00", UITheme.HeadingSize * 0.8f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        var grid = UIFactory.Rect("Grid", window, UIFactory.Top, new Vector2(0f, -560f), new Vector2(850f, 680f));
        view.rewardSlots = new RewardSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // These are starting places: LayOut places the tiles again with the same numbers, so a
            // change of cell size belongs in both.
            var slot = RewardSlot.Create(grid, UIFactory.TopLeft, new Vector2(85f + i % Columns * 170f, -85f - i / Columns * 170f));
            slot.gameObject.SetActive(false);
            view.rewardSlots[i] = slot;
        }
        view.txtEmpty = UIFactory.Label("NoDrops", window, UIFactory.Top, new Vector2(0f, -360f), new Vector2(820f, 160f), NoDropsText, UITheme.BodySize, UITheme.TextDim);
        view.txtEmpty.gameObject.SetActive(false);
        view.btnReset = UIFactory.Button("BtnReset", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(360f, 120f), "Reset", UITheme.Secondary);
        return view;
    });

    public void SetupTimer()
    {
        // Later calls stop here, so the start time does not move and no second repeating tick is
        // added.
        if (IsAlreadySetupTimer) return;
        IsAlreadySetupTimer = true;
        startTime = DateTime.UtcNow;
        InvokeRepeating(nameof(TickTimerText), 1f, 1f);
    }

    // The clock is written each second only while the screen shows it: a closed screen would make a new text a
    // second all through the fights, and opening it writes the clock anew.
    private void TickTimerText()
    {
        if (IsOpened) UpdateTimerText();
    }

    protected override void Update() => elapsedSeconds += Time.unscaledDeltaTime;

    /// <summary>hh:mm:ss of the whole seconds elapsed (a half goes to the even second), hours within a day.</summary>
    public static string FormatClock(float seconds)
    {
        // 3725.5 seconds becomes 3726 and reads 01:02:06, while 2.5 becomes 2. A negative time
        // reads 00:00:00.
        var whole = (long)Math.Round((double)seconds, MidpointRounding.ToEven);
        return TimeSpan.FromSeconds(Math.Max(0, whole)).ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateTimerText()
    {
        if (txtTimer != null) txtTimer.text = FormatClock(elapsedSeconds);
    }

    protected override void OnShow()
    {
        // Clock time since startTime replaces the sum of frame times, so time that Update did not
        // count is included. Before SetupTimer the sum is kept as it is.
        if (IsAlreadySetupTimer) elapsedSeconds = (float)Math.Floor((DateTime.UtcNow - startTime).TotalSeconds);
        UpdateTimerText();
        UpdateUI();
    }

    /// <summary>Adds a batch of drops: one entry per kind, premium currency always adding to the one entry.</summary>
    public void AddRewardItems(List<RewardItem>? batch)
    {
        if (batch == null || batch.Count == 0) return;
        foreach (var reward in batch)
        {
            // Premium currency matches on its type alone, other rewards on type and typeValue.
            // Weapon 3 with count 2 and then weapon 3 with count 1 make one entry of 3; weapon 4
            // gets its own.
            var at = currentRewardItems.FindLastIndex(e => e.rewardType == reward.rewardType && (e.rewardType == RewardItemType.Premium1 || e.typeValue == reward.typeValue));
            if (at < 0)
            {
                currentRewardItems.Add(reward);
                continue;
            }
            // The sum is written back to the same place, so a kind keeps the position of its first
            // drop.
            var entry = currentRewardItems[at];
            entry.count1 += reward.count1;
            currentRewardItems[at] = entry;
        }
        // Listeners get the batch as it came, not the totals.
        onStageDropRewardAddedHandlers.value?.Invoke(batch);
    }

    public void UpdateUI() => UpdateRewardSlots(currentRewardItems, true);

    public void UpdateRewardSlots(RewardItem reward, bool isOptimized) => UpdateRewardSlots(new List<RewardItem> { reward }, isOptimized);

    public void UpdateRewardSlots(List<RewardItem> rewards, bool isOptimized)
    {
        currentRewardItemDatas = isOptimized ? GetOptimizedRewardItemDatas(rewards) : GetRewardItemDatas(rewards);
        RewardLists.Fill(rewardSlots, currentRewardItemDatas);
        txtEmpty?.gameObject.SetActive(currentRewardItemDatas.Count == 0);
        // Undoes the moves of the previous call, which could otherwise leave a tile in front that
        // no longer holds a leading currency.
        for (var i = 0; i < rewardSlots.Length; i++) rewardSlots[i].transform.SetSiblingIndex(i);
        // Experience, then gold, then premium currency lead; placed in reverse so each ends where it belongs.
        foreach (var (type, place) in new[] { (RewardItemType.Premium1, 2), (RewardItemType.Gold, 1), (RewardItemType.Exp, 0) })
        {
            // Only the order under the grid changes, so tile and data still share an index. With
            // weapon, gold and experience in the data, gold moves to the front and then experience
            // moves before it: experience, gold, weapon. A currency past the last tile has no tile
            // to move.
            var at = currentRewardItemDatas.FindIndex(d => d.rewardItem.rewardType == type);
            if (at >= 0 && at < rewardSlots.Length) rewardSlots[at].transform.SetSiblingIndex(0);
        }
        LayOut();
    }

    // The tiles stand in a grid by their order under the grid.
    private void LayOut()
    {
        // The tiles share one parent, so the first one's is enough. Hidden tiles are placed too,
        // but they come after the shown ones and leave no gaps.
        if (rewardSlots.Length == 0 || rewardSlots[0].transform.parent is not { } grid) return;
        for (var i = 0; i < grid.childCount; i++)
            if (grid.GetChild(i) is RectTransform rt) rt.anchoredPosition = new Vector2(85f + i % Columns * 170f, -85f - i / Columns * 170f);
    }

    public List<RewardItemData> GetRewardItemDatas(List<RewardItem> rewards) => RewardLists.Plain(rewards, r => GetSOItemDataByRewardType(r.rewardType, r.typeValue));
    public List<RewardItemData> GetOptimizedRewardItemDatas(List<RewardItem> rewards) => RewardLists.Optimized(rewards, r => GetSOItemDataByRewardType(r.rewardType, r.typeValue));

    /// <summary>
    /// A skin or consumable gets no definition here, so its tile is painted from its reward type
    /// and RewardLists.Optimized does not merge it.
    /// </summary>
    public SOItemData? GetSOItemDataByRewardType(RewardItemType type, int typeValue) => RewardLists.GearDefinition(soItemGlobalSettings, type, typeValue);

    public static ItemType GetItemTypeByRewardType(RewardItemType type) => RewardLists.GearKindOf(type);

    public void ForceHideAllRewardSlots()
    {
        foreach (var slot in rewardSlots) slot?.gameObject.SetActive(false);
    }

    protected override void BindEvents()
    {
        Handlers.AddClick(btnReset, ResetClicked);
        Handlers.AddClick(btnClose, CloseClicked);
    }

    public void ResetClicked()
    {
        currentRewardItems.Clear();
        // The start time has to move together with elapsedSeconds, or the next opening would bring
        // the old time back.
        startTime = DateTime.UtcNow;
        elapsedSeconds = 0f;
        UpdateTimerText();
        // The list is empty by now, so this hides the tiles and brings up the text for no drops.
        UpdateRewardSlots(currentRewardItems, true);
        TriggerButtonSFX(0, 0);
    }

    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);
}
