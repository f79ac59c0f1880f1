using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The arc a pickup bursts out in: its easing, its time, and the ranges of its sideways offset and height.</summary>
public sealed class StageItemDropSettings
{
    public Ease dropAnimCurve = Ease.OutQuad;
    public float dropAnimDuration = 0.5f;
    public float minRandomXDropPos = -1f;
    public float maxRandomXDropPos = 1f;
    public float minRandomYDropHeight = 0.5f;
    public float maxRandomYDropHeight = 1.5f;
}
