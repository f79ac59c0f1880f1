/*
 * Times a single host step over a busy scene: many updating behaviours, a few world sprites and a
 * canvas of widgets, drawn through the pipeline into a renderer that shows nothing. Setup builds
 * the scene once and steps it until warm, and Frame then repeats the same step on it. The quick
 * entry in the static constructor follows the same path of Setup, Frame and Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Ziradodu.Engine;

namespace Ziradodu.Bench;

/// <summary>
/// One frame step with 1,000 updating behaviours and a screen of 100 widgets (panels, labels, buttons, a
/// scrolling list, a fill bar) drawn through the pipeline into the null renderer, with the pointer resting over
/// a button. Once warm, a steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UIFrameBenchmarks
{
    private HeadlessHost host = null!;

    static UIFrameBenchmarks()
    {
        QuickTimings.All.Add(("ui frame", report =>
        {
            var bench = new UIFrameBenchmarks();
            bench.Setup();
            report.Measure("frame with 1000 behaviours and 100 widgets, drawn", 2000, bench.Frame);
            bench.Cleanup();
        }
        ));
    }

    /// <summary>
    /// The smallest useful behaviour: one addition per frame, so the cost measured is mostly that
    /// of calling a thousand updates.
    /// </summary>
    private sealed class Spinner : MonoBehaviour
    {
        public float angle;
        protected override void Update() => angle += Time.deltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        Screen.width = 540;
        Screen.height = 960;
        host = new HeadlessHost();
        var input = ScriptedInput.Install();
        // Replaces the loop's renderer before any frame is stepped, so the drawing work is done
        // without a window.
        host.loop.renderer = new RenderPipeline(new NullRenderer());
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.gameObject.AddComponent<CameraBrain>();
        new GameObject("vcam").AddComponent<VirtualCamera>();
        for (var i = 0; i < 1000; i++) new GameObject("b" + i).AddComponent<Spinner>();
        // Ten sprites in the world, outside the canvas and the widget count, at x from -5 to 4.
        for (var i = 0; i < 10; i++)
        {
            var u = new GameObject("unit" + i).AddComponent<SpriteRenderer>();
            u.sprite = Painters.CatSprite("orange", "sword");
            u.transform.position = new Vector3(i - 5, 0, 0);
        }

        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        // Raised by Add on each call and read by the row loop below; the canvas itself is not
        // counted.
        var widgets = 0;
        RectTransform Add(string name, Transform parent, Vector2 pos, Vector2 size)
        {
            var go = new GameObject(name);
            var rt = go.AddComponent<RectTransform>();
            rt.SetParent(parent, false);
            rt.sizeDelta = size;
            rt.anchoredPosition = pos;
            widgets++;
            return rt;
        }

        var hud = Add("hud", canvas.transform, new Vector2(0, 800), new Vector2(1000, 200));
        hud.gameObject.AddComponent<Image>().cornerRadius = 20;
        for (var i = 0; i < 4; i++)
        {
            // Centres fall at -375, -125, 125 and 375. With a width of 240 the labels stay 10
            // apart and fit the 1000-wide hud.
            var label = Add("label" + i, hud, new Vector2(-375 + i * 250, 0), new Vector2(240, 80)).gameObject.AddComponent<Text>();
            label.text = $"<color=yellow>{i * 1000}</color> gold";
        }
        var bar = Add("bar", hud, new Vector2(0, -70), new Vector2(900, 30)).gameObject.AddComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillAmount = 0.4f;

        var view = Add("list", canvas.transform, Vector2.Zero, new Vector2(900, 1000));
        view.gameObject.AddComponent<Image>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Add("content", view, Vector2.Zero, new Vector2(0, 0));
        // Anchored along the view's top edge with a zero size delta, the content takes the view's
        // width. Its height is left to the size fitter, which follows the rows.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1);
        content.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 10;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = content;
        scroll.viewport = view;
        // Eight widgets exist by now: the hud, four labels, the bar, the list and its content.
        // Each pass adds two, a row and its text, so 45 rows bring the count to 98 and the start
        // button makes 99. At 120 each the rows come to 5,400, far more than the view's height of
        // 1000, so the list has something to scroll.
        while (widgets < 97)
        {
            var row = Add("row", content, Vector2.Zero, new Vector2(880, 120));
            row.gameObject.AddComponent<Image>();
            row.gameObject.AddComponent<Button>();
            var t = Add("text", row, Vector2.Zero, new Vector2(800, 100)).gameObject.AddComponent<Text>();
            t.text = "Quest reward <b>x10</b>";
        }
        var button = Add("start", canvas.transform, new Vector2(0, -800), new Vector2(400, 150));
        button.gameObject.AddComponent<Image>().sprite = Painters.CoinSprite();
        button.gameObject.AddComponent<Button>();
        // The button's position is relative to the canvas centre, so half the reference resolution
        // is added before converting to screen pixels. The -800 must match the button's own
        // offset, or the pointer no longer rests on it.
        var at = CanvasLetterbox.Current.CanvasToScreen(Canvas.referenceResolution / 2f + new Vector2(0, -800));
        input.MoveTo(at.X, at.Y);
        // Ten frames run here so that first-time layout and caching stay out of the measured
        // steps.
        host.Step(10);
    }

    [Benchmark]
    public void Frame() => host.Step();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
