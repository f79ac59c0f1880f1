namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What the bottom menu's tab of a screen does when it is pressed again.</summary>
public enum TglCloseButtonTriggerType : byte
{
    Nothing = 0,
    SameAsBefore = 1,
    Close = 2,
    Back = 3,
}
