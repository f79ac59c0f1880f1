using System.Numerics;

namespace Ziradodu.Engine.Tests.UI;

public class MaskCullingTests
{
    [Fact]
    public void RowsOutsideAMaskAreNotDrawnAndRowsAtItsEdgeAre()
    {
        using var s = new CanvasScene();
        var rec = new RecordingRenderer();
        s.host.loop.renderer = new RenderPipeline(rec);
        var viewport = s.Rect("viewport", s.root, Vector2.Zero, new Vector2(400, 400));
        viewport.gameObject.AddComponent<RectMask2D>();
        // A long list: 100 rows of 100 units, the first centred at the top edge of the viewport.
        var colours = new List<Color>();
        for (var i = 0; i < 100; i++)
        {
            var row = s.Image("row" + i, viewport, new Vector2(0, 200 - i * 100), new Vector2(380, 90));
            row.color = new Color(i / 100f, 0.5f, 0.5f);
            colours.Add(row.color);
        }
        s.host.Step();

        var drawn = rec.commands.Where(c => c.kind == DrawKind.FillRect && colours.Contains(c.color)).Select(c => colours.IndexOf(c.color)).ToList();
        // Rows 0 to 4 reach into the 400-unit viewport (row 0 half, row 4 to its lower edge's half); none below.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, drawn);
    }
}
