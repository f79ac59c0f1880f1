using System.Numerics;

namespace Ziradodu.Engine.Tests.Physics2DTests;

/// <summary>
/// Which partners a collider walks is kept between steps while nothing along the sweep changes. Colliders that
/// stand still keep their slots, so a change of layer, of kind or of the layer matrix must still reach the next
/// step without anything moving.
/// </summary>
public sealed class StandingSweepChangeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    public static TheoryData<string> Changes => new() { "layer", "solid", "matrix" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_steps_starts_and_ends_the_contact_of_two_boxes_that_stand_still(string change)
    {
        Physics2D.IgnoreLayerCollision(8, 9);
        var (a, aRec) = Box("a", 0f, layer: 8);
        // Bystanders on either side keep the sweep longer than the pair, so the rows have slots to go wrong in.
        Box("left", -5f, layer: 0);
        var (b, _) = Box("b", 0.2f, layer: 9);
        Box("right", 5f, layer: 0);
        var bCollider = b.GetComponent<BoxCollider2D>()!;
        if (change == "solid")
        {
            // Two solid colliders never touch: b starts solid on a layer that meets a's.
            b.layer = 8;
            bCollider.isTrigger = false;
            a.GetComponent<BoxCollider2D>()!.isTrigger = false;
        }
        host.Step(5);
        Assert.Empty(aRec.Transitions);

        Apply(change, b, bCollider, on: true);
        host.Step(5);
        Assert.Equal(new[] { "enter:b" }, aRec.Transitions);

        Apply(change, b, bCollider, on: false);
        host.Step(5);
        Assert.Equal(new[] { "enter:b", "exit:b" }, aRec.Transitions);
    }

    private static void Apply(string change, GameObject b, BoxCollider2D bCollider, bool on)
    {
        switch (change)
        {
            case "layer": b.layer = on ? 0 : 9; break;
            case "solid": bCollider.isTrigger = on; break;
            default: Physics2D.IgnoreLayerCollision(8, 9, ignore: !on); break;
        }
    }

    private static (GameObject go, ContactRecorder rec) Box(string name, float x, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, 0f, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        return (go, go.AddComponent<ContactRecorder>());
    }
}
