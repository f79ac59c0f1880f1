/*
 * Checks the confirm and cancel dialog: its default texts, which buttons it shows, and what a
 * press does. UpdatePrompt sets the texts and optional actions, and a press then either runs its
 * action or, without one, closes the prompt. Each test works on its own prompt, built in the
 * constructor and stepped once before use.
 */
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class PromptViewTests : IDisposable
{
    private readonly UITestScene scene = new();
    private readonly PromptView prompt;

    public PromptViewTests()
    {
        prompt = PromptView.Create(scene.root);
        scene.host.Step();
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Blank_texts_take_the_defaults_and_the_description_is_kept()
    {
        // The three blank forms are covered at once: a space for the title, an empty confirm text
        // and a null cancel text.
        prompt.UpdatePrompt(new PromptData(" ", "Reset all points?", "", null), null);
        Assert.Equal("INFO", prompt.txtTitle!.text);
        Assert.Equal("Reset all points?", prompt.txtDescription!.text);
        Assert.Equal("Confirm", prompt.txtConfirm!.text);
        Assert.Equal("Cancel", prompt.txtCancel!.text);

        prompt.UpdatePrompt(new PromptData("Shop", "Buy?", "Buy", "Later"), null);
        Assert.Equal(new[] { "Shop", "Buy", "Later" }, new[] { prompt.txtTitle.text, prompt.txtConfirm.text, prompt.txtCancel.text });
    }

    [Fact]
    public void A_callback_runs_without_closing_and_a_button_without_one_closes()
    {
        var confirmed = 0;
        prompt.Show(true, ViewAnimationType.Custom);
        // The actions are set after Show, and hiding clears them, so a reopened prompt needs a new
        // update before it can confirm anything again.
        prompt.UpdatePrompt(new PromptData("", "Buy?"), () => confirmed++);
        prompt.btnConfirm!.OnPointerClick();
        Assert.Equal(1, confirmed);
        Assert.True(prompt.IsOpened);
        Assert.NotNull(prompt.OnConfirmButtonClickedEvent);

        prompt.btnCancel!.OnPointerClick(); // no cancel action: closes
        Assert.False(prompt.IsOpened);
        Assert.Null(prompt.OnConfirmButtonClickedEvent); // the hide cleared the actions

        prompt.Show(true, ViewAnimationType.Custom);
        prompt.UpdatePrompt(new PromptData("", "Again?"), null);
        prompt.btnConfirm.OnPointerClick();
        Assert.False(prompt.IsOpened);
        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void A_notice_has_one_button_and_a_question_two()
    {
        prompt.Show(false, ViewAnimationType.Custom);
        prompt.UpdatePrompt(new PromptData("Support Mail", "Your mail was saved."), null);
        Assert.False(prompt.btnCancel!.gameObject.activeSelf);
        // With the cancel button hidden, confirm sits at x 0; once both are shown it moves aside
        // to make room.
        Assert.Equal(0f, ((Engine.RectTransform)prompt.btnConfirm!.transform).anchoredPosition.X);

        prompt.UpdatePrompt(new PromptData("", "Buy?"), () => { });
        Assert.True(prompt.btnCancel.gameObject.activeSelf);
        Assert.NotEqual(0f, ((Engine.RectTransform)prompt.btnConfirm.transform).anchoredPosition.X);

        // No action is passed here, so the cancel text "Later" alone is enough to make it a
        // question with two buttons.
        prompt.UpdatePrompt(new PromptData("Shop", "Buy?", "Buy", "Later"), null);
        Assert.True(prompt.btnCancel.gameObject.activeSelf);
    }

    [Fact]
    public void A_cancel_action_is_kept_when_the_next_update_brings_none()
    {
        var cancelled = 0;
        prompt.Show(false, ViewAnimationType.Custom);
        prompt.UpdatePrompt(new PromptData(), null, () => cancelled++);
        // The null cancel argument leaves the earlier action in place, so the press runs it and
        // the prompt stays open.
        prompt.UpdatePrompt(new PromptData("", "Still?"), null);
        prompt.btnCancel!.OnPointerClick();
        Assert.Equal(1, cancelled);
        Assert.True(prompt.IsOpened);
    }
}
