/*
 * Checks that an EffectRenderer draws each shape, runs its progress from 0 to 1 over its duration,
 * and either stops there or wraps when looping. Progress advances with the host's time and starts
 * over when the object is enabled.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

public class EffectRendererTests
{
    [Fact]
    public void EveryShapeDrawsAndReplaysFromTheStartWhenEnabledAgain()
    {
        Screen.width = 540;
        Screen.height = 960;
        using var host = new HeadlessHost();
        var rec = new RecordingRenderer();
        host.loop.renderer = new RenderPipeline(rec);
        new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        foreach (var shape in Enum.GetValues<EffectShape>())
        {
            var go = new GameObject(shape.ToString());
            var fx = go.AddComponent<EffectRenderer>();
            fx.shape = shape;
            fx.duration = 0.5f;
            host.Step();
            Assert.True(rec.commands.Count > 0, shape + " drew nothing");
            host.RunSeconds(0.6f);
            // 0.6 seconds is past the duration of 0.5, so progress has to stop at exactly 1.
            Assert.Equal(1f, fx.progress);
            go.SetActive(false);
            go.SetActive(true);
            Assert.Equal(0f, fx.progress);
            // Removed at once, so the next shape's commands cannot come from this one.
            EngineObject.DestroyImmediate(go);
        }
    }

    [Fact]
    public void ALoopingEffectWrapsItsProgress()
    {
        using var host = new HeadlessHost();
        var fx = new GameObject("Field").AddComponent<EffectRenderer>();
        fx.loop = true;
        fx.duration = 1f;
        host.RunSeconds(1.5f);
        // 1.5 seconds wrap to about 0.5. The margin allows for whole frames.
        Assert.InRange(fx.progress, 0.4f, 0.6f);
        Assert.Equal(new Rect(-0.6f, -0.6f, 1.2f, 1.2f).width, fx.worldRect.width, 4);
        Assert.Equal(Vector2.Zero, fx.worldRect.center);
    }
}
