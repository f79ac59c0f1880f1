namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>Press-and-hold behaviour of the custom buttons.</summary>
public struct CustomButtonData
{
    public float holdDelay;
    public int holdInvokePerSecond;
    public bool isCanStillHoldOutsideButton;
}
