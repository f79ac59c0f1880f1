namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Attaching a screen's handlers more than once must not double them (one tap would buy twice). The callback
/// properties of a screen's own controls go through <see cref="AddOnce{T}"/>; static events and hooks are listened
/// to inside the behaviour's Listen call instead. Either way a handler already attached is skipped, and a handler
/// not attached yet is still added. Handlers are methods, not lambdas, so that the same handler compares equal the
/// second time.
/// </summary>
public static class Handlers
{
    public static T? AddOnce<T>(T? list, T handler) where T : Delegate =>
        (T?)Delegate.Combine(Delegate.Remove(list, handler), handler);

    public static T? Remove<T>(T? list, T handler) where T : Delegate => (T?)Delegate.Remove(list, handler);

    /// <summary>Attaches a tap handler to a control that may be absent from the screen's build.</summary>
    public static void AddClick(CustomInput? input, Action handler)
    {
        if (input != null) input.OnClicked = AddOnce(input.OnClicked, handler);
    }

    public static void RemoveClick(CustomInput? input, Action handler)
    {
        if (input != null) input.OnClicked = Remove(input.OnClicked, handler);
    }

    /// <summary>A stepper button: a tap steps once and a hold keeps stepping, both through the same handler.</summary>
    public static void AddClickAndHold(CustomButton? button, Action handler)
    {
        if (button == null) return;
        AddClick(button, handler);
        button.OnHold = AddOnce(button.OnHold, handler);
    }

    public static void RemoveClickAndHold(CustomButton? button, Action handler)
    {
        if (button == null) return;
        RemoveClick(button, handler);
        button.OnHold = Remove(button.OnHold, handler);
    }

    // The two-way forms: a screen lists its bindings once, in one method that subscribing and unsubscribing
    // both run, so the two lists cannot drift apart.

    public static T? Bind<T>(T? list, T handler, bool attach) where T : Delegate => attach ? AddOnce(list, handler) : Remove(list, handler);

    public static void Click(CustomInput? input, Action handler, bool attach)
    {
        if (attach) AddClick(input, handler);
        else RemoveClick(input, handler);
    }

    public static void ClickAndHold(CustomButton? button, Action handler, bool attach)
    {
        if (attach) AddClickAndHold(button, handler);
        else RemoveClickAndHold(button, handler);
    }
}
