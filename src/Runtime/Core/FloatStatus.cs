namespace Ziradodu.Dovozovo.Runtime.Core;

/// <summary>A single-precision stat; listeners receive the new final value.</summary>
public sealed class FloatStatus : StatusValueBase<float, float>
{
    public event Action<float>? OnFinalValueUpdated;

    public FloatStatus(float baseValue = 0f)
    {
        this.baseValue = baseValue;
        ClearBuffValues();
    }

    public void SubscribeFinalValueUpdated(Action<float> handler) => OnFinalValueUpdated += handler;

    public void UnsubscribeFinalValueUpdated(Action<float> handler) => OnFinalValueUpdated -= handler;

    protected override float Accumulate(float total, float buff) => total + buff;

    // Exact comparison on purpose: only a slot that holds exactly zero is free.
    protected override bool IsFreeSlot(float buff) => buff == 0f;

    protected override void NotifyFinalValueUpdated() => OnFinalValueUpdated?.Invoke(finalValue);
}
