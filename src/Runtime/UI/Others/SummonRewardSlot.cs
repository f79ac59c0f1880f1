/*
 * Shows the reward of one summon level and reports a claim without granting anything: a click only
 * passes the slot to OnClaimButtonClickedEvent. Create builds the row and connects the button,
 * then UpdateSummonReward stores the data and ends in UpdateUI, which sets the claim controls from
 * IsCompleted and IsClaimed. Setting those two properties redraws nothing, so code that changes
 * them directly must call UpdateUI afterwards.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One summon level's reward row: the level, the reward (a dark silhouette when it is a surprise) and the claim button.</summary>
public class SummonRewardSlot : MonoBehaviour
{
    public const string LevelPrefix = "Lv. ";
    public SummonItemSlot? rewardSlot;
    public Text? txtGachaLevel;
    public GameObject? claimedIndicatorGO;
    public CustomButton? btnClaim;
    public GameObject? claimRedDot;

    public int CurSlotIndex { get; private set; }
    public SummonRateData? CurSummonRateData { get; private set; }
    public bool IsCompleted { get; set; }
    public bool IsClaimed { get; set; }
    public Action<SummonRewardSlot>? OnClaimButtonClickedEvent { get; set; }

    /// <summary>
    /// Reads the event at click time, so a listener may be assigned after Create has connected the
    /// button.
    /// </summary>
    private void RaiseClaimClicked() => OnClaimButtonClickedEvent?.Invoke(this);

    public void UpdateSummonReward(int slotIndex, SummonRateData rateData, bool isCompleted, bool isClaimed)
    {
        CurSlotIndex = slotIndex;
        CurSummonRateData = rateData;
        IsCompleted = isCompleted;
        IsClaimed = isClaimed;
        // The index is zero-based: slot 0 reads "Lv. 1".
        if (txtGachaLevel != null) txtGachaLevel.text = LevelPrefix + (slotIndex + 1).ToString(CultureInfo.InvariantCulture);
        // Only the first reward is shown; an empty list leaves the tile as it was.
        if (rateData.rewardItems.Length > 0 && rewardSlot != null)
        {
            var reward = rateData.rewardItems[0];
            rewardSlot.UpdateItem(reward, SOItemGlobalSettings.GetRarityByRewardType(reward.rewardType));
            // The tile's UpdateItem sets the sprite but not its tint, so white must be restored
            // here after a surprise.
            if (rewardSlot.imgIcon != null) rewardSlot.imgIcon.color = rateData.isRewardRandomized ? new Color(0f, 0f, 0f, 1f) : Color.white;
        }
        UpdateUI();
    }

    /// <summary>
    /// Not completed: button visible but disabled. Completed: enabled, with the red dot. Claimed:
    /// the label replaces the button.
    /// </summary>
    public void UpdateUI()
    {
        claimedIndicatorGO?.SetActive(IsClaimed);
        if (btnClaim == null) return;
        btnClaim.gameObject.SetActive(!IsClaimed);
        btnClaim.SetIsInteractable(IsCompleted && !IsClaimed);
        claimRedDot?.SetActive(IsCompleted && !IsClaimed);
    }

    public static SummonRewardSlot Create(Transform parent, int index, float y)
    {
        var row = UIFactory.Rect($"RewardRow{index}", parent, UIFactory.Top, new Vector2(0f, y), new Vector2(860f, 130f));
        UIFactory.Panel(row, UITheme.PanelInner, UITheme.CornerSmall, false);
        var slot = row.gameObject.AddComponent<SummonRewardSlot>();
        slot.txtGachaLevel = UIFactory.Label("Level", row, UIFactory.Left, new Vector2(110f, 0f), new Vector2(200f, 60f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
        slot.rewardSlot = SummonItemSlot.Create(row, "Reward", UIFactory.Centre, new Vector2(-60f, 0f), 112f);
        slot.btnClaim = UIFactory.Button("BtnClaim", row, UIFactory.Right, new Vector2(-140f, 0f), new Vector2(230f, 100f), "Claim", UITheme.Primary, UITheme.SmallSize);
        slot.claimRedDot = SummonView.RedDot(slot.btnClaim.transform);
        // Shares the button's place and size. Neither is hidden here, so UpdateSummonReward should
        // run before the row is seen.
        var claimed = UIFactory.Label("Claimed", row, UIFactory.Right, new Vector2(-140f, 0f), new Vector2(230f, 100f), "Claimed", UITheme.SmallSize, UITheme.TextDim);
        slot.claimedIndicatorGO = claimed.gameObject;
        Handlers.AddClick(slot.btnClaim, slot.RaiseClaimClicked);
        return slot;
    }
}
