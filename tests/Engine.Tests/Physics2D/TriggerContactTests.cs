/*
 * Checks when overlapping 2D colliders report enter, stay and exit, and which objects hear them.
 * The tests place colliders near the origin, run the headless host for some steps, and compare
 * what the ContactRecorder on each object wrote down as a kind and a name, such as "enter:zone".
 * The log holds the stays too, while Transitions leaves them out, so a test about starts and ends
 * need not count steps. New contacts are found while the host steps, but the exit of a collider
 * switched off is reported without waiting for a step.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own host
    /// and disposes it at the end.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Places a box on y = 0. At the default size it reaches 0.5 to either side, so boxes at 0 and
    /// 0.2 overlap by 0.8. The object has no body unless the test adds one.
    /// </summary>
    private static (GameObject go, ContactRecorder rec) Box(string name, float x, bool trigger, float size = 1f)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size, size);
        box.isTrigger = trigger;
        return (go, go.AddComponent<ContactRecorder>());
    }

    [Fact]
    public void A_moving_body_enters_stays_and_leaves_a_trigger()
    {
        var (zone, zoneRec) = Box("zone", 0f, trigger: true);
        var (mover, moverRec) = Box("mover", -3f, trigger: false);
        var body = mover.AddComponent<Rigidbody2D>();
        // Without gravity the mover stays on y = 0 and only its velocity decides when it meets the
        // zone.
        body.gravityScale = 0f;
        body.velocity = new Vector2(3f, 0f);

        // At 3 units per second the mover is at -1.5 after half a second, its right edge at -1,
        // still short of the zone's left edge at -0.5. After one second it sits on the zone, and
        // after two it is at 3, past it.
        host.RunSeconds(0.5f);
        Assert.Empty(zoneRec.log);
        host.RunSeconds(0.5f);
        Assert.Equal(new[] { "enter:mover" }, zoneRec.Transitions);
        Assert.Contains("stay:mover", zoneRec.log);
        Assert.Equal(new[] { "enter:zone" }, moverRec.Transitions);
        host.RunSeconds(1f);
        Assert.Equal(new[] { "enter:mover", "exit:mover" }, zoneRec.Transitions);
        Assert.Equal(new[] { "enter:zone", "exit:zone" }, moverRec.Transitions);
        Assert.True(mover.transform.position.X > 1.5f);
    }

    [Fact]
    public void Stay_is_reported_once_per_fixed_step()
    {
        var (_, rec) = Box("a", 0f, trigger: true);
        Box("b", 0.2f, trigger: false);
        host.Step(10);
        // The count of fixed steps is taken from the clock, because one host step need not equal
        // one fixed step. The first reports the enter and each later one a stay, so 10 fixed steps
        // give 9 stays.
        var steps = (int)MathF.Round(Time.fixedTime / Time.fixedDeltaTime);
        Assert.Equal(steps - 1, rec.log.Count(l => l == "stay:b"));
    }

    [Fact]
    public void Two_solid_colliders_report_nothing()
    {
        var (_, a) = Box("a", 0f, trigger: false);
        var (_, b) = Box("b", 0.2f, trigger: false);
        host.Step(5);
        Assert.Empty(a.log);
        Assert.Empty(b.log);
    }

    [Fact]
    public void The_body_object_hears_contacts_of_colliders_on_its_children()
    {
        // The body sits on the parent, which has no collider of its own. Both the weapon and the
        // unit hear the target, while the target hears the name of the collider's object, weapon,
        // and not that of the body.
        var unit = new GameObject("unit");
        unit.AddComponent<Rigidbody2D>().gravityScale = 0f;
        var unitRec = unit.AddComponent<ContactRecorder>();
        var weapon = new GameObject("weapon");
        weapon.transform.SetParent(unit.transform, false);
        weapon.AddComponent<BoxCollider2D>().isTrigger = true;
        var weaponRec = weapon.AddComponent<ContactRecorder>();
        var (_, targetRec) = Box("target", 0.3f, trigger: false);

        host.Step(3);
        Assert.Equal(new[] { "enter:target" }, weaponRec.Transitions);
        Assert.Equal(new[] { "enter:target" }, unitRec.Transitions);
        Assert.Equal(new[] { "enter:weapon" }, targetRec.Transitions);
    }

    public static TheoryData<string, bool> EndingWays => new()
    {
        // how, whether the collider's own object still hears its exit
        { "disable collider", true },
        { "deactivate object", false },
        { "destroy object", false },
    };

    [Theory]
    [MemberData(nameof(EndingWays))]
    public void Taking_a_collider_out_of_play_ends_its_contacts(string how, bool ownSideHearsExit)
    {
        // The partner hears its exit in all three cases. What differs is whether the zone's own
        // scripts are still active to hear theirs: disabling only the collider leaves them on,
        // while deactivating or destroying the object does not.
        var (zone, zoneRec) = Box("zone", 0f, trigger: true);
        var (_, otherRec) = Box("other", 0.2f, trigger: false);
        host.Step(3);
        Assert.Equal(new[] { "enter:other" }, zoneRec.Transitions);

        switch (how)
        {
            case "disable collider": zone.GetComponent<BoxCollider2D>()!.enabled = false; break;
            case "deactivate object": zone.SetActive(false); break;
            default: EngineObject.Destroy(zone); break;
        }
        host.Step(3);

        Assert.Equal(new[] { "enter:zone", "exit:zone" }, otherRec.Transitions);
        Assert.Equal(ownSideHearsExit, zoneRec.Transitions.Contains("exit:other"));
        // No pair may stay behind in the contact list once one of its colliders is gone.
        Assert.Equal(0, Physics2D.ContactCount);
    }

    [Fact]
    public void Switching_a_collider_back_on_reports_what_it_overlaps_again()
    {
        var (zone, zoneRec) = Box("zone", 0f, trigger: true);
        Box("other", 0.2f, trigger: false);
        host.Step(2);
        var box = zone.GetComponent<BoxCollider2D>()!;
        // Off and on again with no step in between still ends the contact: the recorder gets an
        // exit, and the next step a fresh enter.
        box.enabled = false;
        box.enabled = true;
        host.Step(2);
        zone.SetActive(false);
        host.Step(1);
        zone.SetActive(true);
        host.Step(2);
        // Three enters but one exit: the exit belongs to the disabled collider. When the whole
        // object was deactivated its recorder heard nothing, yet the contact ended, so
        // reactivating it brings another enter.
        Assert.Equal(new[] { "enter:other", "exit:other", "enter:other", "enter:other" }, zoneRec.Transitions);
    }

    [Fact]
    public void A_collider_switched_off_inside_its_enter_callback_reports_exit_once_and_the_step_goes_on()
    {
        var (zone, zoneRec) = Box("zone", 0f, trigger: true);
        var (_, aRec) = Box("a", 0.2f, trigger: false);
        var (_, bRec) = Box("b", -0.2f, trigger: false);
        var box = zone.GetComponent<BoxCollider2D>()!;
        // Switches the zone off while the step is still handing out contacts. Both a and b overlap
        // it, but whichever comes second must find it already off.
        zoneRec.onEnter = _ => box.enabled = false;

        host.Step(3);
        Assert.Single(zoneRec.log, l => l.StartsWith("enter:", StringComparison.Ordinal));
        // Which of the two boxes is met first is left open, so the exits of both are added up and
        // must make one.
        Assert.Equal(1, aRec.log.Count(l => l == "exit:zone") + bRec.log.Count(l => l == "exit:zone"));
        Assert.Equal(0, Physics2D.ContactCount);
    }

    [Fact]
    public void Ignored_layer_pairs_make_no_contacts()
    {
        var player = LayerMask.NameToLayer("Player");
        var enemy = LayerMask.NameToLayer("Enemy");
        Physics2D.IgnoreLayerCollision(player, enemy);
        var (a, aRec) = Box("a", 0f, trigger: true);
        var (b, _) = Box("b", 0.2f, trigger: false);
        a.layer = player;
        b.layer = enemy;
        host.Step(3);
        Assert.Empty(aRec.log);
        // Asked with the layers swapped: ignoring a pair holds in both directions.
        Assert.True(Physics2D.GetIgnoreLayerCollision(enemy, player));

        // Lifting the rule is enough for the boxes to meet in the next steps, though neither has
        // moved.
        Physics2D.IgnoreLayerCollision(player, enemy, false);
        host.Step(2);
        Assert.Equal(new[] { "enter:b" }, aRec.Transitions);
    }

    [Fact]
    public void Circles_and_turned_boxes_touch_only_where_their_shapes_meet()
    {
        var (ring, ringRec) = Box("ring", 0f, trigger: true);
        // The box collider made by the helper goes at once, so that only the circle can touch
        // anything. The recorder stays on the object.
        EngineObject.DestroyImmediate(ring.GetComponent<BoxCollider2D>());
        ring.AddComponent<CircleCollider2D>().radius = 1f;
        ring.GetComponent<CircleCollider2D>()!.isTrigger = true;

        // The corner of the box's bounding square reaches into the circle's bounding square, but not into the circle.
        var (corner, _) = Box("corner", 1.6f, trigger: false);
        // The nearest corner lies at (0.8, 0.8), which is 1.13 from the centre of a circle of
        // radius 1.
        corner.transform.position = new Vector3(1.3f, 1.3f, 0f);
        // A box turned by 45 degrees reaches 0.707 along x, so at x = 1.6 its tip is inside the circle.
        var (diamond, _) = Box("diamond", 1.65f, trigger: false);
        // The tip lands at 1.65 - 0.707 = 0.943, inside the radius of 1. Unturned, the box would
        // end at 1.15 and miss.
        diamond.transform.rotation = 45f;

        host.Step(2);
        Assert.Equal(new[] { "enter:diamond" }, ringRec.Transitions);
    }

    /// <summary>Hears only entries: its object's stays and exits go to nobody until another script joins it.</summary>
    private sealed class EnterOnly : MonoBehaviour
    {
        public int entered;
        protected override void OnTriggerEnter2D(Collider2D other) => entered++;
    }

    [Fact]
    public void A_script_added_during_a_contact_hears_its_stays_and_exit()
    {
        var zone = new GameObject("zone");
        zone.AddComponent<BoxCollider2D>().isTrigger = true;
        var enterOnly = zone.AddComponent<EnterOnly>();
        Box("mover", 0.2f, trigger: false);
        host.Step(3);
        Assert.Equal(1, enterOnly.entered);

        var rec = zone.AddComponent<ContactRecorder>();
        host.Step(3);
        Assert.Contains("stay:mover", rec.log);

        EngineObject.Destroy(rec);
        host.Step();
        var late = zone.AddComponent<ContactRecorder>();
        zone.GetComponent<BoxCollider2D>()!.enabled = false;
        // No step has run since this recorder was added, so the log has no stay, and the exit must
        // come from within the switching off itself.
        Assert.Equal(new[] { "exit:mover" }, late.log);
        // Still one: scripts coming and going did not restart the contact.
        Assert.Equal(1, enterOnly.entered);
    }
}
