namespace Ziradodu.Engine;

/// <summary>A component that can be switched on and off. Disabled behaviours get no frame callbacks.</summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            EnabledChanged();
            if (destroyed || !awakened) return;
            if (value && gameObject.activeInHierarchy) World.EnableComponent(this);
            else if (!value) World.DisableComponent(this);
        }
    }

    /// <summary>For parts whose switch something else reads (layout); the engine's own steps follow regardless.</summary>
    internal virtual void EnabledChanged() { }

    public bool isActiveAndEnabled => enabledSelf && !destroyed && gameObject.activeInHierarchy;
}
