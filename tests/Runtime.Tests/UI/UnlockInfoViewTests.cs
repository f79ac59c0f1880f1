/*
 * Opens the unlock prompt on a test canvas, fills it with an empty title and no confirm action,
 * and checks the fallback title, the coloured description and that confirm closes it.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class UnlockInfoViewTests : IDisposable
{
    private readonly UITestScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_empty_title_shows_the_default_and_confirm_without_an_action_closes()
    {
        var view = UnlockInfoView.Create(scene.root);
        scene.host.Step();
        view.Show(true, ViewAnimationType.Custom);
        var text = UnlockInfoView.DescribeQuest("Ad Buff", UnlockInfoView.AdBuffUnlockQuestID);
        view.UpdateUI(new UnlockInfoData("", text), null);
        Assert.Equal("UNLOCK INFO", view.txtTitle!.text);
        Assert.Equal("<color=#0090ff>Ad Buff</color> Unlocked at Tutorial Quest No. <color=#ff0090>35</color>", view.txtDescription!.text);
        // With a null action there is nothing to run, yet the click must still close the prompt.
        view.btnConfirm!.OnPointerClick();
        Assert.False(view.IsOpened);
    }
}
