/*
 * Puts a reward cell and a tap button on one object to show an item of a mail. The caller sets
 * RewardItem and then calls UpdateItem to draw it; setting the field alone redraws nothing. Awake
 * wires both buttons: the reward tap goes to a static event shared by the slots, the claim tap
 * only to the handler set on this slot.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One reward item of a mail; a tap asks for the item's details.</summary>
public class MailSlot : MonoBehaviour
{
    public RewardCell? cell;
    public CustomButton? btnReward;
    public CustomButton? btnClaim;
    public RewardItem RewardItem;

    public static event Action<RewardItem>? OnRewardItemInfoTriggered { add => onRewardItemInfoTriggeredHandlers.Add(value); remove => onRewardItemInfoTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<RewardItem>> onRewardItemInfoTriggeredHandlers = new();
    public Action<MailSlot>? OnClaimButtonClickedEvent { get; set; }

    public static MailSlot Create(Transform parent, string name, Vector2 position, float size) => SceneBuilder.Build(() =>
    {
        var cell = RewardCell.Create(parent, name, UIFactory.Left, position, size);
        var slot = cell.gameObject.AddComponent<MailSlot>();
        slot.cell = cell;
        slot.btnReward = cell.gameObject.AddComponent<CustomButton>();
        slot.btnReward.uiGlobalSettings = GameAssets.UIGlobalSettings;
        // btnClaim stays null here; Create makes only the reward button.
        return slot;
    });

    private readonly ListenKey buttonEvents = new();

    protected override void Awake() => Listen(buttonEvents, () =>
    {
        Handlers.AddClick(btnReward, OnBtnRewardClicked);
        Handlers.AddClick(btnClaim, ClaimClicked);
    });

    private void ClaimClicked() => OnClaimButtonClickedEvent?.Invoke(this);

    public void OnBtnRewardClicked() => onRewardItemInfoTriggeredHandlers.value?.Invoke(RewardItem);

    /// <summary>
    /// Looks up the item's definition by its type and both type values; without settings the cell
    /// gets the reward with a null definition.
    /// </summary>
    public void UpdateItem(SOItemGlobalSettings? settings) =>
        cell?.UpdateItem(new RewardItemData(RewardItem, settings?.GetItemData(RewardItem.rewardType, RewardItem.typeValue, RewardItem.typeValue2)), settings);
}
