using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The tap handlers of a screen's controls, attached the way static events and hooks are: inside the owner's
/// Listen call (a view's <c>SubscribeEvents</c> runs inside one), so they come off with the owner and a second run
/// of the same bindings adds nothing (one tap would otherwise buy twice). Other callbacks of a control go through
/// <see cref="MonoBehaviour.Hook"/> directly. Outside any Listen call a handler is attached for the control's
/// life. Handlers are methods, or lambdas kept in a field, so that the same handler compares equal the second time.
/// </summary>
public static class Handlers
{
    /// <summary>Attaches a tap handler to a control that may be absent from the screen's build.</summary>
    public static void AddClick(CustomInput? input, Action handler)
    {
        if (input != null) MonoBehaviour.Hook(() => input.OnClicked, callback => input.OnClicked = callback, handler);
    }

    /// <summary>A stepper button: a tap steps once and a hold keeps stepping, both through the same handler.</summary>
    public static void AddClickAndHold(CustomButton? button, Action handler)
    {
        if (button == null) return;
        AddClick(button, handler);
        MonoBehaviour.Hook(() => button.OnHold, callback => button.OnHold = callback, handler);
    }
}
