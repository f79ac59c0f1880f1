/*
 * Shows a batch of just-obtained rewards in a fixed grid of tiles that appear one after another,
 * until the confirm button hides the screen. Create builds the window with its tiles switched off.
 * UpdateRewardSlots turns rewards into tile data through RewardLists, writes it to the tiles and,
 * if the screen is active, starts the PopIn coroutine over the same list. On an inactive screen
 * there is no pop-in and the filled tiles are simply left switched on. OnViewClosed is static, so
 * one handler serves the class and not a single screen.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What the player just obtained: the rewards pop in one by one, a tile each.</summary>
public class RewardScreenView : View
{
    public const int SlotCount = 20;
    public const int Columns = 5;
    public const float PopInStartDelay = 0.5f;
    public const float PopInStepDelay = 0.001f;
    public const int RewardSound = 15;

    public SOItemGlobalSettings? soItemGlobalSettings;
    public RewardSlot[] rewardSlots = Array.Empty<RewardSlot>();
    public RectTransform? gridLayoutRect;
    public CustomButton? btnConfirm;
    public List<RewardItemData> currentRewardItemDatas = new();

    /// <summary>
    /// Set only while a pop-in is under way; PopIn clears it after its last tile.
    /// </summary>
    private Coroutine? popIn;

    /// <summary>Runs each time the screen hides; other screens chain what follows the rewards to it.</summary>
    public static Action? OnViewClosed { get => onViewClosedSlot.value; set => onViewClosedSlot.value = value; }
    private static readonly WorldSlot<Action?> onViewClosedSlot = new();

    public bool IsPoppingIn => popIn != null;

    public static RewardScreenView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<RewardScreenView>("RewardScreenView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(960f, 1060f), "REWARDS");
        var grid = UIFactory.Rect("Grid", window, UIFactory.Top, new Vector2(0f, -500f), new Vector2(850f, 680f));
        view.gridLayoutRect = grid;
        view.rewardSlots = new RewardSlot[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            // Each cell is 170 units wide and 85 is half of that. The whole-number division picks
            // the row: tile 7 is column 2 of row 1, at (425, -255).
            var slot = RewardSlot.Create(grid, UIFactory.TopLeft, new Vector2(85f + i % Columns * 170f, -85f - i / Columns * 170f));
            slot.gameObject.SetActive(false);
            view.rewardSlots[i] = slot;
        }
        view.btnConfirm = UIFactory.Button("BtnConfirm", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(360f, 120f), ConfirmText, UITheme.Primary);
        return view;
    });

    public void UpdateRewardSlots(RewardItem reward, bool isOptimized) => UpdateRewardSlots(new List<RewardItem> { reward }, isOptimized);

    /// <summary>
    /// When optimized, weapon 7 with counts 2 and 3 becomes one tile of 5, while two gold rewards,
    /// having no definition, stay two tiles.
    /// </summary>
    public void UpdateRewardSlots(List<RewardItem> rewards, bool isOptimized)
    {
        currentRewardItemDatas = isOptimized ? GetOptimizedRewardItemDatas(rewards) : GetRewardItemDatas(rewards);
        RewardLists.Fill(rewardSlots, currentRewardItemDatas);
        // A run still going would read the list that was just replaced, so it is stopped before
        // another starts.
        if (popIn != null) StopCoroutine(popIn);
        popIn = null;
        if (gameObject.activeInHierarchy) popIn = StartCoroutine(PopIn());
    }

    private IEnumerator PopIn()
    {
        // Fill has already switched the tiles on, so they are hidden first and come back one by
        // one.
        ForceHideAllRewardSlots();
        yield return new WaitForSecondsRealtime(PopInStartDelay);
        // Rewards past the last tile stay in the list but get no tile.
        for (var i = 0; i < currentRewardItemDatas.Count && i < rewardSlots.Length; i++)
        {
            yield return new WaitForSecondsRealtime(PopInStepDelay);
            rewardSlots[i].gameObject.SetActive(true);
            TriggerButtonSFX(0, 0);
        }
        popIn = null;
    }

    public List<RewardItemData> GetRewardItemDatas(List<RewardItem> rewards) => RewardLists.Plain(rewards, LookUp);
    public List<RewardItemData> GetOptimizedRewardItemDatas(List<RewardItem> rewards) => RewardLists.Optimized(rewards, LookUp);

    private SOItemData? LookUp(RewardItem r) => GetSOItemDataByRewardType(r.rewardType, r.typeValue, r.typeValue2);

    public SOItemData? GetSOItemDataByRewardType(RewardItemType type, int typeValue, int typeValue2)
    {
        var item = GetItemTypeByRewardType(type);
        return item == ItemType.Nothing ? null : soItemGlobalSettings?.GetItemData(item, typeValue, typeValue2);
    }

    public static ItemType GetItemTypeByRewardType(RewardItemType type) => type switch
    {
        RewardItemType.Weapon => ItemType.Weapon,
        RewardItemType.Armor => ItemType.Armor,
        RewardItemType.Skin => ItemType.Skin,
        RewardItemType.Consumable => ItemType.Consumable,
        RewardItemType.Companion => ItemType.Companion,
        _ => ItemType.Nothing,
    };

    public void ForceHideAllRewardSlots()
    {
        foreach (var slot in rewardSlots) slot?.gameObject.SetActive(false);
    }

    protected override void BindEvents() => Handlers.AddClick(btnConfirm, ConfirmClicked);

    /// <summary>
    /// The handler is not cleared here, so it runs again on the next hide unless it is replaced.
    /// </summary>
    protected override void OnHide() => OnViewClosed?.Invoke();

    private void ConfirmClicked() => Hide(true, ViewAnimationType.Custom);
}
