/*
 * UpdateItemSlots drives the panel: it locks the buttons, merges the drawn items into
 * currentItems, fills the tiles and then either starts the RevealResult coroutine or goes straight
 * to FinishReveal. UpdateSummonBonus has to come before it, since the bonus tile is filled from
 * the stored reward. A reveal that runs to its end also goes through FinishReveal, which raises
 * the finished event and unlocks the buttons. The summon buttons only raise static events; the
 * drawing itself is left to the subscribers.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The results of a summon: the drawn items (one tile per definition, counts added) and the level bonus, revealed
/// one at a time. During the reveal the close button and the three summon buttons are unavailable. A fill while
/// the panel is hidden shows every tile at once and gives the buttons back, so the panel never stays locked.
/// </summary>
public class SummonResultView : View
{
    /// <summary>
    /// Raised by FinishReveal, also when the tiles appeared at once, so a listener cannot take it
    /// as proof that the animation played.
    /// </summary>
    public static event Action? OnFinishedRevealingResult { add => onFinishedRevealingResultHandlers.Add(value); remove => onFinishedRevealingResultHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onFinishedRevealingResultHandlers = new();
    public static event Action? OnSummonOnceButtonClickedEvent { add => onSummonOnceButtonClickedEventHandlers.Add(value); remove => onSummonOnceButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onSummonOnceButtonClickedEventHandlers = new();
    public static event Action? OnSummonManyButtonClickedEvent { add => onSummonManyButtonClickedEventHandlers.Add(value); remove => onSummonManyButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onSummonManyButtonClickedEventHandlers = new();
    public static event Action? OnSummonOverwhelmButtonClickedEvent { add => onSummonOverwhelmButtonClickedEventHandlers.Add(value); remove => onSummonOverwhelmButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onSummonOverwhelmButtonClickedEventHandlers = new();

    public SOSummonGlobalSettings? soSummonGlobalSettings;
    public SummonItemSlot?[] itemSlots = Array.Empty<SummonItemSlot?>();
    public CustomButton? btnSummonOnce, btnSummonMany, btnSummonOverwhelm;
    public Text?[] txtSummonCosts = Array.Empty<Text?>();
    public Image?[] imgSummonCurrencies = Array.Empty<Image?>();
    /// <summary>
    /// Reused by each fill, which clears it first; anyone who needs the items longer has to copy
    /// them.
    /// </summary>
    public readonly List<Item> currentItems = new();
    public RewardItem bonusRewardItem;
    private Coroutine? revealRoutine;
    private WaitForSecondsRealtime? waitSummonPull, waitShowEachItem;

    public SummonType CurSummonType { get; set; }
    public bool IsRevealing { get; private set; }
    public SummonManager? Summons => SummonManager.Instance;

    /// <summary>
    /// The order is a contract: UpdateButtons passes the position to CanAfford as the offer index,
    /// 0 for once, 1 for many and 2 for overwhelm.
    /// </summary>
    private CustomButton?[] Buttons => new[] { btnSummonOnce, btnSummonMany, btnSummonOverwhelm };

    public override void Initialize()
    {
        base.Initialize();
        // The waits are made once and reused by later reveals. They run on real time, so a changed
        // time scale does not slow them; without settings they last 0.5 and 0.1 seconds.
        waitSummonPull = new WaitForSecondsRealtime(soSummonGlobalSettings?.data.delayBetweenSummonPull ?? 0.5f);
        waitShowEachItem = new WaitForSecondsRealtime(soSummonGlobalSettings?.data.delayBetweenShowEachItem ?? 0.1f);
    }

    public void UpdateSummonBonus(RewardItem bonus) => bonusRewardItem = bonus;

    /// <summary>Each definition once, in the order it first came, with the counts added.</summary>
    public static List<Item> GetOptimizedItemList(List<Item> items, List<Item>? into = null)
    {
        var result = into ?? new List<Item>();
        // The target is emptied before the source is read, so passing the same list for both would
        // lose the items.
        result.Clear();
        foreach (var item in items)
        {
            // Definitions match by reference, not by content. A x1, B x2, A x3 becomes A x4, B x2.
            var at = result.FindIndex(r => ReferenceEquals(r.soItemData, item.soItemData));
            // A new Item replaces the entry in the result, so the caller's own entry keeps its
            // count.
            if (at >= 0) result[at] = new Item(item.soItemData, result[at].itemCount + item.itemCount);
            else result.Add(item);
        }
        return result;
    }

    public void UpdateItemSlots(List<Item> items)
    {
        // RevealResult yields the waits that Initialize creates, so initialization has to come
        // before a reveal can start.
        TryInitialize();
        SetButtonsAvailable(false);
        GetOptimizedItemList(items, currentItems);
        // Tiles beyond the slots are not shown; the bonus always keeps its tile, the last one.
        var shown = Math.Min(currentItems.Count, Math.Max(itemSlots.Length - 1, 0));
        // With 36 slots and 10 distinct items, slots 0 to 9 hold items, slot 10 the bonus and the
        // rest are switched off. With 40 distinct items, slots 0 to 34 hold items and slot 35 the
        // bonus.
        for (var s = 0; s < itemSlots.Length; s++)
        {
            var slot = itemSlots[s];
            if (slot == null) continue;
            if (s < shown) slot.UpdateItem(currentItems[s]);
            else if (s == shown) slot.UpdateItem(bonusRewardItem, SOItemGlobalSettings.GetRarityByRewardType(bonusRewardItem.rewardType));
            slot.gameObject.SetActive(s <= shown);
        }
        // A reveal still running from an earlier fill would switch the same tiles on and off, so
        // it is stopped before the next begins.
        if (revealRoutine != null) StopCoroutine(revealRoutine);
        revealRoutine = null;
        // A coroutine needs an active object to run on. When the panel is hidden the tiles stay as
        // the loop above left them, already visible.
        if (gameObject.activeInHierarchy && HideTarget.activeInHierarchy) revealRoutine = StartCoroutine(RevealResult(shown));
        else FinishReveal();
    }

    private IEnumerator RevealResult(int shown)
    {
        IsRevealing = true;
        foreach (var slot in itemSlots) slot?.gameObject.SetActive(false);
        yield return waitSummonPull;
        // The bound includes index shown, which is the bonus tile. With the default waits and 10
        // items this takes about 0.5 + 11 x 0.1 + 0.5 = 2.1 seconds.
        for (var i = 0; i <= shown && i < itemSlots.Length; i++)
        {
            yield return waitShowEachItem;
            itemSlots[i]?.gameObject.SetActive(true);
        }
        yield return waitSummonPull;
        // Dropped before the finished event goes out, so a handler that fills the panel again
        // finds no routine to stop.
        revealRoutine = null;
        FinishReveal();
    }

    private void FinishReveal()
    {
        IsRevealing = false;
        // Handlers run before the buttons are refreshed, so any change they make to tickets or
        // gems counts in UpdateButtons.
        onFinishedRevealingResultHandlers.value?.Invoke();
        SetButtonsAvailable(true);
        UpdateButtons();
    }

    private void SetButtonsAvailable(bool on)
    {
        // The close button is taken as the first trigger entry, where Create puts it. It stays
        // visible but unresponsive, while the summon buttons disappear altogether.
        var close = ViewTriggerButtonDatas is { Length: > 0 } d ? d[0].triggerButton : null;
        close?.SetIsInteractable(on);
        foreach (var b in Buttons) b?.gameObject.SetActive(on);
    }

    /// <summary>A button is live when tickets or gems pay for its offer.</summary>
    public void UpdateButtons()
    {
        var m = Summons;
        if (m == null) return;
        var buttons = Buttons;
        for (var k = 0; k < buttons.Length; k++) buttons[k]?.SetIsInteractable(m.CanAfford(CurSummonType, k));
    }

    public void UpdateSummonCurrencies(SummonType type) => SummonView.FillOfferLabels(Summons, soSummonGlobalSettings, type, txtSummonCosts, imgSummonCurrencies);

    protected override void OnShow()
    {
        base.OnShow();
        // Funds may have changed while the panel was hidden. This sets only interactability, so
        // buttons hidden for a reveal stay hidden.
        UpdateButtons();
    }

    protected override void BindEvents()
    {
        Handlers.AddClick(btnSummonOnce, RaiseSummonOnceClicked);
        Handlers.AddClick(btnSummonMany, RaiseSummonManyClicked);
        Handlers.AddClick(btnSummonOverwhelm, RaiseSummonOverwhelmClicked);
    }

    public void RaiseSummonOnceClicked() => onSummonOnceButtonClickedEventHandlers.value?.Invoke();
    public void RaiseSummonManyClicked() => onSummonManyButtonClickedEventHandlers.value?.Invoke();
    public void RaiseSummonOverwhelmClicked() => onSummonOverwhelmButtonClickedEventHandlers.value?.Invoke();

    public static SummonResultView Create(Transform parent, SOSummonGlobalSettings settings, int slotCount = 36) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<SummonResultView>("SummonResultView", parent);
        view.soSummonGlobalSettings = settings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(1000f, 1500f), "SUMMON RESULTS");
        view.PnlViewBackground = window.GetComponent<Image>();
        view.itemSlots = new SummonItemSlot?[slotCount];
        // Six columns, 150 apart, with tiles of 136. Slot 7 is column 1, row 1, at x -225 and y
        // -340.
        for (var i = 0; i < slotCount; i++)
            view.itemSlots[i] = SummonItemSlot.Create(window, $"Slot{i}", UIFactory.Top, new Vector2(-375f + (i % 6) * 150f, -190f - (i / 6) * 150f), 136f);
        var offers = SummonView.CreateOfferButtons(window, new Vector2(0f, 260f), out view.txtSummonCosts, out view.imgSummonCurrencies);
        (view.btnSummonOnce, view.btnSummonMany, view.btnSummonOverwhelm) = (offers[0], offers[1], offers[2]);
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });
}
