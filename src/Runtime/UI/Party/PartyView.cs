using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The companions tab: every companion as a card (owned or not), filtered by role and rarity and sorted, the party
/// positions with the portraits of the companions standing in them, the currencies, and the ZadIre race menu.
/// The screen changes nothing itself: equipping, removing and ascending go out as requests that the inventory
/// manager answers, and the UI manager calls the refresh operations when the change is reported.
/// </summary>
public partial class PartyView : View
{
    public const string CompanionSlotPrefix = "Companion Slot ";
    public const int MaxCompanionRace = 8;
    /// <summary>The party screen's tab in the bottom menu.</summary>
    public const int BottomMenuPartyViewIndex = 2;
    public const float ViewOpenedAudioPercentage = 30f;

    public CompanionRole[] filteredRoles = Array.Empty<CompanionRole>();
    public CompanionRace[] filteredRaces = Array.Empty<CompanionRace>();
    public Rarity[] filteredRarities = Array.Empty<Rarity>();
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Animator? partyHolderAnimator;
    /// <summary>The party area, folded away while the ZadIre page is shown when there is no animator to do it.</summary>
    public GameObject? partyHolderGO;
    /// <summary>What stands in the party area's place while it is folded away.</summary>
    public GameObject? zadIreIntroGO;
    public View? bottomMenuView;
    public ZadIreDetailsView? zadIreDetailsView;
    public GameObject? scrollZadIreMenuGO;
    public Transform? companionGraphicsUIPoolParent;
    public CompanionGraphicsUI?[] companionGraphicsUIPool = Array.Empty<CompanionGraphicsUI?>();
    public GameObject?[] mainPages = Array.Empty<GameObject?>();
    public CustomToggle?[] tglMainPages = Array.Empty<CustomToggle?>();
    public CustomToggleGroup? mainPagesToggleGroup, roleToggleGroup, rarityToggleGroup;
    public CustomButton? btnClose;
    public GameObject? pnlRoleFilterGO, pnlRarityFilterGO;
    public Text? txtCurrentCoin, txtCurrentSoulStone, txtCurrentPremium1;
    public Text? txtCompanionCount;
    public PartyDetailsView? partyDetailsView;
    public PartyCompanionSlot?[] partyCompanionSlots = Array.Empty<PartyCompanionSlot?>();
    public PartyCompanionSelectedSlot?[] partyCompanionSelectedSlots = Array.Empty<PartyCompanionSelectedSlot?>();
    public CustomToggle?[] tglCompanionClassFilters = Array.Empty<CustomToggle?>();
    public UnitClass[] companionClassFilters = Array.Empty<UnitClass>();
    public Image? imgCurFilteredRole;
    public Image?[] imgFilterRoles = Array.Empty<Image?>();
    public Text? txtCurFilteredRarity;
    public Text?[] txtFilterRarities = Array.Empty<Text?>();
    public CustomToggle?[] tglFilterRoles = Array.Empty<CustomToggle?>();
    public CustomToggle?[] tglFilterRarities = Array.Empty<CustomToggle?>();
    public CustomButton? btnTouchAnywhere;
    public CustomButton? btnShowRoleFilter, btnShowRaritySorting, btnAscendAll;
    public CustomButton?[] btnZadIreMenus = Array.Empty<CustomButton?>();

    private bool isFilterRoleShowed, isFilterRarityShowed, isPartyHolderExpanded;
    private UnitClass curCompanionClassFilter = UnitClass.Any;
    private CompanionRole curFilteredRole = CompanionRole.Any;
    private Rarity curFilteredRarity = Rarity.Any;
    private PlayerCompanionData? curSelectedPlayerCompanionData;
    private List<PlayerCompanionData> sortedPlayerCompanionDatas = new();

    public override ViewType ViewType { get; set; } = ViewType.Party;

    public bool IsFilterRoleShowed => isFilterRoleShowed;
    public bool IsFilterRarityShowed => isFilterRarityShowed;
    public bool IsPartyHolderExpanded => isPartyHolderExpanded;
    public UnitClass CurCompanionClassFilter => curCompanionClassFilter;
    public CompanionRole CurFilteredRole => curFilteredRole;
    public Rarity CurFilteredRarity => curFilteredRarity;
    public PlayerCompanionData? CurSelectedPlayerCompanionData => curSelectedPlayerCompanionData;
    public IReadOnlyList<PlayerCompanionData> SortedPlayerCompanionDatas => sortedPlayerCompanionDatas;

