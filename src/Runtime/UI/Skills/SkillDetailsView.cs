/*
 * Builds the skill details window and keeps its pages, costs, buttons and red dots in step with
 * one PlayerSkill. Create assembles the widgets, then UpdatePlayerSkill stores the skill, passes
 * it to both pages and redraws costs and buttons. UpdateButtons decides what can be pressed from
 * the stored skill, the equipped flag and the page index, so it runs again on show and on page
 * changes. Clicks on the four action buttons leave through static events carrying the skill's ID,
 * and nothing here changes the skill itself.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// One hero skill on two pages (information, upgrade) with its upgrade cost and the acquire, equip, unequip and
/// upgrade buttons. The buttons only raise requests: the inventory manager acts, the UI manager redraws.
/// </summary>
public class SkillDetailsView : View
{
    /// <summary>
    /// SkillDetailsParts.UnlockHint fills the placeholder with the skill's unlock level, so 7 gives
    /// "Unlock at Player Lv. 7".
    /// </summary>
    public const string UnlockInfoFormat = "Unlock at Player Lv. {0}";
    public const int CostHolderCount = 2;
    public static readonly Color UnaffordableColor = UITheme.BadText;

    /// <summary>
    /// Null until the first UpdatePlayerSkill; UpdateButtons then hides the four action buttons and
    /// ShownSkillID gives -1.
    /// </summary>
    public PlayerSkill? curPlayerSkill;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SkillDetailsInfoView? skillDetailsInfoView;
    public SkillDetailsUpgradeView? skillDetailsUpgradeView;
    /// <summary>
    /// This array and the next two run in parallel: index k is one cost's holder, icon and text.
    /// BuildCosts gives them equal lengths, while UpdateCost still checks the icon and text arrays
    /// for being shorter.
    /// </summary>
    public GameObject?[] pnlCostHolders = Array.Empty<GameObject?>();
    public Image?[] imgCostIcons = Array.Empty<Image?>();
    public Text?[] txtCosts = Array.Empty<Text?>();
    public CustomButton? btnAcquire, btnEquip, btnUnequip, btnUpgrade, btnClose;
    public UINotification? acquireUINotification, upgradeUINotification;
    /// <summary>
    /// Written by the two-argument UpdatePlayerSkill and left alone by the one-argument one, so a
    /// refresh of the same skill keeps it.
    /// </summary>
    public bool isCurPlayerSkillEquipped;

    /// <summary>
    /// Static, so a listener subscribes without holding a view. The argument is the shown skill's
    /// ID, or -1 when there is no skill or it has no definition; the three events below follow the
    /// same rule.
    /// </summary>
    public static event Action<int>? OnAcquireButtonClickedEvent { add => onAcquireButtonClickedEventHandlers.Add(value); remove => onAcquireButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onAcquireButtonClickedEventHandlers = new();
    public static event Action<int>? OnEquipButtonClickedEvent { add => onEquipButtonClickedEventHandlers.Add(value); remove => onEquipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onEquipButtonClickedEventHandlers = new();
    public static event Action<int>? OnUnequipButtonClickedEvent { add => onUnequipButtonClickedEventHandlers.Add(value); remove => onUnequipButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onUnequipButtonClickedEventHandlers = new();
    public static event Action<int>? OnUpgradeButtonClickedEvent { add => onUpgradeButtonClickedEventHandlers.Add(value); remove => onUpgradeButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onUpgradeButtonClickedEventHandlers = new();

    public static SkillDetailsView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SkillDetailsView>("SkillDetailsView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(view, root, new Vector2(960f, 1500f), "SKILL DETAILS");
        view.btnClose = UIFactory.CloseButton(window);
        var names = new[] { "Info", "Upgrade" };
        var tabs = new CustomToggle?[names.Length];
        // Centres fall at -150 and 150, and a width of 280 leaves a gap of 20 between the tabs.
        for (var i = 0; i < names.Length; i++) tabs[i] = UIFactory.Toggle("Tab" + names[i], window, UIFactory.Top, new Vector2(-150f + i * 300f, -170f), new Vector2(280f, 80f), names[i]);
        window.gameObject.AddComponent<CustomToggleGroup>().toggles = tabs;
        view.TglViewTabs = tabs;
        var pages = UIFactory.Rect("Pages", window, UIFactory.Top, new Vector2(0f, -720f), new Vector2(900f, 1040f));
        view.skillDetailsInfoView = SkillDetailsInfoView.Create(pages);
        view.skillDetailsUpgradeView = SkillDetailsUpgradeView.Create(pages);
        // The order here must match the tab names above and the page numbers in UpdateButtons: 0
        // is information, 1 is upgrade.
        view.NestedViews = new View?[] { view.skillDetailsInfoView, view.skillDetailsUpgradeView };
        view.IsUsingPageSystem = true;
        view.IsUsingSlideAnimation = true;
        // The costs go into the upgrade page's own content, so that page has to exist first. The
        // action buttons below go on the window instead, which is why UpdateButtons has to switch
        // them by page.
        BuildCosts(view, UIFactory.Content(view.skillDetailsUpgradeView));
        view.btnAcquire = ActionButton(window, "BtnAcquire", "Acquire", UITheme.Accent);
        view.btnEquip = ActionButton(window, "BtnEquip", "Equip", UITheme.Primary);
        view.btnUnequip = ActionButton(window, "BtnUnequip", "Unequip", UITheme.Danger);
        view.btnUpgrade = ActionButton(window, "BtnUpgrade", "Upgrade", UITheme.Info);
        view.acquireUINotification = UINotification.Create((RectTransform)view.btnAcquire.transform);
        // The upgrade dot sits on the upgrade tab, so the information page shows it too.
        view.upgradeUINotification = UINotification.Create((RectTransform)tabs[1]!.transform);
        // Placing or taking out a skill goes back to the skill list, where the change shows.
        view.ViewTriggerButtonDatas = new[]
        {
            new ViewTriggerButtonData { triggerButton = view.btnEquip, views = new View?[] { view }, triggerType = ViewTriggerType.Hide },
            new ViewTriggerButtonData { triggerButton = view.btnUnequip, views = new View?[] { view }, triggerType = ViewTriggerType.Hide },
        };
        return view;
    });

    /// <summary>
    /// All four action buttons get the same position and size, so they overlap. UpdateButtons has
    /// to leave at most one of them active, or one would cover another.
    /// </summary>
    private static CustomButton ActionButton(Transform window, string name, string label, Color color) =>
        UIFactory.Button(name, window, UIFactory.Bottom, new Vector2(0f, 110f), new Vector2(440f, 130f), label, color, UITheme.HeadingSize);

    private static void BuildCosts(SkillDetailsView view, Transform page)
    {
        view.pnlCostHolders = new GameObject?[CostHolderCount];
        view.imgCostIcons = new Image?[CostHolderCount];
        view.txtCosts = new Text?[CostHolderCount];
        UIFactory.Label("CostTitle", page, UIFactory.Bottom, new Vector2(0f, 150f), new Vector2(800f, 50f), "Upgrade cost", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleCenter, true);
        for (var k = 0; k < CostHolderCount; k++)
        {
            // The rows stack downwards in steps of 80: holder 0 sits at y 80 and holder 1 at y 0.
            // With a height of 72 that leaves 8 between them.
            var holder = UIFactory.Rect("CostHolder" + k.ToString(CultureInfo.InvariantCulture), page, UIFactory.Bottom, new Vector2(0f, 80f - k * 80f), new Vector2(420f, 72f));
            UIFactory.Panel(holder, UITheme.PanelInner, UITheme.CornerSmall, false).raycastTarget = false;
            view.imgCostIcons[k] = UIFactory.Icon("Icon", holder, UIFactory.Left, new Vector2(50f, 0f), new Vector2(60f, 60f), IconPainters.Get(IconPainters.IconKind.SkillBook));
            view.txtCosts[k] = UIFactory.Label("Cost", holder, UIFactory.Right, new Vector2(-170f, 0f), new Vector2(300f, 64f), "", UITheme.BodySize, UITheme.Text, TextAnchor.MiddleCenter, true);
            view.pnlCostHolders[k] = holder.gameObject;
        }
        UIFactory.OwnedOverNeeded("CostKey", page, UIFactory.Bottom, new Vector2(340f, 80f), 220f, TextAnchor.MiddleLeft);
    }

    public override void Initialize()
    {
        base.Initialize();
        // Hides the upgrade page after the base set-up, matching OnShow, which starts on the first
        // tab.
        skillDetailsUpgradeView?.ForceHide();
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnAcquire, AcquireClicked);
        Handlers.AddClick(btnEquip, EquipClicked);
        Handlers.AddClick(btnUnequip, UnequipClicked);
        Handlers.AddClick(btnUpgrade, UpgradeClicked);
        Handlers.AddClick(btnClose, CloseClicked);
    }

    /// <summary>
    /// The -1 fallback lets a click still raise its event without a skill, so listeners must cope
    /// with an ID that matches none.
    /// </summary>
    private int ShownSkillID => curPlayerSkill?.soSkill?.skillID ?? -1;

    public void AcquireClicked() => onAcquireButtonClickedEventHandlers.value?.Invoke(ShownSkillID);
    public void EquipClicked() => onEquipButtonClickedEventHandlers.value?.Invoke(ShownSkillID);
    public void UnequipClicked() => onUnequipButtonClickedEventHandlers.value?.Invoke(ShownSkillID);
    public void UpgradeClicked() => onUpgradeButtonClickedEventHandlers.value?.Invoke(ShownSkillID);
    /// <summary>
    /// Closing is handled here without raising a request. Equip and unequip also hide the window,
    /// but through the trigger data set in Create.
    /// </summary>
    private void CloseClicked() => Hide(true, ViewAnimationType.Custom);

    protected override void OnShow()
    {
        TryInitialize();
        // Turns the first tab on at each show, so the window does not reopen on the page it was
        // left at.
        TglViewTabs?[0]?.ForceUpdateToggleState(true);
        // The pass for page 1 refreshes whether the upgrade button can be pressed, which the pass
        // for page 0 does not touch. Page 0 must come last, because the last pass settles which
        // buttons are visible.
        UpdateButtons(1);
        UpdateButtons(0);
    }

    protected override void OnActivePageChanged(bool isShown, int pageIndex) => UpdateButtons(pageIndex);

    public void UpdatePlayerSkill(PlayerSkill skill, bool isEquipped)
    {
        // Set before the call below, which ends in UpdateButtons and reads this flag to choose
        // between equip and unequip.
        isCurPlayerSkillEquipped = isEquipped;
        UpdatePlayerSkill(skill);
    }

    /// <summary>Shows <paramref name="skill"/> on both pages, keeping whether it is equipped.</summary>
    public void UpdatePlayerSkill(PlayerSkill skill)
    {
        TryInitialize();
        // Stored before UpdateButtons runs, since that method reads the field and takes no skill
        // of its own.
        curPlayerSkill = skill;
        skillDetailsInfoView?.UpdatePlayerSkillInfo(skill);
        skillDetailsUpgradeView?.UpdatePlayerSkillInfo(skill);
        UpdateCost(skill);
        // A negative page keeps the player on the page in view while its buttons are redrawn.
        UpdateButtons(-1);
    }

    /// <summary>Each cost of the level's row against the books held, in light red while they do not cover it.</summary>
    public void UpdateCost(PlayerSkill skill)
    {
        // The loop runs over the holders, not the costs: a row with one cost shows holder 0 and
        // hides holder 1, and an empty row hides both.
        var costs = SkillTexts.CostsOf(skill);
        for (var k = 0; k < pnlCostHolders.Length; k++)
        {
            var shown = k < costs.Length;
            pnlCostHolders[k]?.SetActive(shown);
            if (!shown) continue;
            if (k < imgCostIcons.Length && imgCostIcons[k] is { } icon)
                // The skill's own book, as the bag shows it.
                icon.sprite = skill.soSkillBookItem != null ? IconPainters.For(skill.soSkillBookItem.data) : IconPainters.For(ItemType.SkillBook, (int)Rarity.Rare);
            if (k >= txtCosts.Length || txtCosts[k] is not { } text) continue;
            // Every holder compares its cost with the same skillBookCount. The held count is
            // written in full, while the needed one goes through the shared number formatter.
            text.text = skill.skillBookCount.ToString(CultureInfo.InvariantCulture) + SlashText + NumberCounterManager.ConvertToStaticFormattedNumber(costs[k].count);
            // Holding 3 against a cost of 5 gives -2 and the unaffordable colour; holding exactly
            // 5 gives 0 and stays white.
            text.color = skill.skillBookCount - costs[k].count < 0 ? UnaffordableColor : Color.white;
        }
    }

    /// <summary>The buttons of <paramref name="page"/> (the page shown when negative) and the two red dots.</summary>
    public void UpdateButtons(int page)
    {
        var skill = curPlayerSkill;
        // The upgrade dot sits on the tab, in view on both pages: a skill that cannot be upgraded at all clears it.
        if (skill == null)
        {
            SetShown(false, false, false, false);
            Dot(upgradeUINotification, false);
            return;
        }
        // Resolved only after the null check, and needed before the switch, which has no case for
        // a negative page.
        if (page < 0) page = CurrentPageIndex;
        if (!skill.isUnlocked)
        {
            SetShown(true, false, false, false);
            // A locked skill shows the acquire button on both pages. The one canUnlock flag
            // decides both whether it can be pressed and whether its dot is lit.
            btnAcquire?.SetIsInteractable(skill.canUnlock);
            Dot(acquireUINotification, skill.canUnlock);
            Dot(upgradeUINotification, false);
            return;
        }
        Dot(acquireUINotification, false);
        // From here the skill is unlocked, so acquiring is out on either page. The switch sets the
        // other three buttons, and an index other than 0 or 1 would leave them as they were.
        btnAcquire?.gameObject.SetActive(false);
        // The dot on the upgrade tab follows the skill shown on either page, so it never tells of the last one.
        var canUpgrade = SkillTexts.CanUpgrade(skill);
        Dot(upgradeUINotification, canUpgrade);
        switch (page)
        {
            case 1:
                btnEquip?.gameObject.SetActive(false);
                btnUnequip?.gameObject.SetActive(false);
                btnUpgrade?.gameObject.SetActive(true);
                // The upgrade button stays visible but cannot be pressed when no upgrade is
                // possible, and it shares canUpgrade with the dot so the two agree.
                btnUpgrade?.SetIsInteractable(canUpgrade);
                break;
            case 0:
                // Equip and unequip take opposite values of one flag, so exactly one of them shows
                // in their common place.
                btnEquip?.gameObject.SetActive(!isCurPlayerSkillEquipped);
                btnUnequip?.gameObject.SetActive(isCurPlayerSkillEquipped);
                btnUpgrade?.gameObject.SetActive(false);
                break;
        }
    }

    private void SetShown(bool acquire, bool equip, bool unequip, bool upgrade)
    {
        btnAcquire?.gameObject.SetActive(acquire);
        btnEquip?.gameObject.SetActive(equip);
        btnUnequip?.gameObject.SetActive(unequip);
        btnUpgrade?.gameObject.SetActive(upgrade);
    }

    /// <summary>
    /// Clears as well as lights, so a dot lit for the previous skill goes out when the next one
    /// does not call for it.
    /// </summary>
    private static void Dot(UINotification? dot, bool lit)
    {
        if (dot == null) return;
        if (lit) dot.ActivateNoticeIndicator();
        else dot.TryRemoveActiveNotice(dot);
    }

    /// <summary>
    /// Reads the state from the dot itself rather than working it out again from the skill; false
    /// while no dot has been created.
    /// </summary>
    public bool IsAcquireDotLit => acquireUINotification != null && acquireUINotification.IsLit;
    public bool IsUpgradeDotLit => upgradeUINotification != null && upgradeUINotification.IsLit;
}
