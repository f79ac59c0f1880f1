namespace Ziradodu.Engine.Tests.Rendering;

/// <summary>World text set from characters (damage numbers formatted into a buffer) and from strings, mixed.</summary>
public class WorldTextCharactersTests
{
    [Fact]
    public void CharactersAndStringsReplaceEachOtherAndDrawWhatWasSetLast()
    {
        using var host = new HeadlessHost();
        var rec = new RecordingRenderer();
        host.loop.renderer = new RenderPipeline(rec);
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        var label = new GameObject("number").AddComponent<WorldText>();
        label.outlineColor = Color.clear;
        Span<char> buffer = stackalloc char[8];

        foreach (var (characters, text) in new (string? characters, string? text)[]
                 {
                     ("1234", null), (null, "Miss"), ("12", null), ("12345678", null), (null, "12345678"), ("7", null),
                 })
        {
            if (characters != null)
            {
                characters.AsSpan().CopyTo(buffer);
                label.SetText(buffer[..characters.Length]);
                buffer.Clear(); // the label keeps its own copy
            }
            else label.text = text!;
            host.Step(1);

            var expected = characters ?? text!;
            Assert.Equal(expected, label.text);
            Assert.Equal(new[] { expected }, rec.Texts());
            // The width is the one of what is shown now, not of an earlier text.
            Assert.Equal(TextMetrics.Width(expected, label.fontSize, label.bold), label.worldRect.width, 3);
        }
    }
}
