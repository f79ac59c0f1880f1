namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What a custom control looks like now.</summary>
public enum InputState : byte
{
    Normal = 0,
    Pressed = 1,
    Hold = 2,
    Highlighted = 3,
    Selected = 4,
    Locked = 253,
    Disabled = 254,
}
