namespace Ziradodu.Engine;

/// <summary>
/// An on/off switch. Its <see cref="graphic"/> (the check mark) shows only when on. In a <see cref="ToggleGroup"/>
/// switching one on switches the others off, and the last one cannot be switched off unless the group allows it.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool on;
    private ToggleGroup? toggleGroup;
    private Graphic? check;

    public UIEvent<bool> onValueChanged { get; } = new();

    public Graphic? graphic
    {
        get => check;
        set
        {
            if (check != null) check.hiddenByControl = false;
            check = value;
            ShowState();
        }
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.UnregisterToggle(this);
            toggleGroup = value;
            if (toggleGroup != null)
            {
                toggleGroup.RegisterToggle(this);
                if (on) toggleGroup.NotifyToggleOn(this);
            }
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    internal void Set(bool value, bool notify)
    {
        if (on == value) return;
        if (!value && toggleGroup != null && !toggleGroup.allowSwitchOff && toggleGroup.IsOnlyOn(this)) return;
        on = value;
        if (on) toggleGroup?.NotifyToggleOn(this, notify);
        ShowState();
        if (notify) onValueChanged.Invoke(on);
    }

    // The group switching this one off, which the no-switch-off rule must not stop.
    internal void ForceOff(bool notify)
    {
        if (!on) return;
        on = false;
        ShowState();
        if (notify) onValueChanged.Invoke(false);
    }

    private void ShowState()
    {
        if (check != null) check.hiddenByControl = !on;
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected override void OnDestroy() => toggleGroup?.UnregisterToggle(this);
}
