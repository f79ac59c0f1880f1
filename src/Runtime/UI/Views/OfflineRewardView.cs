/*
 * Shows the time spent away and the rewards for it. UpdateUI writes the time text, turns the
 * rewards into cell data, merged per item if asked, and fills the cells; if the screen is showing,
 * a coroutine then hides them and brings them back one by one. The data list and the cell array
 * are matched by index, and the coroutine reads both while it runs. Closing the screen is all the
 * claim button does here.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>How long the game was away and what that paid, the reward cells appearing one after the other.</summary>
public class OfflineRewardView : View
{
    public const string HourText = "h";
    public const string MinuteText = "m";
    public const int CellCount = 12;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOOfflineRewardGlobalSettings? soOfflineRewardGlobalSettings;
    public RewardCell?[] rewardSlots = Array.Empty<RewardCell?>();
    public Text? txtOfflineTime;
    public CustomButton? btnClaim;
    /// <summary>
    /// What the cells show, in cell order. It is replaced on each update and can hold more entries
    /// than there are cells.
    /// </summary>
    public List<RewardItemData> currentRewardItemDatas = new();
    private WaitForSecondsRealtime? firstWait, betweenWait;
    /// <summary>
    /// The running reveal, or null when none runs; kept so that a new update can stop it.
    /// </summary>
    private Coroutine? reveal;

    public static OfflineRewardView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<OfflineRewardView>("OfflineRewardView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        view.soOfflineRewardGlobalSettings = GameAssets.OfflineRewardGlobalSettings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(900f, 1000f), out var backdrop, out _, "Welcome Back");
        view.PnlBackgroundOverlay = backdrop;
        UIFactory.Label("Caption", window, UIFactory.Top, new Vector2(0f, -170f), new Vector2(800f, 50f), "Your cats kept fighting while you were away", UITheme.SmallSize, UITheme.TextDim);
        view.txtOfflineTime = UIFactory.Label("OfflineTime", window, UIFactory.Top, new Vector2(0f, -240f), new Vector2(600f, 80f), "0m", UITheme.TitleSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        var cells = new RewardCell?[CellCount];
        // Lays the cells out in rows of five, 150 units apart. Cell 7 is column 2 of row 1, so it
        // sits at x = -300 + 300 = 0 and y = -380 - 150 = -530.
        for (var i = 0; i < CellCount; i++)
            cells[i] = RewardCell.Create(window, $"Reward{i}", UIFactory.Top, new Vector2(-300f + 150f * (i % 5), -380f - 150f * (i / 5)), 130f);
        view.rewardSlots = cells;
        view.btnClaim = UIFactory.Button("BtnClaim", window, UIFactory.Bottom, new Vector2(0f, 90f), new Vector2(360f, 110f), "Claim", UITheme.Primary);
        view.btnClaim.OnClicked = () => view.Hide(true, ViewAnimationType.Custom);
        return view;
    });

    protected override void Awake()
    {
        base.Awake();
        // Made once and reused by each reveal. They count real time, so a changed time scale does
        // not slow the reveal.
        firstWait = new WaitForSecondsRealtime(0.5f);
        betweenWait = new WaitForSecondsRealtime(0.001f);
    }

    public void UpdateUI(TimeSpan timeAway, List<RewardItem> rewards, bool isOptimize)
    {
        UpdateOfflineTimeText(timeAway);
        UpdateRewardSlots(rewards, isOptimize);
    }

    public void UpdateOfflineTimeText(TimeSpan timeAway)
    {
        // Without settings the cap is float.MaxValue, which no TimeSpan reaches, so the time is
        // shown uncapped.
        if (txtOfflineTime != null) txtOfflineTime.text = FormatTimeAway(timeAway, soOfflineRewardGlobalSettings?.maxOfflineTime ?? float.MaxValue);
    }

    /// <summary>Minutes under an hour; hours (and minutes) above, an absence beyond the cap shown as the cap in whole hours.</summary>
    public static string FormatTimeAway(TimeSpan timeAway, float maxOfflineTime)
    {
        // A negative time, as after the clock was set back, ends up here and is shown as 0m.
        if (timeAway.TotalHours < 1) return Math.Max(0, timeAway.Minutes).ToString(CultureInfo.InvariantCulture) + MinuteText;
        // The cap is in seconds and rounds up to whole hours: with a cap of 5400, three hours away
        // gives Ceiling(1.5) and reads "2h". Below the cap the time is kept, so 2 hours 5 minutes
        // reads "2h 5m".
        var shown = timeAway.TotalSeconds > maxOfflineTime ? TimeSpan.FromHours(Math.Ceiling(maxOfflineTime / 3600f)) : timeAway;
        // Total hours, not the Hours part, so 26 hours reads "26h" instead of losing a day.
        var hours = ((long)shown.TotalHours).ToString(CultureInfo.InvariantCulture) + HourText;
        return shown.Minutes == 0 ? hours : hours + " " + shown.Minutes.ToString(CultureInfo.InvariantCulture) + MinuteText;
    }

    public void UpdateRewardSlots(RewardItem reward, bool isOptimize) => UpdateRewardSlots(new List<RewardItem> { reward }, isOptimize);

    public void UpdateRewardSlots(List<RewardItem> rewards, bool isOptimize)
    {
        currentRewardItemDatas = isOptimize ? GetOptimizedRewardItemDatas(rewards) : GetRewardItemDatas(rewards);
        for (var i = 0; i < rewardSlots.Length; i++)
        {
            var cell = rewardSlots[i];
            if (cell == null) continue;
            var shown = i < currentRewardItemDatas.Count;
            cell.gameObject.SetActive(shown);
            if (shown) cell.UpdateItem(currentRewardItemDatas[i], soItemGlobalSettings);
        }
        // An earlier reveal has to stop first, or it would go on switching on cells alongside the
        // new one.
        if (reveal != null) StopCoroutine(reveal);
        // Only a screen on show plays the reveal; a hidden one just holds the filled cells.
        var onScreen = ViewHolder != null ? ViewHolder.activeInHierarchy : gameObject.activeInHierarchy;
        // Reveal waits before it can finish, so its own clearing of the field comes after this
        // assignment.
        reveal = onScreen ? StartCoroutine(Reveal()) : null;
    }

    private IEnumerator Reveal()
    {
        ForceHideAllRewardSlots();
        yield return firstWait;
        // Bounded by both lengths, as rewards beyond the last cell have nowhere to show.
        for (var i = 0; i < currentRewardItemDatas.Count && i < rewardSlots.Length; i++)
        {
            yield return betweenWait;
            rewardSlots[i]?.gameObject.SetActive(true);
            TriggerButtonSFX(0, 0);
        }
        reveal = null;
    }

    public void ForceHideAllRewardSlots()
    {
        foreach (var cell in rewardSlots) cell?.gameObject.SetActive(false);
    }

    public List<RewardItemData> GetRewardItemDatas(List<RewardItem> rewards) =>
        RewardLists.Plain(rewards, r => GetSOItemDataByRewardType(r.rewardType, r.typeValue));

    /// <summary>Rewards naming the same item share one cell; rewards without an item (currencies) keep their own.</summary>
    public List<RewardItemData> GetOptimizedRewardItemDatas(List<RewardItem> rewards)
    {
        var result = new List<RewardItemData>();
        foreach (var r in rewards)
        {
            var definition = GetSOItemDataByRewardType(r.rewardType, r.typeValue);
            // A reward without a definition gets -1 and so its own cell. Otherwise type and value
            // must both match: weapon 3 with count 2 and weapon 3 with count 1 become one cell
            // with count 3, at the first one's place.
            var at = definition == null ? -1 : result.FindIndex(e => e.rewardItem.rewardType == r.rewardType && e.rewardItem.typeValue == r.typeValue);
            if (at < 0) result.Add(new RewardItemData(r, definition));
            else
            {
                var merged = result[at];
                merged.rewardItem.count1 += r.count1;
                // Written back because the list indexer hands out a copy if the element is a value
                // type, and the sum would then be lost.
                result[at] = merged;
            }
        }
        return result;
    }

    /// <summary>
    /// Null means no item: either the reward type has no item type, or the settings are missing or
    /// hold no match. GetOptimizedRewardItemDatas never merges such rewards.
    /// </summary>
    public SOItemData? GetSOItemDataByRewardType(RewardItemType type, int itemID)
    {
        var itemType = GetItemTypeByRewardType(type);
        return itemType == ItemType.Nothing ? null : soItemGlobalSettings?.GetItemData(itemType, itemID, 0);
    }

    /// <summary>
    /// Reward types not listed fall to Nothing and are treated as having no item, so a new item
    /// reward needs its own line here to get a definition and be merged.
    /// </summary>
    public static ItemType GetItemTypeByRewardType(RewardItemType type) => type switch
    {
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        RewardItemType.Companion => ItemType.Companion,
        _ => ItemType.Nothing,
    };
}
