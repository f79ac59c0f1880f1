/*
 * Holds the portrait of the companion standing in one party position. Create builds the panel, the
 * portrait holder, the lock cover and the select button, and BindButtons connects the two buttons.
 * The owner fills the position with SetPlayerCompanion and empties it with RemovePlayerCompanion;
 * the portrait object is handed in and handed back, neither created nor destroyed here. Presses
 * leave through two callbacks, and the select one carries the companion data currently held.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One party position: the portrait of the companion standing in it, a select button and a locked look.</summary>
public class PartyCompanionSelectedSlot : MonoBehaviour
{
    public Transform? companionGraphicsUIParent;
    public GameObject? lockedIndicatorGO;
    public CustomButton? btnSelect;
    public CustomButton? btnLockedSlot;

    private CompanionGraphicsUI? curCompanionGraphicsUI;
    private PlayerCompanionData? curPlayerCompanionData;

    public PlayerCompanionData? CurPlayerCompanionData => curPlayerCompanionData;
    public CompanionGraphicsUI? CurCompanionGraphicsUI => curCompanionGraphicsUI;
    public Action<PlayerCompanionData?>? OnBtnSelectClickedEvent { get; set; }
    public Action? OnBtnLockedInputClickedEvent { get; set; }

    public static PartyCompanionSelectedSlot Create(Transform parent, Vector2 anchor, Vector2 position, float side = 200f)
    {
        var rt = UIFactory.Rect("PartyCompanionSelectedSlot", parent, anchor, position, new Vector2(side, side));
        var slot = rt.gameObject.AddComponent<PartyCompanionSelectedSlot>();
        UIFactory.Panel(rt, UITheme.PanelInner, UITheme.CornerMedium);
        slot.companionGraphicsUIParent = UIFactory.Rect("Portrait", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side * 0.8f, side * 0.8f));
        // The lock cover is as large as the position itself. Its presses are taken from
        // OnLockedInputClicked in BindButtons, not from the ordinary click.
        var locked = UIFactory.Button("BtnLockedSlot", rt, UIFactory.Centre, Vector2.Zero, new Vector2(side, side), "", UITheme.Locked);
        locked.SetIsLocked(true);
        slot.btnLockedSlot = locked;
        slot.lockedIndicatorGO = locked.gameObject;
        slot.btnSelect = UIFactory.Button("BtnSelect", rt, UIFactory.Bottom, new Vector2(0f, 30f), new Vector2(side * 0.8f, 56f), "Select", UITheme.Primary, UITheme.SmallSize * 0.8f);
        slot.btnSelect.gameObject.SetActive(false);
        return slot;
    }

    protected override void Awake() => BindButtons();

    // Again when it starts, for a position that woke before its buttons were given.
    protected override void Start() => BindButtons();

    private readonly ListenKey buttonEvents = new();

    private void BindButtons() => Listen(buttonEvents, () =>
    {
        Handlers.AddClick(btnSelect, SelectClicked);
        // The null test comes first because the two lambdas read btnLockedSlot each time they run.
        if (btnLockedSlot != null) Hook(() => btnLockedSlot.OnLockedInputClicked, callback => btnLockedSlot.OnLockedInputClicked = callback, LockedClicked);
    });

    /// <summary>
    /// An empty position still reports its press, with null as the companion.
    /// </summary>
    public void SelectClicked() => OnBtnSelectClickedEvent?.Invoke(curPlayerCompanionData);
    public void LockedClicked() => OnBtnLockedInputClickedEvent?.Invoke();

    /// <summary>
    /// A portrait already held is neither hidden nor returned here, so take it out with
    /// RemovePlayerCompanion before putting in another.
    /// </summary>
    public void SetPlayerCompanion(CompanionGraphicsUI portrait, PlayerCompanionData companion)
    {
        curCompanionGraphicsUI = portrait;
        curPlayerCompanionData = companion;
        if (companionGraphicsUIParent != null)
        {
            // Reparented first and then moved onto the holder, so an offset the portrait had
            // elsewhere does not carry over.
            portrait.transform.SetParent(companionGraphicsUIParent, false);
            portrait.transform.position = companionGraphicsUIParent.position;
        }
        portrait.gameObject.SetActive(true);
        lockedIndicatorGO?.SetActive(false);
    }

    /// <summary>Empties the position; returns the portrait it held, none when it held none.</summary>
    public CompanionGraphicsUI? RemovePlayerCompanion()
    {
        curPlayerCompanionData = null;
        var held = curCompanionGraphicsUI;
        if (held == null) return null;
        // The portrait is only hidden and stays under this position's holder until the caller
        // places it elsewhere.
        held.gameObject.SetActive(false);
        curCompanionGraphicsUI = null;
        return held;
    }

    public void SetIsLocked(bool locked)
    {
        // Cover and portrait always get opposite states here, so unlocking also brings back a
        // portrait that is still held. The select button is not touched.
        lockedIndicatorGO?.SetActive(locked);
        curCompanionGraphicsUI?.gameObject.SetActive(!locked);
    }

    public void SetActiveBtnSelect(bool show) => btnSelect?.gameObject.SetActive(show);
}
