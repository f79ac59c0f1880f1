using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

/// <summary>
/// The world pass draws each renderer with what it read of its transform while culling. Whatever the parents do
/// between frames (move, flip, scale), the frame must come out as the one drawn without culling, where every
/// renderer reads its transform afresh.
/// </summary>
public class CulledDrawTests
{
    [Fact]
    public void RenderersDrawTheSameWithAndWithoutCullingWhileTheirParentsMoveFlipAndScale()
    {
        Screen.width = 540;
        Screen.height = 960;
        using var host = new HeadlessHost();
        var rec = new RecordingRenderer();
        var pipeline = new RenderPipeline(rec);
        host.loop.renderer = pipeline;
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.orthographicSize = 5f;

        var unit = new GameObject("unit");
        var body = new GameObject("body");
        body.transform.SetParent(unit.transform, false);
        body.transform.localPosition = new Vector3(0.5f, 0.25f, 0f);
        body.AddComponent<SkeletonPainter>();
        var bar = new GameObject("bar");
        bar.transform.SetParent(body.transform, false);
        bar.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        var sprite = bar.AddComponent<SpriteRenderer>();
        sprite.sprite = new Sprite("bar", 100, 20, (l, r) => l.FillRect(r, Color.red));
        sprite.sortingOrder = 2;
        var label = new GameObject("label");
        label.transform.SetParent(bar.transform, false);
        label.transform.localPosition = new Vector3(0.2f, 0.5f, 0f);
        var text = label.AddComponent<WorldText>();
        text.text = "123";
        text.sortingOrder = 3;

        // All in view, so culling keeps every renderer.
        var moves = new (Vector3 position, Vector3 scale, Vector3 barScale)[]
        {
            (new Vector3(0f, 0f, 0f), Vector3.One, Vector3.One),
            (new Vector3(1f, -2f, 0f), new Vector3(-1f, 1f, 1f), Vector3.One),
            (new Vector3(-1f, 1f, 0f), new Vector3(1.5f, 0.75f, 1f), new Vector3(-2f, 1f, 1f)),
            (new Vector3(0.5f, 0.5f, 0f), new Vector3(-0.5f, 2f, 1f), new Vector3(1f, -1f, 1f)),
        };
        foreach (var (position, scale, barScale) in moves)
        {
            unit.transform.position = position;
            unit.transform.localScale = scale;
            bar.transform.localScale = barScale;
            pipeline.cullOutsideView = true;
            host.Step();
            var culled = rec.commands.ToList();
            // Drawn again in the same frame: the bodies bob with the clock.
            pipeline.cullOutsideView = false;
            pipeline.RenderFrame();
            Assert.True(culled.Count > 5, "the three renderers drew");
            Assert.Equal(rec.commands.ToList(), culled);
        }
    }
}
