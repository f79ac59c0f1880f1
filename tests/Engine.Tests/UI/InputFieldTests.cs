/*
 * Checks how an input field takes focus, filters typing, reports edits and shows its caret and
 * hint. The Field helper builds the field at the canvas centre, so a click at zero focuses it and
 * a click at height 600 lands outside it. Typed characters wait in the scene's input until a host
 * step reads them, which is why Type is followed by Step, while Tap is handed the host itself.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The label is a child of the background image and must be assigned to textComponent, through
    /// which the field shows its text.
    /// </summary>
    private static (InputField field, Text label) Field(CanvasScene s)
    {
        var bg = s.Image("field", s.root, Vector2.Zero, new Vector2(400, 80));
        var field = bg.gameObject.AddComponent<InputField>();
        var label = s.Rect("text", bg.transform, Vector2.Zero, new Vector2(380, 70)).gameObject.AddComponent<Text>();
        field.textComponent = label;
        return (field, label);
    }

    [Fact]
    public void Typing_goes_in_only_while_focused_and_respects_the_limit_and_filter()
    {
        using var s = new CanvasScene();
        var (field, _) = Field(s);
        field.characterLimit = 4;
        field.contentType = ContentType.IntegerNumber;
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        s.input.Type("12");
        s.host.Step();
        // Characters typed without focus are lost, not kept: the text typed after the click starts
        // at 3.
        Assert.Equal("", field.text);

        s.Click(Vector2.Zero);
        Assert.True(field.isFocused);
        // The letter and the minus sign are filtered out, and 3456 fills the limit of four, so 7
        // and 8 are dropped.
        s.input.Type("3a4-5678");
        s.host.Step();
        Assert.Equal("3456", field.text);
        s.input.Tap(KeyCode.Backspace, s.host);
        Assert.Equal("345", field.text);
        s.input.Type("99999");
        s.host.Step();
        Assert.Equal("3459", field.text);
        // Characters read in one frame are reported together, once, with the text after filtering.
        Assert.Equal(new[] { "3456", "345", "3459" }, changes);
    }

    [Fact]
    public void Return_or_a_press_elsewhere_ends_the_edit()
    {
        using var s = new CanvasScene();
        var (field, label) = Field(s);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        s.Click(Vector2.Zero);
        s.input.Type("Neko");
        s.host.Step();
        s.input.Tap(KeyCode.Return, s.host);
        Assert.False(field.isFocused);
        Assert.Equal("Neko", label.text);

        s.Click(Vector2.Zero);
        Assert.True(field.isFocused);
        // The field covers heights from -40 to 40, so this press misses it and ends the edit.
        s.Click(new Vector2(0, 600));
        Assert.False(field.isFocused);
        // The second edit changed nothing, yet its end is reported with the same text.
        Assert.Equal(new[] { "Neko", "Neko" }, ended);
    }

    [Fact]
    public void A_caret_blinks_after_the_text_while_focused_and_the_hint_stays_until_the_first_character()
    {
        using var s = new CanvasScene();
        var (field, label) = Field(s);
        var hint = s.Rect("hint", field.transform, Vector2.Zero, new Vector2(380, 70)).gameObject.AddComponent<Text>();
        hint.text = "Type here";
        field.placeholder = hint;
        var caret = s.Rect("caret", label.transform, Vector2.Zero, new Vector2(4, 40));
        field.caretRect = caret;
        label.alignment = TextAnchor.MiddleLeft;

        s.host.Step();
        Assert.False(caret.gameObject.activeSelf);
        s.Click(Vector2.Zero);
        // The caret blinks, so the test waits for it to be visible instead of checking one fixed
        // frame.
        Assert.True(s.host.RunUntil(() => caret.gameObject.activeSelf, 120), "the caret never showed while focused");
        Assert.False(hint.hiddenByControl);
        // With no text yet, the caret sits at the left middle of the label, following its
        // MiddleLeft alignment.
        Assert.Equal(new Vector2(0f, 0.5f), caret.anchorMin);

        s.input.Type("Neko");
        s.host.Step();
        Assert.True(hint.hiddenByControl);
        Assert.Equal("Neko", label.text); // the caret is drawn, not written into the text
        Assert.True(s.host.RunUntil(() => caret.gameObject.activeSelf, 120));
        // The caret stands 3 units past the measured width of the text, so it moves along as the
        // text grows.
        Assert.Equal(label.preferredWidth + 3f, caret.anchoredPosition.X, 3);
        Assert.True(s.host.RunUntil(() => !caret.gameObject.activeSelf, 120), "the caret did not blink");

        s.Click(new Vector2(0, 600));
        // The extra frames give a blink that was still running time to show the caret again.
        s.host.Step(70);
        Assert.False(caret.gameObject.activeSelf);
    }

    [Fact]
    public void A_field_asked_to_focus_while_its_screen_comes_in_takes_the_focus_once_the_screen_is_in()
    {
        using var s = new CanvasScene();
        var (field, _) = Field(s);
        var group = field.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        field.FocusWhenReady();
        s.host.Step(3);
        // The request is held while the group blocks interaction, and is not dropped after the
        // first failed frame.
        Assert.False(field.isFocused);
        group.interactable = true;
        // One frame after the group opens is enough, with no second request and no click.
        s.host.Step();
        Assert.True(field.isFocused);
        s.input.Type("Mog");
        s.host.Step();
        Assert.Equal("Mog", field.text);
    }
}
