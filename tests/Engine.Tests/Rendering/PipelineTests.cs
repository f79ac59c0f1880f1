/*
 * Checks what the RenderPipeline draws, and in which order, by reading the commands of a
 * RecordingRenderer instead of pixels. Host sets up the window, the pipeline and a main camera,
 * the helpers add sprites and canvas children, and a host step then renders one frame whose
 * commands replace those of the frame before. Sprites are told apart by colour, so a list of fill
 * colours is the drawing order. World renderers go by sorting layer, then order, then when they
 * were last switched on, and screen canvases come after them.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Rendering;

public class PipelineTests
{
    /// <summary>
    /// The window is set before the host is made, because Screen is shared by all tests and an
    /// earlier one may have left another size. The caller owns the host and has to dispose it.
    /// </summary>
    private static (HeadlessHost host, RecordingRenderer rec) Host()
    {
        Screen.width = 540;
        Screen.height = 960;
        var host = new HeadlessHost();
        var rec = new RecordingRenderer();
        host.loop.renderer = new RenderPipeline(rec);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.tag = "MainCamera";
        return (host, rec);
    }

    /// <summary>
    /// The RectTransform is added first and parented through itself. Passing false keeps its local
    /// values, so the child sits centred in its parent.
    /// </summary>
    private static GameObject UIChild(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>().SetParent(parent, false);
        return go;
    }

    /// <summary>
    /// Paints its whole area with a single fill, so a visible sprite gives one FillRect command.
    /// 100 pixels make one world unit.
    /// </summary>
    private static Sprite Square(string name, Color c) => new(name, 100, 100, (l, r) => l.FillRect(r, c));

    private static SpriteRenderer Unit(string name, Color c, string layer, int order, float x = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Square(name, c);
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return sr;
    }

    [Fact]
    public void A_camera_given_part_of_a_wide_window_keeps_its_background_and_world_inside_its_rectangle()
    {
        var (host, rec) = Host();
        using var _ = host;
        Screen.width = 900;
        Screen.height = 600;
        var cam = Camera.main!;
        cam.backgroundColor = Color.green;
        // In a window of 900 x 600 this gives x = 281.25 and a width of 337.5, a tall view in the
        // middle with bars on both sides.
        cam.rect = new Rect(0.3125f, 0f, 0.375f, 1f);
        // Wider than the camera's view: without a clip it would reach across the bars.
        var ground = Unit("ground", Color.red, "Background", 0);
        ground.transform.localScale = new Vector3(40f, 1f, 1f);

        host.Step();
        var frame = new Rect(281.25f, 0f, 337.5f, 600f);
        Assert.Equal(DrawKind.Clear, rec.commands[0].kind);
        // The clear covers the whole window in black, which leaves the bars black. The camera's
        // own colour follows as a fill of its rectangle only.
        Assert.Equal(Color.black, rec.commands[0].color);
        var background = rec.OfKind(DrawKind.FillRect).First();
        Assert.Equal((Color.green, frame), (background.color, background.rect));
        var commands = rec.commands.ToList();
        var clip = commands.FindIndex(c => c.kind == DrawKind.PushClip);
        var groundAt = commands.FindIndex(c => c.kind == DrawKind.FillRect && c.color == Color.red);
        // FindIndex gives -1 for a missing command, so this also fails when there is no clip or no
        // ground at all.
        Assert.True(clip >= 0 && clip < groundAt, "the world is not clipped to the camera");
        Assert.Equal(frame, rec.commands[clip].rect);
        // The clip must be taken off again after the ground, or it would cut whatever is drawn
        // later.
        Assert.Contains(rec.commands.Skip(groundAt), c => c.kind == DrawKind.PopClip);
    }

    [Fact]
    public void World_renderers_draw_back_to_front_by_layer_then_order_and_then_the_canvases()
    {
        var (host, rec) = Host();
        using var _ = host;
        // Made in a different order from the one expected, so creation order cannot pass the test
        // by chance. The back sprite has the highest order but the lowest layer, which shows that
        // the layer counts first.
        Unit("front", Color.red, "Effects", 0);
        Unit("back", Color.blue, "Background", 5);
        Unit("mid2", Color.green, "Units", 2);
        Unit("mid1", Color.white, "Units", 1);
        // The view reaches about 2.8 units to either side, so this sprite at 100 is left out and
        // yellow is missing from the fills.
        Unit("away", Color.yellow, "Units", 0, x: 100f);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = new GameObject("panel");
        panel.transform.SetParent(canvas.transform, false);
        panel.AddComponent<Image>().color = Color.black;

        host.Step();
        var fills = rec.OfKind(DrawKind.FillRect).Select(c => c.color).ToList();
        Assert.Equal(new[] { Color.blue, Color.white, Color.green, Color.red, Color.black }, fills);
        Assert.Equal(DrawKind.Clear, rec.commands[0].kind);
    }

    [Fact]
    public void The_drawing_order_follows_changes_of_order_and_renderers_switched_off_and_on_between_frames()
    {
        var (host, rec) = Host();
        using var _ = host;
        var a = Unit("a", Color.red, "Units", 1);
        var b = Unit("b", Color.green, "Units", 2);
        var c = Unit("c", Color.blue, "Units", 3);
        // Each call runs one frame, so whatever was changed since the last call reaches the
        // pipeline together.
        List<Color> Drawn()
        {
            host.Step();
            return rec.OfKind(DrawKind.FillRect).Select(x => x.color).ToList();
        }

        Assert.Equal(new[] { Color.red, Color.green, Color.blue }, Drawn());
        // A unit walking down the screen moves in front of the others.
        a.sortingOrder = 4;
        Assert.Equal(new[] { Color.green, Color.blue, Color.red }, Drawn());
        // Switched off and on within a frame: it draws after the renderers of its order that stayed on.
        b.sortingOrder = 3;
        // b now shares order 3 with c but was switched on earlier, so changing the order alone
        // keeps it in front in the list.
        Assert.Equal(new[] { Color.green, Color.blue, Color.red }, Drawn());
        b.enabled = false;
        b.enabled = true;
        Assert.Equal(new[] { Color.blue, Color.green, Color.red }, Drawn());
        // One renderer leaves and another joins before the same frame, so the kept order has to
        // take both changes at once.
        c.gameObject.SetActive(false);
        var d = Unit("d", Color.white, "Units", 0);
        Assert.Equal(new[] { Color.white, Color.green, Color.red }, Drawn());
        c.gameObject.SetActive(true);
        EngineObject.Destroy(d.gameObject);
        // Coming back on places c behind b, which has the same order and stayed on. The destroyed
        // d is gone by this frame.
        Assert.Equal(new[] { Color.green, Color.blue, Color.red }, Drawn());
    }

    // Worked out the plain way: the renderers on, by order, then by when each was last switched on. Many share an
    // order, and each frame a batch joins among them while others leave or move.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_drawing_order_holds_through_many_renderers_joining_leaving_and_moving_at_once(int seed)
    {
        var (host, rec) = Host();
        using var _ = host;
        var random = new System.Random(seed);
        // Steps of 1/128 are exact in a float, so the 80 colours stay distinct and can be compared
        // for equality.
        var colours = Enumerable.Range(0, 80).Select(i => new Color(i / 128f, 0f, 0f)).ToArray();
        var units = Enumerable.Range(0, colours.Length).Select(i => Unit("u" + i, colours[i], "Units", random.Next(5))).ToList();
        // When each unit was last switched on, counted in events rather than time. It starts as
        // the creation order, and the clock carries on from there.
        var switchedOnAt = Enumerable.Range(0, units.Count).ToArray();
        var clock = units.Count;
        for (var frame = 0; frame < 30; frame++)
        {
            // Between 1 and 29 changes a frame. The same unit may be drawn more than once, so it
            // can leave and rejoin before anything renders.
            for (var k = random.Next(1, 30); k > 0; k--)
            {
                var i = random.Next(units.Count);
                var u = units[i];
                switch (random.Next(3))
                {
                    case 0:
                        u.enabled = !u.enabled;
                        // Only a unit that really comes on gets a new stamp. Enabling the
                        // component while its object is inactive changes nothing yet; the stamp
                        // comes when the object is activated.
                        if (u.isActiveAndEnabled) switchedOnAt[i] = clock++;
                        break;
                    case 1:
                        u.gameObject.SetActive(!u.gameObject.activeSelf);
                        if (u.isActiveAndEnabled) switchedOnAt[i] = clock++;
                        break;
                    default:
                        // A new order leaves the stamp alone: among its new equals the unit is
                        // placed by when it was switched on.
                        u.sortingOrder = random.Next(5);
                        break;
                }
            }
            var expected = Enumerable.Range(0, units.Count).Where(i => units[i].isActiveAndEnabled)
                .OrderBy(i => units[i].sortingOrder).ThenBy(i => switchedOnAt[i]).Select(i => colours[i]).ToList();
            host.Step();
            Assert.Equal(expected, rec.OfKind(DrawKind.FillRect).Select(c => c.color).ToList());
        }
    }

    [Fact]
    public void Renderers_switching_on_and_off_while_nothing_draws_are_not_kept_without_end()
    {
        // No renderer is given to this host, so no pipeline draws a frame and takes up the joining
        // renderers.
        using var host = new HeadlessHost();
        var pooled = Enumerable.Range(0, 20).Select(i => Unit("shot" + i, Color.red, "Units", i)).ToList();
        for (var frame = 0; frame < 500; frame++)
        {
            foreach (var r in pooled) r.enabled = !r.enabled;
            host.Step();
        }
        // 500 frames switch the 20 renderers 10,000 times, yet at most 2 * 20 + 256 = 296 entries
        // may be held.
        Assert.True(RenderRegistry.heldEntries <= 2 * pooled.Count + 256, $"{RenderRegistry.heldEntries} entries held for {pooled.Count} renderers");

        // Colliders switched on and off while the steps stand still are queued once each.
        var boxes = Enumerable.Range(0, 20).Select(i => new GameObject("box" + i).AddComponent<BoxCollider2D>()).ToList();
        // With the time scale at 0 no fixed step runs to take in the queued colliders, so a
        // collider queued at each switching on would pile up.
        Ziradodu.Engine.Time.timeScale = 0f;
        for (var frame = 0; frame < 100; frame++)
        {
            foreach (var b in boxes) b.enabled = !b.enabled;
            host.Step();
        }
        Assert.True(Physics2D.joiningCount <= boxes.Count, $"{Physics2D.joiningCount} colliders queued for {boxes.Count}");
        // The time scale is shared by all tests, so it is put back for those that run later.
        Ziradodu.Engine.Time.timeScale = 1f;
    }

    [Fact]
    public void Sprite_bounds_follow_position_and_scale_and_flipping_mirrors_the_picture()
    {
        var (host, rec) = Host();
        using var _ = host;
        var sr = Unit("u", Color.white, "Units", 0, x: 1f);
        sr.transform.localScale = new Vector3(2, 3, 1);
        // Scaled to 2 x 3 around (1, 0), the sprite spans x from 0 to 2 and y from -1.5 to 1.5.
        Assert.Equal(new Rect(0, -1.5f, 2, 3), sr.worldRect);
        Assert.Equal(new Vector3(1, 0, 0), sr.bounds.center);
        Assert.Equal(new Vector3(2, 3, 0), sr.bounds.size);

        // Fills only the left half of its area. A full square would look the same when flipped and
        // prove nothing.
        sr.sprite = new Sprite("half", 100, 100, (l, r) => l.FillRect(new Rect(r.x, r.y, r.width / 2f, r.height), Color.white));
        host.Step();
        var unflipped = rec.OfKind(DrawKind.FillRect).Single().rect;
        sr.flipX = true;
        host.Step();
        var flipped = rec.OfKind(DrawKind.FillRect).Single().rect;
        Assert.Equal(unflipped.width, flipped.width, 3);
        // The sprite covers 270 to 462 px across, with its middle at 366. Unflipped the fill ends
        // there, and flipped it starts there.
        Assert.Equal(unflipped.xMax, flipped.xMin, 3);
    }

    [Fact]
    public void Canvas_groups_fade_their_subtree_and_masks_clip_it()
    {
        var (host, rec) = Host();
        using var _ = host;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var group = UIChild("group", canvas.transform);
        group.AddComponent<CanvasGroup>().alpha = 0.5f;
        group.AddComponent<RectMask2D>();
        var child = UIChild("child", group.transform);
        var img = child.AddComponent<Image>();
        img.color = new Color(1, 1, 1, 0.8f);

        host.Step();
        var kinds = rec.commands.Select(c => c.kind).Where(k => k != DrawKind.Clear).ToList();
        // The clip has to open before the child draws and close after it.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.FillRect, DrawKind.PopClip }, kinds);
        // The group's alpha multiplies the image's own: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, rec.OfKind(DrawKind.FillRect).Single().color.a, 4);
        // 100x100 canvas units at scale 0.5, centred in the window.
        Assert.Equal(new Rect(245, 455, 50, 50), rec.OfKind(DrawKind.PushClip).Single().rect);

        // A fully faded group must give no fill at all, rather than one with alpha 0.
        group.GetComponent<CanvasGroup>()!.alpha = 0f;
        host.Step();
        Assert.Empty(rec.OfKind(DrawKind.FillRect));
    }

    [Fact]
    public void Text_is_drawn_in_pieces_with_the_colours_of_its_tags()
    {
        var (host, rec) = Host();
        using var _ = host;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var label = UIChild("label", canvas.transform);
        // Wide enough to keep the text on one line, so the pieces split only at the tag.
        label.GetComponent<RectTransform>()!.sizeDelta = new Vector2(800, 200);
        var text = label.AddComponent<Text>();
        text.color = new Color(1, 1, 1, 0.5f);
        text.text = "Gold <color=yellow>120</color>";

        host.Step();
        var pieces = rec.OfKind(DrawKind.Text).ToList();
        Assert.Equal(new[] { "Gold ", "120" }, pieces.Select(rec.TextOf));
        Assert.Equal(new Color(1, 1, 1, 0.5f), pieces[0].color);
        // The tag replaces the colour but keeps the label's alpha of 0.5.
        Assert.Equal(Color.yellow.WithAlpha(0.5f), pieces[1].color);
        Assert.Equal(18f, pieces[0].fontSize, 3);
    }

    [Fact]
    public void World_text_and_particles_draw_in_the_world_and_particles_end()
    {
        var (host, rec) = Host();
        using var _ = host;
        var damage = new GameObject("dmg").AddComponent<WorldText>();
        damage.text = "-42";
        var burst = new GameObject("burst").AddComponent<ParticleSystem>();
        burst.duration = 0.5f;

        host.Step();
        Assert.True(rec.DrewText("-42"));
        Assert.True(burst.isPlaying);
        // Each living particle is drawn as one circle.
        Assert.Equal(burst.particleCount, rec.OfKind(DrawKind.FillCircle).Count());

        // Past the duration of 0.5 the system stops by itself and leaves no particle behind.
        host.RunSeconds(0.6f);
        Assert.False(burst.isPlaying);
        Assert.Empty(rec.OfKind(DrawKind.FillCircle));
    }

    [Fact]
    public void A_world_canvas_draws_through_the_camera_among_the_world_renderers()
    {
        var (host, rec) = Host();
        using var _ = host;
        Unit("ground", Color.blue, "Background", 0);
        var canvas = new GameObject("Nameplate").AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        // A world canvas sorts by layer like a sprite, so it comes after the ground on Background.
        canvas.sortingLayerName = "Units";
        var rt = canvas.rectTransform;
        rt.sizeDelta = new Vector2(200, 50);
        // Turns canvas units into world units: 200 x 50 becomes 2 x 0.5.
        rt.localScale = new Vector3(0.01f, 0.01f, 1f);
        rt.position = new Vector3(1, 2, 0);
        var plate = UIChild("plate", rt);
        plate.GetComponent<RectTransform>()!.Stretch();
        plate.AddComponent<Image>().color = Color.red;

        host.Step();
        var fills = rec.OfKind(DrawKind.FillRect).ToList();
        Assert.Equal(new[] { Color.blue, Color.red }, fills.Select(f => f.color));
        // 2 x 0.5 world units around (1, 2), at 96 px per unit from the window centre (270, 480).
        var expected = new Rect(270 + 96 * 0f, 480 - 96 * 2.25f, 96 * 2f, 96 * 0.5f);
        Assert.Equal(expected.x, fills[1].rect.x, 2);
        // Drawing counts y downwards, so the top edge at world height 2.25 gives 480 - 216 = 264.
        Assert.Equal(expected.y, fills[1].rect.y, 2);
        Assert.Equal(expected.width, fills[1].rect.width, 2);
        Assert.Equal(expected.height, fills[1].rect.height, 2);
    }

    /// <summary>
    /// Two lines take 96 of the 100 units and a third would reach 144. Overflow draws it anyway,
    /// Truncate drops it, and Ellipsis puts the dots on a line in its place.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, "one|two|three")]
    [InlineData(TextOverflow.Truncate, "one|two")]
    [InlineData(TextOverflow.Ellipsis, "one|two|...")]
    public void Lines_below_the_rectangle_are_cut_unless_text_may_overflow(TextOverflow mode, string drawn)
    {
        var (host, rec) = Host();
        using var _ = host;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var label = UIChild("label", canvas.transform);
        // Two lines of 40-unit text (48 units each with spacing) fit in 100.
        label.GetComponent<RectTransform>()!.sizeDelta = new Vector2(800, 100);
        var text = label.AddComponent<Text>();
        text.fontSize = 40;
        text.overflowMode = mode;
        text.text = "one<br>two<br>three";

        host.Step();
        Assert.Equal(drawn, string.Join("|", rec.Texts()));
    }

    [Fact]
    public void A_one_line_label_cut_with_an_ellipsis_fits_its_width_in_either_weight()
    {
        var (host, rec) = Host();
        using var _ = host;
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var label = UIChild("label", canvas.transform);
        // Thirteen letters and the dots fill 304 of the 310 units in the plain weight; bold is wider, so fewer fit.
        label.GetComponent<RectTransform>()!.sizeDelta = new Vector2(310, 60);
        var text = label.AddComponent<Text>();
        text.fontSize = 40;
        // Without wrapping the text stays on one line, so the width is what forces the cut.
        text.enableWordWrapping = false;
        text.overflowMode = TextOverflow.Ellipsis;
        text.text = "abcdefghijklmnopqrstuvwxyz";

        // The same label is drawn in both weights, so changing the style alone must make it cut
        // its text again.
        foreach (var style in new[] { FontStyle.Normal, FontStyle.Bold })
        {
            text.fontStyle = style;
            host.Step();
            var shown = Assert.Single(rec.Texts());
            Assert.EndsWith("...", shown);
            // Measured in the label's own units and in the weight drawn, with the dots included. A
            // cut worked out for the plain weight could be too wide in bold.
            Assert.True(TextMetrics.Width(shown, 40, style == FontStyle.Bold) <= 310, $"{style}: \"{shown}\" overflows");
        }
    }
}
