namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A button that opens or closes other views without code of their own.</summary>
public struct ViewTriggerButtonData
{
    public CustomButton? triggerButton;
    public View?[]? views;
    public ViewTriggerType triggerType;
}
