using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// A red dot. Dots form a tree: a dot names its parent, and a parent stays lit while any notice at or below it is
/// active. A notice is the dot that owns it; the same object travels up the tree, so each counts once per level.
/// Callers switch their own notice on or off and never count.
/// </summary>
public class UINotification : MonoBehaviour
{
    public bool isActiveOnStart;
    public bool isInteractable;
    public GameObject? noticeIndicatorGO;
    public UINotification? _parentNotification;
    public UINotification?[] childNoticeIndicators = Array.Empty<UINotification?>();
    public List<UINotification>? curActiveNotices;

    private CustomInput? boundInput;

    public bool IsActiveOnStart { get => isActiveOnStart; set => isActiveOnStart = value; }
    public bool IsInteractable { get => isInteractable; set => isInteractable = value; }
    public bool IsInitialized { get; private set; }

    /// <summary>Kept for listeners; the dot itself never raises it.</summary>
    public Action<UINotification>? OnNoticeActivatedEvent { get; set; }
    public Action<UINotification>? OnNoticeInteractedEvent { get; set; }

    /// <summary>Whether the dot is lit now.</summary>
    public bool IsLit => curActiveNotices is { Count: > 0 };

    private readonly ListenKey inputEvents = new();

    protected override void Awake()
    {
        curActiveNotices ??= new List<UINotification>(childNoticeIndicators.Length + 1);
        boundInput = GetComponent<CustomInput>();
        Listen(inputEvents, () => Handlers.AddClick(boundInput, InvokeInteractNotice));
        Initialize();
    }

    public void Initialize()
    {
        if (IsInitialized) return;
        if (isActiveOnStart) AddActiveNoticeIndicator(this);
        UpdateUI();
        IsInitialized = true;
    }

    public void ActivateNoticeIndicator() => AddActiveNoticeIndicator(this);

    public bool AddActiveNoticeIndicator(UINotification notice)
    {
        curActiveNotices ??= new List<UINotification>(childNoticeIndicators.Length + 1);
        if (curActiveNotices.Contains(notice)) return false;
        curActiveNotices.Add(notice);
        _parentNotification?.AddActiveNoticeIndicator(notice);
        UpdateUI();
        return true;
    }

    public void TryRemoveActiveNotice(UINotification notice)
    {
        if (curActiveNotices != null && curActiveNotices.Remove(notice)) _parentNotification?.TryRemoveActiveNotice(notice);
        UpdateUI();
    }

    public void SetActiveIndicator(bool show)
    {
        if (noticeIndicatorGO != null) noticeIndicatorGO.SetActive(show);
    }

    /// <summary>The dot shows while lit, except on a locked control: it would call the player to what is not open yet.</summary>
    public void UpdateUI() => SetActiveIndicator(IsLit && !(boundInput != null && boundInput.IsLocked));

    public void InvokeInteractNotice()
    {
        if (!isInteractable) return;
        OnNoticeInteractedEvent?.Invoke(this);
        TryRemoveActiveNotice(this);
    }

    /// <summary>A red dot at the top-right corner of <paramref name="owner"/>, under <paramref name="parent"/> in the tree.</summary>
    public static UINotification Create(RectTransform owner, UINotification? parent = null, float size = 40f)
    {
        var dot = UIFactory.Rect("RedDot", owner, UIFactory.TopRight, new Vector2(-size * 0.3f, -size * 0.3f), new Vector2(size, size));
        var image = UIFactory.Fill(dot, UITheme.RedDot, size / 2f);
        image.raycastTarget = false;
        dot.gameObject.SetActive(false);
        var notification = owner.gameObject.AddComponent<UINotification>();
        notification.noticeIndicatorGO = dot.gameObject;
        notification._parentNotification = parent;
        notification.UpdateUI();
        return notification;
    }
}
