using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class InputFieldTests
{
    private static (InputField field, Text label) Field(UIScene s)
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
        using var s = new UIScene();
        var (field, _) = Field(s);
        field.characterLimit = 4;
        field.contentType = ContentType.IntegerNumber;
        var changes = new List<string>();
        field.onValueChanged.AddListener(changes.Add);

        s.input.Type("12");
        s.host.Step();
        Assert.Equal("", field.text);

        s.Click(Vector2.Zero);
        Assert.True(field.isFocused);
        s.input.Type("3a4-5678");
        s.host.Step();
        Assert.Equal("3456", field.text);
        s.input.Tap(KeyCode.Backspace, s.host);
        Assert.Equal("345", field.text);
        s.input.Type("99999");
        s.host.Step();
        Assert.Equal("3459", field.text);
        Assert.Equal(new[] { "3456", "345", "3459" }, changes);
    }

    [Fact]
    public void Return_or_a_press_elsewhere_ends_the_edit()
    {
        using var s = new UIScene();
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
        s.Click(new Vector2(0, 600));
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Neko", "Neko" }, ended);
    }
}
