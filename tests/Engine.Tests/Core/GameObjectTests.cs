/*
 * Checks how game objects, their components and their transforms are found, linked and destroyed.
 * Each test builds small hierarchies in the world begun by its own host and asserts on lookups or
 * on composed positions. Most results are read at once; a frame is stepped only where a destroyed
 * object has to be gone. The last test begins a second world over the first.
 */
using System.Numerics;

namespace Ziradodu.Engine.Tests.Core;

public class GameObjectTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private interface IMarker { }
    /// <summary>
    /// The chain Cat, Animal, IMarker lets one Cat instance answer lookups by exact class, base
    /// class and interface.
    /// </summary>
    private class Animal : MonoBehaviour, IMarker { }
    private sealed class Cat : Animal { }

    [Fact]
    public void ComponentsAreFoundByClassSubclassAndInterface()
    {
        var go = new GameObject("pet");
        var cat = go.AddComponent<Cat>();
        Assert.Same(cat, go.GetComponent<Animal>());
        Assert.Same(cat, go.GetComponent<IMarker>());
        Assert.Same(cat, go.GetComponent(typeof(Cat)));

        var child = new GameObject("kitten");
        child.transform.SetParent(go.transform);
        Assert.Same(cat, child.GetComponentInParent<Animal>());
        Assert.Same(cat, go.GetComponentInChildren<IMarker>());
    }

    [Fact]
    public void PartsAddedBeforeAndAfterARectTransformReachTheObjectsTransformOfTheMoment()
    {
        var go = new GameObject("panel");
        var before = go.AddComponent<Cat>();
        Assert.Same(go.transform, before.transform);
        // Adding a RectTransform replaces the object's transform. Components added earlier must
        // report the new one too, so a component may not hold on to the transform it started with.
        var rect = go.AddComponent<RectTransform>();
        var after = go.AddComponent<Animal>();
        Assert.Same(rect, go.transform);
        Assert.Same(rect, before.transform);
        Assert.Same(rect, after.transform);
        Assert.Same(rect, rect.transform);
    }

    [Fact]
    public void FindFirstObjectByTypeSkipsInactiveAndDestroyedObjects()
    {
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Cat>();
        hidden.SetActive(false);
        var dead = new GameObject("dead");
        dead.AddComponent<Cat>();
        EngineObject.Destroy(dead);
        // The frame lets the requested destruction complete before the searches run.
        host.Step();

        Assert.Null(EngineObject.FindFirstObjectByType<Animal>());
        // Including inactive objects brings back the Cat on the hidden object, which the plain
        // search skipped.
        Assert.NotNull(EngineObject.FindFirstObjectByType<Animal>(FindObjectsInactive.Include));

        var live = new GameObject("live") { tag = "Player" };
        var cat = live.AddComponent<Cat>();
        Assert.Same(cat, EngineObject.FindFirstObjectByType<Animal>());
        Assert.Same(live, GameObject.FindWithTag("Player"));
    }

    [Fact]
    public void TransformsComposeParentPositionRotationAndScale()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localRotation = 90f;
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").transform;
        // Passing false keeps the child's local values instead of preserving its world placement.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);

        // Scale applies first, then rotation, then position: (1,0,0) becomes (2,0,0), turns 90
        // degrees to (0,2,0) and moves to (10,2,0).
        AssertClose(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.rotation);

        // Passing true holds the world placement, so the parent's scale moves into the child's
        // local scale.
        child.SetParent(null, true);
        AssertClose(new Vector3(10, 2, 0), child.position);
        AssertClose(new Vector3(2, 2, 1), child.localScale);
    }

    [Fact]
    public void SiblingOrderAndLookupByPath()
    {
        var root = new GameObject("root").transform;
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        a.SetParent(root);
        b.SetParent(root);
        new GameObject("leaf").transform.SetParent(b);

        // Moving b to the front pushes a from index 0 to 1.
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(1, a.GetSiblingIndex());
        Assert.Equal("leaf", root.Find("b/leaf")!.name);
        Assert.Null(root.Find("a/leaf"));
        // b is a child of root, so this would close a cycle in the hierarchy, and SetParent must
        // throw.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(b));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        // Turning by 90 degrees in floating point leaves tiny remainders, so vectors are compared
        // by distance, not for equality.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void ANewLoopLeavesNothingOfTheOldWorldAlive()
    {
        var old = new GameObject("old");
        var cat = old.AddComponent<Cat>();
        // The second host starts while the first is still undisposed, and that alone must end the
        // old world's objects. It is disposed at the end of the test, before Dispose releases the
        // first host.
        using var next = new HeadlessHost();
        Assert.False(EngineObject.IsAlive(old));
        Assert.False(EngineObject.IsAlive(cat));
        Assert.Null(GameObject.Find("old"));
    }
}
