/*
 * Draws one mission row and reports clicks on it, leaving all decisions about payment to its
 * owner. Create builds the row's objects in code; UpdateUI then stores a mission, fills the texts
 * and reward, and sets the button state from the two flags it is given. A click hands the stored
 * mission back through OnClaimButtonClickedEvent, so a row must be updated before its click means
 * anything.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One collection-book mission: what it asks, the premium currency it pays, the hero bonus it adds, and its claim button.</summary>
public class ZadIreSlot : MonoBehaviour
{
    public const string LevelUpTitleFormat = "Level Up {0} to Lv. {1}";
    public const string AscendTitleFormat = "Ascend {0} to Grade {1}";
    public const string StatIncreaseFormat = "{0} +{1}%";

    public SOStatusCalculationConfig? soStatusCalculationConfig;
    public RewardSlot? rewardSlot;
    public GameObject? claimedIndicatorGO;
    public Text? txtMissionTitle, txtStatIncrease;
    public UINotification? uiNotification;
    public CustomButton? btnClaim;

    /// <summary>
    /// Replaced on each UpdateUI, so a click reports the mission currently drawn.
    /// </summary>
    private ZadIreMissionData curMission;

    public UINotification? UINotification => uiNotification;
    public ZadIreMissionData CurMission => curMission;
    /// <summary>
    /// A delegate property rather than an event, because the details view reads and assigns it from
    /// outside when hooking its handler.
    /// </summary>
    public Action<ZadIreMissionData>? OnClaimButtonClickedEvent { get; set; }

    public static ZadIreSlot Create(Transform parent, Vector2 position)
    {
        var rt = UIFactory.Rect("ZadIreSlot", parent, UIFactory.Top, position, new Vector2(920f, 112f));
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerSmall, false);
        var slot = rt.gameObject.AddComponent<ZadIreSlot>();
        slot.soStatusCalculationConfig = GameAssets.StatusCalculationConfig;
        slot.rewardSlot = RewardSlot.Create(rt, UIFactory.Left, new Vector2(62f, 0f), 96f);
        slot.txtMissionTitle = UIFactory.Label("Title", rt, UIFactory.Left, new Vector2(400f, 20f), new Vector2(560f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.txtStatIncrease = UIFactory.Label("StatIncrease", rt, UIFactory.Left, new Vector2(400f, -26f), new Vector2(560f, 44f), "", 30f, UITheme.GoodText, TextAnchor.MiddleLeft);
        slot.btnClaim = UIFactory.Button("BtnClaim", rt, UIFactory.Right, new Vector2(-110f, 0f), new Vector2(190f, 84f), "Claim", UITheme.Primary, UITheme.SmallSize);
        slot.uiNotification = UINotification.Create((RectTransform)slot.btnClaim.transform);
        // Has the same anchor, position and size as the claim button, because UpdateButton shows
        // one in place of the other.
        var claimed = UIFactory.Rect("Claimed", rt, UIFactory.Right, new Vector2(-110f, 0f), new Vector2(190f, 84f));
        UIFactory.Panel(claimed, UITheme.Secondary, UITheme.CornerSmall, false).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Text", claimed), "Claimed", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        claimed.gameObject.SetActive(false);
        slot.claimedIndicatorGO = claimed.gameObject;
        return slot;
    }

    protected override void Awake() => BindButton();

    /// <summary>
    /// Create assigns btnClaim after adding the component, so a binding made while it is being
    /// added would find no button; this second call comes once the field is set.
    /// </summary>
    protected override void Start() => BindButton();

    private readonly ListenKey buttonEvents = new();

    private void BindButton() => Listen(buttonEvents, () => Handlers.AddClick(btnClaim, ClaimClicked));

    public void ClaimClicked() => OnClaimButtonClickedEvent?.Invoke(curMission);

    public void UpdateUI(ZadIreMissionData mission, SOCompanionData companion, bool isCompleted, bool isClaimed)
    {
        curMission = mission;
        rewardSlot?.UpdateItem(new RewardItemData(mission.rewardItem, null));
        if (txtMissionTitle != null)
            txtMissionTitle.text = string.Format(CultureInfo.InvariantCulture, mission.isLevelUpCompanion ? LevelUpTitleFormat : AscendTitleFormat,
                companion.data.name, mission.requiredAmount.ToString(CultureInfo.InvariantCulture));
        // The bonus is stored as a fraction: 0.05 becomes 5 here, and the format adds the percent
        // sign.
        if (txtStatIncrease != null)
            txtStatIncrease.text = string.Format(CultureInfo.InvariantCulture, StatIncreaseFormat, ItemDetailsPageParts.StatName(soStatusCalculationConfig, mission.statData.type),
                (mission.statData.value * 100f).ToString(View.FormatF2, CultureInfo.InvariantCulture));
        UpdateButton(isCompleted, isClaimed);
    }

    /// <summary>Claimable once completed; a claimed mission trades its button for the claimed mark.</summary>
    public void UpdateButton(bool isCompleted, bool isClaimed)
    {
        // Rows are reused for other companions and chains, so each update first restores the
        // unclaimed look; otherwise a row once claimed would keep its button hidden.
        btnClaim?.gameObject.SetActive(true);
        claimedIndicatorGO?.SetActive(false);
        if (uiNotification != null)
        {
            // The notice is lit for a mission that is completed and still unpaid, and put out in
            // the other cases.
            if (!isCompleted || isClaimed) uiNotification.TryRemoveActiveNotice(uiNotification);
            else uiNotification.ActivateNoticeIndicator();
        }
        if (!isClaimed)
        {
            // An unfinished mission keeps its button visible but not clickable.
            btnClaim?.SetIsInteractable(isCompleted);
            return;
        }
        btnClaim?.SetIsInteractable(false);
        btnClaim?.gameObject.SetActive(false);
        claimedIndicatorGO?.SetActive(true);
    }

    /// <summary>
    /// Can light the notice but does not put it out; UpdateButton does that.
    /// </summary>
    public void UpdateUINotification(bool isCompleted, bool isClaimed)
    {
        if (uiNotification != null && isCompleted && !isClaimed) uiNotification.ActivateNoticeIndicator();
    }

    public bool IsNoticeLit => uiNotification != null && uiNotification.IsLit;
}
