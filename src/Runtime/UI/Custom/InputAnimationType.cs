namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>One way a button shows its state; a button applies each of its kinds in order.</summary>
public enum InputAnimationType : byte
{
    Nothing = 0,
    Color = 1,
    Scale = 2,
    ChangeSprite = 3,
    Custom = 254,
}
