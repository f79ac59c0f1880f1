using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Keeps one toggle of a set on: switching one on switches the one before it off.</summary>
public class CustomToggleGroup : MonoBehaviour
{
    /// <summary>Asks <see cref="Initialize"/> for the group's default toggle.</summary>
    public const int DefaultIndex = int.MinValue;

    public bool isInteractable = true;
    public bool allowSwitchOff;
    public bool playPrevToggleAnimation = true;
    public int defaultToggledIndex;
    public CustomToggle?[] toggles = Array.Empty<CustomToggle?>();
    public CustomToggle? activeToggle;
    public bool hasActiveToggle;

    private Action<bool>?[] handlers = Array.Empty<Action<bool>?>();
    private CustomToggle?[]? wired;

    public int DefaultToggledIndex { get => defaultToggledIndex; set => defaultToggledIndex = value; }
    public bool IsInitialized { get; set; }

    protected override void Awake() => WireToggles();

    // Groups built in code get their toggles after waking: they are wired on first use as well.
    private void WireToggles()
    {
        if (ReferenceEquals(wired, toggles)) return;
        Unwire();
        wired = toggles;
        handlers = new Action<bool>?[toggles.Length];
        for (var i = 0; i < toggles.Length; i++)
        {
            var toggle = toggles[i];
            if (toggle == null) continue;
            Action<bool> handler = isOn => InvokeOnToggleActive(toggle, isOn);
            handlers[i] = handler;
            toggle.OnToggleUpdated += handler;
        }
    }

    protected override void OnDestroy() => Unwire();

    private void Unwire()
    {
        if (wired == null) return;
        for (var i = 0; i < wired.Length && i < handlers.Length; i++)
            if (wired[i] != null && handlers[i] != null) wired[i]!.OnToggleUpdated -= handlers[i];
        wired = null;
    }

    protected override void Start() => Initialize(int.MaxValue);

    public void TryInitialize(int index)
    {
        if (!IsInitialized) Initialize(index);
    }

    public void Initialize(int index)
    {
        WireToggles();
        if (index == DefaultIndex) index = defaultToggledIndex;
        for (var i = 0; i < toggles.Length; i++)
        {
            var toggle = toggles[i];
            if (toggle == null) continue;
            // "None" really switches every toggle off, also in a group whose toggles may not be switched off by a tap.
            if (index < 0) toggle.UpdateToggleState(false, true, true, false, true, false);
            else if (i == index && !allowSwitchOff)
            {
                toggle.UpdateToggleState(true, true, true, false, false, false);
                InvokeOnToggleActive(toggle, true);
            }
        }
        foreach (var toggle in toggles)
        {
            if (toggle == null) continue;
            toggle.SetIsInteractable(isInteractable);
            toggle.SetAllowSwitchOff(allowSwitchOff);
        }
    }

    public void InvokeOnToggleActive(CustomToggle toggle, bool isActive)
    {
        if (!isActive) return;
        if (hasActiveToggle && activeToggle != null && activeToggle != toggle)
            activeToggle.ForceUpdateToggleState(false, playPrevToggleAnimation, false);
        activeToggle = toggle;
        hasActiveToggle = true;
    }
}
