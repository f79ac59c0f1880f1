/*
 * Checks that the letterbox bars are filled with the colour of a full-canvas background image, and
 * that they lose that colour once the image is switched off. A recording renderer stands behind
 * the render pipeline, so the test reads the fill commands of a frame.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class LetterboxBarTests
{
    [Theory]
    [InlineData(1080, 960, true)] // bars left and right
    [InlineData(540, 1400, false)] // bars above and below
    public void BarsTakeTheBackgroundColourOfTheScreenShown(int width, int height, bool sideBars)
    {
        using var s = new CanvasScene(width, height);
        var rec = new RecordingRenderer();
        s.host.loop.renderer = new RenderPipeline(rec);
        var background = s.Rect("Background", s.root, Vector2.Zero, Vector2.Zero);
        background.anchorMin = Vector2.Zero;
        background.anchorMax = Vector2.One;
        background.offsetMin = background.offsetMax = Vector2.Zero;
        var colour = new Color(0.13f, 0.11f, 0.24f);
        background.gameObject.AddComponent<Image>().color = colour;
        s.host.Step();

        // The image's own 540x960 fill has the same colour and must be left out. In the 1080x960
        // window it is exactly half the area, so the comparison has to stay strict.
        var bars = rec.commands.Where(c => c.kind == DrawKind.FillRect && c.color == colour && c.rect.width * c.rect.height < width * height * 0.5f).ToList();
        Assert.Equal(2, bars.Count);
        // The box offset is the thickness of one bar: (1080 - 540) / 2 = 270 at the sides, or
        // (1400 - 960) / 2 = 220 above and below.
        var box = CanvasLetterbox.Current.pixelRect;
        if (sideBars) Assert.All(bars, b => Assert.Equal((box.x, (float)height), (b.rect.width, b.rect.height)));
        else Assert.All(bars, b => Assert.Equal(((float)width, box.y), (b.rect.width, b.rect.height)));

        // A screen with no background of its own leaves the bars alone.
        background.gameObject.SetActive(false);
        s.host.Step();
        Assert.DoesNotContain(rec.commands, c => c.kind == DrawKind.FillRect && c.color == colour);
    }
}