    public Action? OnBtnCloseClickedEvent { get; set; }
    public event Action<ViewType>? OnViewOpened;
    public event Action<ViewType>? OnViewClosed;

    public static event Action<PlayerCompanionData>? OnEquipButtonClickedEvent { add => onEquipButtonClickedEventHandlers.Add(value); remove => onEquipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<PlayerCompanionData>> onEquipButtonClickedEventHandlers = new();
    public static event Action<int, PlayerCompanionData>? OnRemoveButtonClickedEvent { add => onRemoveButtonClickedEventHandlers.Add(value); remove => onRemoveButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, PlayerCompanionData>> onRemoveButtonClickedEventHandlers = new();
    public static event Action? OnAscendAllButtonClickedEvent { add => onAscendAllButtonClickedEventHandlers.Add(value); remove => onAscendAllButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onAscendAllButtonClickedEventHandlers = new();
    /// <summary>
    /// Kept for the inventory manager, which listens to it; no path of this screen raises it (a companion leaves
    /// its position through the remove button, which raises <see cref="OnRemoveButtonClickedEvent"/>).
    /// </summary>
    public static event Action<int>? OnSelectedSlotButtonClickedEvent { add => onSelectedSlotButtonClickedEventHandlers.Add(value); remove => onSelectedSlotButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onSelectedSlotButtonClickedEventHandlers = new();
#pragma warning restore CS0414
    public static event Action<UnlockInfoData>? OnUnlockInfoTriggeredEvent { add => onUnlockInfoTriggeredEventHandlers.Add(value); remove => onUnlockInfoTriggeredEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<UnlockInfoData>> onUnlockInfoTriggeredEventHandlers = new();
    public static event Action<int, TglCloseButtonTriggerType>? OnBottomMenuTglCloseButtonTriggerTypeChanged { add => onBottomMenuTglCloseButtonTriggerTypeChangedHandlers.Add(value); remove => onBottomMenuTglCloseButtonTriggerTypeChangedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, TglCloseButtonTriggerType>> onBottomMenuTglCloseButtonTriggerTypeChangedHandlers = new();
    public static event Action<float>? OnViewOpenedForAudio { add => onViewOpenedForAudioHandlers.Add(value); remove => onViewOpenedForAudioHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onViewOpenedForAudioHandlers = new();
    public static event Action? OnViewClosedForAudio { add => onViewClosedForAudioHandlers.Add(value); remove => onViewClosedForAudioHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onViewClosedForAudioHandlers = new();

    private static Inventory? Companions => inventory ?? PlayerData.Instance?.inventory;
    private SOItemGlobalSettings? ItemSettings => soItemGlobalSettings ?? PlayerData.Instance?.soItemGlobalSettings;
    private SOCompanionGlobalSettings? CompanionSettings => ItemSettings?.data.soCompanionGlobalSettings;

    protected override void Awake()
    {
        base.Awake();
        curCompanionClassFilter = UnitClass.Any;
    }

    public override void Initialize()
    {
        base.Initialize();
        // The groups sit under the hidden holder and would wake only when first shown: they start here.
        mainPagesToggleGroup?.Initialize(0);
        roleToggleGroup?.Initialize(0);
        rarityToggleGroup?.Initialize(0);
        curFilteredRole = CompanionRole.Any;
        curFilteredRarity = Rarity.Any;
        SortPlayerCompanionDatas(true);
    }

    /// <summary>Every companion whose definition passes both filters, in the inventory's order; owned or not.</summary>
    private static List<PlayerCompanionData> Filtered(CompanionRole role, Rarity rarity)
    {
        var all = Companions?.playerCompanionDatas ?? Array.Empty<PlayerCompanionData>();
        var list = new List<PlayerCompanionData>(all.Length);
        foreach (var c in all)
        {
            var d = c?.soCompanionData?.data;
            if (d == null) continue;
            if ((role == CompanionRole.Any || d.role == role) && (rarity == Rarity.Any || d.rarity == rarity)) list.Add(c!);
        }
        return list;
    }

    /// <summary>
    /// Owned first, then in the party, rarity, grade and level, all descending; ties keep the inventory's order.
    /// The list is filtered from the inventory each time, so companions the inventory no longer holds never stay on a card.
    /// </summary>
    public void SortPlayerCompanionDatas(bool updateSlots)
    {
        // An insertion sort is stable, which the ties rely on; a party's few dozen cards take no time, and the
        // screen's first start compiles none of the framework's query code for it.
        var list = Filtered(curFilteredRole, curFilteredRarity);
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            for (; j >= 0 && Before(item, list[j]); j--) list[j + 1] = list[j];
            list[j + 1] = item;
        }
        sortedPlayerCompanionDatas = list;
        if (updateSlots) UpdateCompanionSlots(false, true);
    }

    private static bool Before(PlayerCompanionData a, PlayerCompanionData b)
    {
        if (a.isUnlocked != b.isUnlocked) return a.isUnlocked;
        if (a.isEquipped != b.isEquipped) return a.isEquipped;
        var rarity = RarityOf(a).CompareTo(RarityOf(b));
        if (rarity != 0) return rarity > 0;
        if (a.grade != b.grade) return a.grade > b.grade;
        return a.level > b.level;
    }

    private static int RarityOf(PlayerCompanionData c) => (int)(c.soCompanionData?.data.rarity ?? Rarity.Nothing);

    /// <summary>Gives each card its companion of the list; cards beyond it go off.</summary>
    public void UpdateCompanionSlots(bool sort, bool updateData)
    {
        if (Companions == null) return;
        if (sort) SortPlayerCompanionDatas(false);
        var settings = CompanionSettings;
        for (var i = 0; i < partyCompanionSlots.Length; i++)
        {
            var card = partyCompanionSlots[i];
            if (card == null) continue;
            if (i < sortedPlayerCompanionDatas.Count)
            {
                card.gameObject.SetActive(true);
                card.SetActiveLockedIndicator(false);
                if (updateData) card.UpdateCompanionData(sortedPlayerCompanionDatas[i], settings);
            }
            else
            {
                card.gameObject.SetActive(false);
                card.SetActiveLockedIndicator(true);
            }
        }
        UpdateUnlockedCompanionCountText();
    }

    public int GetCompanionCount(bool onlyUnlocked)
    {
        var all = Companions?.playerCompanionDatas;
        if (all == null) return 0;
        if (!onlyUnlocked) return all.Length;
        var n = 0;
        foreach (var c in all)
            if (c is { isUnlocked: true }) n++;
        return n;
    }

    /// <summary>
    /// The companions owned among those the cards show, over the cards shown: "3/24" with no filter, "1/4" with a
    /// filter that shows four. A count of cards alone would read as a full collection for a player who owns none.
    /// </summary>
    public void UpdateUnlockedCompanionCountText()
    {
        if (txtCompanionCount == null) return;
        var owned = 0;
        foreach (var c in sortedPlayerCompanionDatas)
            if (c.isUnlocked) owned++;
        txtCompanionCount.text = NumberText(owned) + SlashText + NumberText(sortedPlayerCompanionDatas.Count);
    }

    /// <summary>Puts the companion's portrait into a party position, or empties the position when there is none.</summary>
    public void UpdateCompanionSelectedSlot(int position, PlayerCompanionData? companion)
    {
        if (position < 0 || position >= partyCompanionSelectedSlots.Length) return;
        var slot = partyCompanionSelectedSlots[position];
        if (slot != null)
        {
            if (companion?.soCompanionData != null)
            {
                // A portrait standing in another position moves here; that position keeps no stale picture.
                var portrait = GetCompanionGraphicsUI(companion.soCompanionData);
                if (portrait != null)
                {
                    if (slot.CurCompanionGraphicsUI != null && !ReferenceEquals(slot.CurCompanionGraphicsUI, portrait)) ReturnToPool(slot.RemovePlayerCompanion());
                    slot.SetPlayerCompanion(portrait, companion);
                }
            }
            else
            {
                ReturnToPool(slot.RemovePlayerCompanion());
            }
        }
        UpdateCompanionSlots(true, true);
    }

    private void ReturnToPool(CompanionGraphicsUI? portrait)
    {
        if (portrait == null || companionGraphicsUIPoolParent == null) return;
        portrait.transform.SetParent(companionGraphicsUIPoolParent, false);
        if (portrait.transform is RectTransform rt) rt.anchoredPosition = System.Numerics.Vector2.Zero;
        else portrait.transform.localPosition = System.Numerics.Vector3.Zero;
    }

    /// <summary>The pool's portrait of the definition; the first portrait when none matches.</summary>
    public CompanionGraphicsUI? GetCompanionGraphicsUI(SOCompanionData definition)
    {
        foreach (var p in companionGraphicsUIPool)
            if (p != null && ReferenceEquals(p.soCompanionData, definition)) return p;
        return companionGraphicsUIPool.Length > 0 ? companionGraphicsUIPool[0] : null;
    }

    public void UpdateCurrencyValues()
    {
        var p = playerData ?? PlayerData.Instance;
        if (p == null) return;
        if (txtCurrentCoin != null) txtCurrentCoin.text = NumberCounterManager.ConvertToStaticFormattedNumber(p.CurrentGold);
        if (txtCurrentPremium1 != null) txtCurrentPremium1.text = NumberCounterManager.ConvertToStaticFormattedNumber(p.CurrentPremium1Currency);
        if (txtCurrentSoulStone != null) txtCurrentSoulStone.text = NumberCounterManager.ConvertToStaticFormattedNumber(p.CurrentSoulStone);
    }

    /// <summary>Lifts the locked look of every party position whose stage is reached; the inventory keeps its own flags.</summary>
    public void CheckAnyUnlockableButtons(int chapter, int stageLevel)
    {
        var settings = ItemSettings;
        if (settings == null) return;
        var rules = settings.data.stageRequiredToUnlockCompanionSlots;
        for (var i = 0; i < partyCompanionSelectedSlots.Length && i < rules.Length; i++)
            if (settings.IsCompanionSlotUnlocked(i, chapter, stageLevel)) UnlockButton(i);
    }

    public void UnlockButton(int position)
    {
        if (position >= 0 && position < partyCompanionSelectedSlots.Length) partyCompanionSelectedSlots[position]?.SetIsLocked(false);
    }

    /// <summary>True when a position is open and empty, so an equip needs no choice of whom to replace.</summary>
    public bool IsEmptyCompanionSlotAvailable()
    {
        var inv = Companions;
        if (inv == null) return false;
        var party = inv.selectedPlayerCompanionDatas;
        var open = inv.isSelectedPlayerCompanionSlotsUnlocked;
        for (var i = 0; i < party.Length && i < open.Length; i++)
            if (open[i] && party[i] == null) return true;
        return false;
    }

    /// <summary>Shows the select button of each unlocked party position, or hides them all.</summary>
    public void SetActiveAllSelectedSlotBtnSelects(bool show)
    {
        var open = Companions?.isSelectedPlayerCompanionSlotsUnlocked ?? Array.Empty<bool>();
        for (var i = 0; i < partyCompanionSelectedSlots.Length; i++)
            partyCompanionSelectedSlots[i]?.SetActiveBtnSelect(show && i < open.Length && open[i]);
    }

    public void SetActiveAllPnlOptionsOnPlayerCompanionSlots(bool show)
    {
        foreach (var card in partyCompanionSlots) card?.SetActiveOptionsPanel(show);
    }

    public void ChangeBottomMenuTglCloseButtonTriggerType(TglCloseButtonTriggerType type) =>
        onBottomMenuTglCloseButtonTriggerTypeChangedHandlers.value?.Invoke(BottomMenuPartyViewIndex, type);

    private void SetPartyHolderExpanded(bool expanded)
    {
        isPartyHolderExpanded = expanded;
        partyHolderAnimator?.SetBool(ExpandedHash, expanded);
        if (partyHolderAnimator != null) return;
        partyHolderGO?.SetActive(!expanded);
        zadIreIntroGO?.SetActive(expanded);
    }
}
