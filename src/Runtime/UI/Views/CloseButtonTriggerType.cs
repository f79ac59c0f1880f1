namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What a bottom-menu tab shows on its active picture while its screen is open.</summary>
public enum CloseButtonTriggerType : byte
{
    Nothing = 0,
    SameAsBefore = 1,
    Close = 2,
    Back = 3,
}
