using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.Utils;

/// <summary>A finger on a control as the pointer system delivers it: enter, down, (held a while), up, click, exit.</summary>
internal static class Taps
{
    /// <summary>A tap; with <paramref name="mustBeShown"/>, a control that is not on screen fails the test first.</summary>
    public static void Tap(CustomInput? control, bool mustBeShown = false)
    {
        Assert.NotNull(control);
        if (mustBeShown) Assert.True(control!.gameObject.activeInHierarchy, control.gameObject.name + " is not on screen");
        Press(control!, static () => { });
    }

    /// <summary>Presses <paramref name="control"/>, runs <paramref name="held"/> while it is down, and lets go over it.</summary>
    public static void Press(CustomInput control, Action held)
    {
        control.OnPointerEnter();
        control.OnPointerDown();
        held();
        control.OnPointerUp();
        control.OnPointerClick();
        control.OnPointerExit();
    }
}
