/*
 * Checks the combat power popup by feeding it old and new values and advancing time on the test
 * scene. Each test shows the popup first, then calls UpdateUI, which displays the old value at
 * once and brings the arrow and new value in later. The same update also sets how long the popup
 * stays open.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class CombatPowerPopUpViewTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly CombatPowerPopUpView popup;

    public CombatPowerPopUpViewTests()
    {
        popup = CombatPowerPopUpView.Create(scene.root);
        scene.host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void It_shows_the_old_value_then_an_arrow_of_the_change_and_the_new_value()
    {
        popup.Show(true, ViewAnimationType.Custom);
        popup.UpdateUI(1200, 1500);
        Assert.Equal("1,200", popup.txtValue!.text);
        Assert.False(popup.imgArrowIcon!.gameObject.activeSelf);
        scene.host.RunSeconds(1.5f); // past the delay and the count (no counter service: set at once)
        Assert.True(popup.imgArrowIcon.gameObject.activeSelf);
        Assert.Equal(popup.upColor, popup.imgArrowIcon.color);
        Assert.Equal("1,500", popup.txtValue.text);

        // The value falls this time, so the arrow takes the down colour and is turned by 180
        // degrees.
        popup.UpdateUI(1500, 900);
        scene.host.RunSeconds(0.75f);
        Assert.Equal(popup.downColor, popup.imgArrowIcon.color);
        Assert.Equal(180f, popup.imgArrowIcon.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void A_burst_of_changes_keeps_it_up_until_the_delay_after_the_last()
    {
        popup.Show(true, ViewAnimationType.Custom);
        popup.UpdateUI(10, 20);
        scene.host.RunSeconds(1.5f);
        popup.UpdateUI(20, 30);
        scene.host.RunSeconds(1.5f); // 3 s after the first change, 1.5 s after the last
        Assert.True(popup.IsOpened);
        // Now 2.25 s after the last change, so the popup closes somewhere between 1.5 s and 2.25 s
        // after it.
        scene.host.RunSeconds(0.75f);
        Assert.False(popup.IsOpened);

        // OldValue shows that the call was ignored: it is still 20 from the update before, where
        // an accepted call would have made it 30.
        popup.UpdateUI(30, 30); // no change: nothing happens
        Assert.Equal(30ul, popup.NewValue);
        Assert.Equal(20ul, popup.OldValue);
    }
}
