namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>What a trigger button does to its views.</summary>
public enum ViewTriggerType : byte
{
    Show = 0,
    Hide = 1,
    ShowOrHide = 2,
}
