/*
 * Builds one row of a stage list and fills it from the StageData handed to it. Create assembles
 * the objects and assigns the fields; UpdateStageData then stores the stage and writes the texts,
 * and that stored stage is what EnterClicked reports. The selected mark, the cleared mark and the
 * Enter button do not follow from the stage data: Create hides them and the caller switches them
 * through the SetActive methods. Their state is read back from the objects themselves, while the
 * drop-down has its own flag, which SetActiveDropDown keeps in step with the panel.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One stage of the stage selection: its number, recommended combat power and enemy evasion (in red where the hero
/// falls short), markers for the stage being played, a farming stage and a cleared stage, an Enter button, and a
/// drop-down with the gold and experience the stage pays.
/// </summary>
public class StageSlot : MonoBehaviour
{
    public const int FarmingMarkerMultiple = 25;
    public const float Width = 940f;
    public const float HeaderHeight = 140f;
    public const float DropDownHeight = 96f;

    /// <summary>
    /// Used for the evasion figure as well as for the combat power.
    /// </summary>
    public Color belowRecomCpColor = UITheme.BadText;
    public GameObject? selectedIndicatorGO, farmingStageIndicatorGO, clearedIndicatorGO;
    public RectTransform? rectTransformVertLayout;
    public GameObject? resourceRewardInfoGO, itemRewardInfoGO;
    public Text? txtStageLevel, txtRecommendedCP, txtStageEvasion, txtRewardList, txtGoldCurrency, txtPremiumCurrency, txtExp;
    public CustomButton? btnStageSlot, btnEnterStage;

    /// <summary>
    /// Holds its default value until the first UpdateStageData, so the Enter button should be shown
    /// only after that call.
    /// </summary>
    private StageData currentStageData;
    private bool isStageLevelTextSet;
    private bool isDropDownActive;
    /// <summary>
    /// The colour a figure returns to once the hero meets the requirement.
    /// </summary>
    private Color defaultTextColor = UITheme.Text;

    public StageData CurrentStageData => currentStageData;
    public bool IsDropDownActive => isDropDownActive;
    public CustomButton? BtnEnterStage => btnEnterStage;
    /// <summary>
    /// These checks read activeSelf, the object's own switch, so they keep their answer while the
    /// list around the slot is hidden. An unassigned object counts as off.
    /// </summary>
    public bool IsSelected => selectedIndicatorGO != null && selectedIndicatorGO.activeSelf;
    public bool IsCleared => clearedIndicatorGO != null && clearedIndicatorGO.activeSelf;
    public bool IsFarmingStage => farmingStageIndicatorGO != null && farmingStageIndicatorGO.activeSelf;
    public bool CanEnter => btnEnterStage != null && btnEnterStage.gameObject.activeSelf;

    /// <summary>The slot body was tapped: the slot's position among its siblings.</summary>
    public Action<int>? OnStageSlotClicked { get; set; }
    public Action<StageData>? OnStageEntered { get; set; }

    /// <summary>
    /// A label that is already assigned at this point supplies the normal colour. Otherwise the
    /// field's starting UITheme.Text stands, which is also the colour Create gives both figures.
    /// </summary>
    protected override void Awake()
    {
        if (txtRecommendedCP != null) defaultTextColor = txtRecommendedCP.color;
    }

    private readonly ListenKey buttonEvents = new();

    /// <summary>
    /// Create assigns the buttons only after adding this component, so hooking them up in Awake
    /// could find them still null.
    /// </summary>
    protected override void Start() => Listen(buttonEvents, () =>
    {
        Handlers.AddClick(btnStageSlot, SlotClicked);
        Handlers.AddClick(btnEnterStage, EnterClicked);
    });

    /// <summary>
    /// The drop-down changes before the event is raised, so a listener already sees the new
    /// IsDropDownActive. The index is zero-based and read at the moment of the tap: the third slot
    /// of the list reports 2, and reordering the list changes the number.
    /// </summary>
    public void SlotClicked()
    {
        isDropDownActive = !isDropDownActive;
        SetActiveDropDown(isDropDownActive);
        OnStageSlotClicked?.Invoke(transform.GetSiblingIndex());
    }

    public void EnterClicked() => OnStageEntered?.Invoke(currentStageData);

    /// <summary>
    /// The hero's two figures only decide the text colours and are not stored, so this has to be
    /// called again when combat power or accuracy changes.
    /// </summary>
    public void UpdateStageData(StageData stage, ulong playerCombatPower, ulong playerAccuracy)
    {
        currentStageData = stage;
        // A slot always shows the same stage position, so its number and farming marker are set once.
        if (!isStageLevelTextSet)
        {
            // From here on the number and the farming marker stay as they are. Giving the slot a
            // different stage position would need this flag cleared, or the old number would stand
            // beside the new stage's figures.
            isStageLevelTextSet = true;
            UpdateStageLevelText(stage.stageLevel);
            // Stages 25, 50 and 75 get the marker. Zero also leaves no remainder, hence the
            // separate test for a positive level.
            SetActiveFarmingStageIndicator(stage.stageLevel > 0 && stage.stageLevel % FarmingMarkerMultiple == 0);
        }
        UpdateRecommendedCPText(playerCombatPower, stage.recommendedCp);
        UpdateStageEvasionText(playerAccuracy, stage.enemyEvasion);
        UpdateGoldCurrencyRewardText(stage.goldEarned);
        UpdateExpRewardText(stage.expEarned);
    }

    /// <summary>
    /// Sets the state outright instead of toggling it and raises no event, so code can open or
    /// close a slot without it counting as a tap.
    /// </summary>
    public void SetActiveDropDown(bool show)
    {
        resourceRewardInfoGO?.SetActive(show);
        itemRewardInfoGO?.SetActive(show);
        isDropDownActive = show;
        var rt = transform as RectTransform;
        // The slot itself must change height, from 140 closed to 140 + 96 = 236 open, for the list
        // to make room for the reward panel.
        rt?.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, show ? HeaderHeight + DropDownHeight : HeaderHeight);
        // Laid out now so a shown list can be read in the same frame; a closed list is laid out by the frame's
        // layout pass once it shows, and every stage start opens a slot while the list is usually closed.
        if (rectTransformVertLayout != null && rectTransformVertLayout.gameObject.activeInHierarchy)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransformVertLayout);
    }

    public void SetActiveSelectedIndicator(bool show) => selectedIndicatorGO?.SetActive(show);
    public void SetActiveClearedIndicator(bool show) => clearedIndicatorGO?.SetActive(show);
    public void SetActiveFarmingStageIndicator(bool show) => farmingStageIndicatorGO?.SetActive(show);
    public void SetActiveEnterButton(bool show) => btnEnterStage?.gameObject.SetActive(show);

    public void UpdateStageLevelText(int stage)
    {
        if (txtStageLevel != null) txtStageLevel.text = stage.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Meeting the recommendation exactly is enough: with 1000 recommended, 1000 keeps the normal
    /// colour and 999 turns it red. The colour is written on each call, so a red figure recovers
    /// once the hero has grown.
    /// </summary>
    public void UpdateRecommendedCPText(ulong playerCombatPower, ulong recommended)
    {
        if (txtRecommendedCP == null) return;
        txtRecommendedCP.text = View.CombatPowerPrefix + NumberCounterManager.ConvertToStaticFormattedNumber(recommended);
        txtRecommendedCP.color = playerCombatPower < recommended ? belowRecomCpColor : defaultTextColor;
    }

    /// <summary>
    /// Same rule as the combat power, with the hero's accuracy measured against the enemy's
    /// evasion.
    /// </summary>
    public void UpdateStageEvasionText(ulong playerAccuracy, ulong evasion)
    {
        if (txtStageEvasion == null) return;
        txtStageEvasion.text = NumberCounterManager.ConvertToStaticFormattedNumber(evasion);
        txtStageEvasion.color = playerAccuracy < evasion ? belowRecomCpColor : defaultTextColor;
    }

    public void UpdateGoldCurrencyRewardText(ulong gold)
    {
        if (txtGoldCurrency != null) txtGoldCurrency.text = NumberCounterManager.ConvertToStaticFormattedNumber(gold);
    }

    public void UpdatePremiumCurrencyRewardText(ulong premium)
    {
        if (txtPremiumCurrency != null) txtPremiumCurrency.text = NumberCounterManager.ConvertToStaticFormattedNumber(premium);
    }

    public void UpdateExpRewardText(ulong exp)
    {
        if (txtExp != null) txtExp.text = NumberCounterManager.ConvertToStaticFormattedNumber(exp);
    }

    public void UpdateStageRewardItemSlots() { }
    public void UpdateRewardListDescriptionText(int value) { }

    public static StageSlot Create(Transform list, string name)
    {
        var rt = UIFactory.Rect(name, list, UIFactory.Top, Vector2.Zero, new Vector2(Width, HeaderHeight));
        // With the pivot on the top edge, opening the drop-down extends the slot downwards. A
        // centred pivot would spread the extra 96 units over both ends and move the header.
        rt.pivot = new Vector2(0.5f, 1f);
        var slot = rt.gameObject.AddComponent<StageSlot>();
        // The list is what gets rebuilt when this slot changes height, because the slots after it
        // have to move.
        slot.rectTransformVertLayout = list as RectTransform;
        // Anchored to the top with a fixed height, so the header keeps its size and place when the
        // root grows.
        var body = UIFactory.Rect("Body", rt, UIFactory.Top, new Vector2(0f, -HeaderHeight / 2f), new Vector2(Width, HeaderHeight - 10f));
        // The highlight is 952 by 142 against the body's 940 by 130, so 6 units show on each side
        // as a rim.
        var selected = UIFactory.Rect("Selected", rt, UIFactory.Top, new Vector2(0f, -HeaderHeight / 2f), new Vector2(Width + 12f, HeaderHeight + 2f));
        UIFactory.Fill(selected, UITheme.Accent, UITheme.CornerMedium).raycastTarget = false;
        // Earlier siblings are drawn first. The highlight is created after the body and would
        // cover it without this move.
        selected.SetAsFirstSibling();
        slot.selectedIndicatorGO = selected.gameObject;
        selected.gameObject.SetActive(false);
        var panel = UIFactory.Panel(body, UITheme.PanelInner, UITheme.CornerMedium);
        slot.btnStageSlot = body.gameObject.AddComponent<CustomButton>();
        slot.btnStageSlot.uiGlobalSettings = GameAssets.UIGlobalSettings;
        slot.btnStageSlot.imgBackground = panel;
        slot.btnStageSlot.normalColor = UIFactory.ToByte(UITheme.PanelInner);
        slot.btnStageSlot.pressedColor = UIFactory.ToByte(UITheme.PanelEdge);
        var number = UIFactory.Rect("Number", body, UIFactory.Left, new Vector2(80f, 0f), new Vector2(120f, 110f));
        UIFactory.Fill(number, UITheme.Panel, UITheme.CornerSmall).raycastTarget = false;
        slot.txtStageLevel = UIFactory.Label(UIFactory.Stretched("Text", number), "", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        var farming = UIFactory.Label("Farming", body, UIFactory.Left, new Vector2(80f, -48f), new Vector2(120f, 30f), "FARM", UITheme.SmallSize - 10f, UITheme.GoodText, TextAnchor.MiddleCenter, true);
        slot.farmingStageIndicatorGO = farming.gameObject;
        farming.gameObject.SetActive(false);
        UIFactory.Label("CpTitle", body, UIFactory.Left, new Vector2(260f, 28f), new Vector2(150f, 44f), "Power", UITheme.SmallSize - 6f, UITheme.TextDim, TextAnchor.MiddleLeft);
        slot.txtRecommendedCP = UIFactory.Label("RecommendedCP", body, UIFactory.Left, new Vector2(260f, -22f), new Vector2(150f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        // The figure stays on its one line: a wrapped "CP 29.91k" would fall out of the row.
        slot.txtRecommendedCP.enableWordWrapping = false;
        UIFactory.Label("EvasionTitle", body, UIFactory.Left, new Vector2(430f, 28f), new Vector2(150f, 44f), "Evasion", UITheme.SmallSize - 6f, UITheme.TextDim, TextAnchor.MiddleLeft);
        slot.txtStageEvasion = UIFactory.Label("Evasion", body, UIFactory.Left, new Vector2(430f, -22f), new Vector2(150f, 50f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        var cleared = UIFactory.Label("Cleared", body, UIFactory.Right, new Vector2(-120f, 0f), new Vector2(200f, 60f), "CLEARED", UITheme.SmallSize, UITheme.GoodText, TextAnchor.MiddleCenter, true);
        slot.clearedIndicatorGO = cleared.gameObject;
        cleared.gameObject.SetActive(false);
        // Enter sits on the same spot as the cleared mark, so a caller should show only one of the
        // two at a time.
        slot.btnEnterStage = UIFactory.Button("BtnEnter", body, UIFactory.Right, new Vector2(-120f, 0f), new Vector2(200f, 90f), "Enter", UITheme.Primary, UITheme.SmallSize);
        slot.btnEnterStage.gameObject.SetActive(false);

        // The centre lies at -140 - 48 + 6 = -182 and the height is 84, so the panel runs from 140
        // to 224 below the slot's top: it begins where the header ends and leaves 12 of the open
        // slot's 236 units free.
        var resources = UIFactory.Rect("Rewards", rt, UIFactory.Top, new Vector2(0f, -HeaderHeight - DropDownHeight / 2f + 6f), new Vector2(Width - 40f, DropDownHeight - 12f));
        UIFactory.Fill(resources, UITheme.Panel, UITheme.CornerSmall).raycastTarget = false;
        UIFactory.Icon("GoldIcon", resources, UIFactory.Left, new Vector2(50f, 0f), new Vector2(64f, 64f), IconPainters.Get(IconPainters.IconKind.Gold));
        slot.txtGoldCurrency = UIFactory.Label("Gold", resources, UIFactory.Left, new Vector2(190f, 0f), new Vector2(200f, 60f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        UIFactory.Icon("ExpIcon", resources, UIFactory.Left, new Vector2(340f, 0f), new Vector2(64f, 64f), IconPainters.Get(IconPainters.IconKind.Exp));
        slot.txtExp = UIFactory.Label("Exp", resources, UIFactory.Left, new Vector2(480f, 0f), new Vector2(200f, 60f), "", UITheme.SmallSize, UITheme.Text, TextAnchor.MiddleLeft, true);
        slot.txtRewardList = UIFactory.Label("RewardList", resources, UIFactory.Right, new Vector2(-150f, 0f), new Vector2(260f, 60f), "Per clear", UITheme.SmallSize - 6f, UITheme.TextDim);
        slot.resourceRewardInfoGO = resources.gameObject;
        // Starts hidden to agree with isDropDownActive being false and the root having only the
        // header's height.
        resources.gameObject.SetActive(false);
        return slot;
    }
}
