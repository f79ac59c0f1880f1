/*
 * Lists the level rewards of one summon kind and lets the player claim those of reached levels.
 * UpdateSummonRewardSlots stores the kind in CurSummonType and refills the rows from the settings,
 * the summon manager and the player's data. A row's claim button leads to ClaimSummonReward, which
 * asks the manager to grant that row's level for the stored kind, so the rows have to be filled
 * for the right kind before a claim. Create builds the window, one row for each level of the
 * longest kind.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The level rewards of a summon kind, one row per listed level; claiming is the summon manager's.</summary>
public class SummonRewardsView : View
{
    public string weaponTitleText = "Summon Weapon Rewards";
    public string armorTitleText = "Summon Armor Rewards";
    public string companionTitleText = "Summon Companion Rewards";

    /// <summary>
    /// Subscribers are kept in the WorldEvent holder below, so raising the event goes through the
    /// holder's value and not through this name.
    /// </summary>
    public static event Action<RewardItem>? OnSummonRewardObtained { add => onSummonRewardObtainedHandlers.Add(value); remove => onSummonRewardObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onSummonRewardObtainedHandlers = new();

    public SOSummonGlobalSettings? soSummonGlobalSettings;
    public SummonRewardSlot?[] summonRewardSlots = Array.Empty<SummonRewardSlot?>();
    public Text? txtTitle;
    public SummonType CurSummonType { get; private set; }
    public SummonRateData[] CurSummonRateDatas { get; private set; } = Array.Empty<SummonRateData>();

    private SummonManager? Summons => SummonManager.Instance;

    public void UpdateSummonRewardSlots(SummonType type)
    {
        var m = Summons;
        // Returning here leaves the previous kind and rows in place, so CurSummonType still
        // matches what is drawn.
        if (m == null || soSummonGlobalSettings == null) return;
        CurSummonType = type;
        CurSummonRateDatas = soSummonGlobalSettings.GetSummonRateDatasBySummonType(type);
        if (txtTitle != null) txtTitle.text = type switch { SummonType.Weapon => weaponTitleText, SummonType.Armory => armorTitleText, _ => companionTitleText };
        // Comes before the level and the claimed flags are read, so whatever it updates shows in
        // this same pass.
        m.RefreshLevelRewards(type);
        var profile = PlayerData.Instance;
        var level = m.GetLevelFromSummonCount(type);
        for (var b = 0; b < summonRewardSlots.Length; b++)
        {
            var slot = summonRewardSlots[b];
            if (slot == null) continue;
            // Rows are built for the longest kind, so a shorter one leaves spare rows, which are
            // hidden. The check also guards the index into CurSummonRateDatas: a listed row must
            // have an entry there.
            var listed = m.IsListedReward(type, b);
            slot.gameObject.SetActive(listed);
            // Row b counts as reached when b < level: at level 3, rows 0, 1 and 2 are reached and
            // row 3 is not. Without player data a row shows as unclaimed.
            if (listed) slot.UpdateSummonReward(b, CurSummonRateDatas[b], b < level, profile?.GetIsClaimedSummonReward(type, b) ?? false);
        }
    }

    public bool CheckAnyClaimableReward(SummonType type) => Summons?.CheckAnyClaimableReward(type) ?? false;

    public void ClaimSummonReward(SummonRewardSlot slot)
    {
        TriggerButtonSFX(3, 0);
        var m = Summons;
        // The manager decides; when it refuses, the row keeps its state and no event is raised.
        if (m == null || !m.TryClaimLevelReward(CurSummonType, slot.CurSlotIndex)) return;
        slot.IsClaimed = true;
        slot.UpdateUI();
        onSummonRewardObtainedHandlers.value?.Invoke(slot.CurSummonRateData!.rewardItems[0]);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        // A foreach variable is new in each turn, so each pair of lambdas keeps its own slot.
        foreach (var slot in summonRewardSlots)
            if (slot != null) Hook(() => slot.OnClaimButtonClickedEvent, callback => slot.OnClaimButtonClickedEvent = callback, ClaimSummonReward);
    }

    public static SummonRewardsView Create(Transform parent, SOSummonGlobalSettings settings, SOItemGlobalSettings items) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SummonRewardsView>("SummonRewardsView", parent);
        view.soSummonGlobalSettings = settings;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(960f, 1620f), out var backdrop, out var title, "SUMMON REWARDS");
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = view.txtTitle = title;
        view.PnlViewBackground = window.GetComponent<Image>();
        // One set of rows serves the three kinds: maximum levels of 10, 8 and 12 would give 12
        // rows.
        var rows = Math.Max(settings.data.maxWeaponGachaLevel, Math.Max(settings.data.maxArmorGachaLevel, settings.data.maxCompanionGachaLevel));
        view.summonRewardSlots = new SummonRewardSlot?[rows];
        // Rows go downwards in steps of 140: row 0 at -180, row 1 at -320, row 2 at -460.
        for (var i = 0; i < rows; i++) view.summonRewardSlots[i] = SummonRewardSlot.Create(window, i, -180f - i * 140f);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
