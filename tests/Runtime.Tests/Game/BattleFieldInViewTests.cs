/*
 * Checks the fight's framing in two ways: the offset arithmetic of PartyFraming on plain numbers,
 * and the running game scene at several window sizes and zooms. A further test builds a frame's
 * draw list and compares the positions of a world text and a HUD label. Fighters supplies the hero
 * and the active companions to the scene test, which has to get companions onto the field before
 * it measures.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>
/// What the fight shows stays where the player sees it: the hero and every companion inside the clear field at
/// every zoom and window size, and the texts of the world under the interface.
/// </summary>
public class BattleFieldInViewTests : IDisposable
{
    private readonly GameSceneFixture f = new();

    public void Dispose()
    {
        f.Dispose();
    }

    /// <summary>
    /// The expected values leave 0.6 between a fighter and the edge of the field. In the third row
    /// the left limit allows at most -1.2 + 3.2 - 0.6 = 1.4, so the wished 2.5 is cut to that; in
    /// the fifth the right limit needs at least 3 - 2 + 0.6 = 1.6. When both cannot hold, the
    /// middles are matched: in the last row the party's is -1 and the field's is 1, giving -2.
    /// </summary>
    [Theory]
    // The wished offset where nothing is in the way; pushed right by a party reaching back; pushed left by a
    // fighter far ahead; a party wider than the field centred in it.
    [InlineData(2.5f, 0f, 0f, -4.5f, 4.5f, 2.5f)]
    [InlineData(2.5f, -1.2f, 0f, -4.5f, 4.5f, 2.5f)]
    [InlineData(2.5f, -1.2f, 0f, -3.2f, 4.5f, 1.4f)]
    [InlineData(2.5f, -2.1f, 0f, -2.2f, 3.9f, -0.5f)]
    [InlineData(0f, 0f, 3f, -4.5f, 2f, 1.6f)]
    [InlineData(2.5f, -4f, 4f, -2f, 2f, 0f)]
    [InlineData(2.5f, -4f, 2f, -1f, 3f, -2f)]
    public void The_camera_keeps_its_wished_offset_unless_a_fighter_would_leave_the_clear_field(
        float wished, float partyLeft, float partyRight, float clearLeft, float clearRight, float expected)
    {
        Assert.Equal(expected, PartyFraming.CameraOffset(wished, partyLeft, partyRight, clearLeft, clearRight), 3);
    }

    [Fact]
    public void The_hero_and_the_party_stand_inside_the_clear_field_at_every_zoom_and_window_size()
    {
        f.SignInAsGuestAndPlay();
        var profile = PlayerData.Instance!;
        var inventory = profile.inventory!;
        // Far into the game, with every party slot open and two companions taken along: the second stands
        // further back than the first.
        profile.highestClearedChapter = 3;
        profile.highestClearedStageLevel = 20;
        // Runs after the chapter and stage are raised, since the slots are to be unlocked from
        // that progress.
        inventory.UpdateIsSelectedCompanionSlotsUnlocked();
        // ToList fixes the two companions, so the same objects are unlocked here and equipped
        // below.
        var taken = inventory.playerCompanionDatas.Take(2).ToList();
        foreach (var c in taken) c.isUnlocked = true;
        f.OnMainThread(() =>
        {
            foreach (var c in taken) InventoryManager.Instance!.TryEquipPlayerCompanion(c);
        });
        // Three means the hero and both companions. Measuring before then would pass without
        // testing the party.
        Assert.True(f.host.RunUntil(() => Fighters().Count() == 3, 900), $"the companions did not take the field: {Fighters().Count() - 1} did");
        var handler = f.Find<CameraHandler>();
        var camera = Camera.main!;
        var column = (RectTransform)UIManager.Instance!.TypedTopRightHUDView!.transform;
        var problems = new List<string>();
        foreach (var (width, height) in new[] { (540, 960), (540, 1200), (450, 1000), (1280, 960), (720, 960) })
            foreach (var zoom in new[] { CameraPerspectiveType.Close, CameraPerspectiveType.Medium, CameraPerspectiveType.Far })
            {
                Ziradodu.Engine.Screen.width = width;
                Ziradodu.Engine.Screen.height = height;
                f.OnMainThread(() => handler.UpdateLensOrthoSize(zoom));
                // Gives the camera time to settle on the new size and zoom; positions taken at
                // once could belong to the previous combination.
                f.host.Step(120);
                var view = camera.pixelRect;
                var corners = new Vector3[4];
                column.GetWorldCorners(corners);
                // The field starts at the furthest right of three edges: the camera's view, the
                // window and the HUD column, whose corner is first converted to screen pixels.
                var clearLeft = MathF.Max(MathF.Max(view.x, 0f), RectTransformUtility.CanvasToScreenPoint(corners[2]).X);
                var clearRight = MathF.Min(view.x + view.width, width);
                // Half a fighter's width, 0.4 world units, in pixels. It follows the zoom, so the
                // whole body is checked and not just its centre.
                var halfBody = 0.4f * camera.pixelsPerUnit;
                foreach (var fighter in Fighters())
                {
                    var x = camera.WorldToScreenPoint(fighter.position).X;
                    // Violations are collected rather than asserted one by one, so a failure lists
                    // each bad combination of the 15 tried.
                    if (x - halfBody < clearLeft || x + halfBody > clearRight)
                        problems.Add($"{width}x{height} {zoom}: {fighter.name} at {x:0} px ({fighter.position.X - GameManager.Player!.transform.position.X:0.00} from the hero), clear field {clearLeft:0}..{clearRight:0}, camera {camera.transform.position.X - GameManager.Player!.transform.position.X:0.00} from the hero");
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Damage_numbers_and_skill_names_are_drawn_under_the_interface()
    {
        f.SignInAsGuestAndPlay();
        WorldText? shown = null;
        // Waits for a text that is active, not nearly transparent and not empty, since one that
        // fails any of these may not be drawn at all.
        Assert.True(f.host.RunUntil(() => (shown = EngineObject.FindObjectsByType<WorldText>().FirstOrDefault(t => t.gameObject.activeInHierarchy && t.color.a > 0.1f && t.text.Length > 0)) != null, 60 * 60),
            "no world text showed in a minute of fighting");
        // With culling off, the chosen text is in the list even if it lies outside the view, and
        // the null renderer lets the frame be built without drawing.
        var pipeline = new RenderPipeline(new NullRenderer()) { cullOutsideView = false };
        pipeline.BuildFrame();
        var list = pipeline.list;
        // Gives the position of the first matching text command, or -1 if there is none, which is
        // asserted separately so that a missing text is not taken for one drawn early.
        int Index(Func<string, bool> match)
        {
            for (var i = 0; i < list.count; i++)
                if (list.commands[i].kind == DrawKind.Text && match(list.TextOf(list.commands[i]).ToString())) return i;
            return -1;
        }
        var world = Index(t => t == shown!.text);
        var hud = Index(t => t == "Mail");
        Assert.True(world >= 0 && hud >= 0, $"world text {world}, HUD label {hud}");
        // Commands are drawn in list order, so the smaller index lies underneath.
        Assert.True(world < hud, "a world text is drawn over the HUD");
    }

    /// <summary>
    /// Evaluated anew on each call, so it follows companions as they take the field. Inactive
    /// children of the pool are skipped; they are not in the fight.
    /// </summary>
    private static IEnumerable<Transform> Fighters()
    {
        yield return GameManager.Player!.transform;
        var pool = GameManager.PlayerCompanionPool!;
        for (var i = 0; i < pool.childCount; i++)
            if (pool.GetChild(i).gameObject.activeInHierarchy) yield return pool.GetChild(i);
    }
}
