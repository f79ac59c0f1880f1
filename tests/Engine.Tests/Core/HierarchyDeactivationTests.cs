/*
 * Checks that a child switched off in the middle of its parent's own deactivation gets OnDisable
 * once and no frame callbacks after it, then wakes again when both are switched on.
 */
namespace Ziradodu.Engine.Tests.Core;

public class HierarchyDeactivationTests
{
    [Fact]
    public void AChildSwitchedOffWhileItsParentGoesOffStillGetsItsDisableStepAndStopsUpdating()
    {
        using var host = new HeadlessHost();
        LifecycleProbe.journal.Clear();
        var parent = new GameObject("Parent");
        parent.AddComponent<SwitchOffChildrenOnDisable>();
        var child = new GameObject("Child");
        child.transform.SetParent(parent.transform, false);
        child.AddComponent<LifecycleProbe>().label = "child";
        host.Step();
        LifecycleProbe.journal.Clear();

        parent.SetActive(false);
        Assert.Equal(new[] { "child.OnDisable" }, LifecycleProbe.journal);
        // Two more frames must add nothing: a child left running would journal its Update here,
        // and a repeated disable step a second entry.
        host.Step(2);
        Assert.Equal(new[] { "child.OnDisable" }, LifecycleProbe.journal);

        // Both on again: the child wakes with its parent and runs again.
        child.SetActive(true);
        parent.SetActive(true);
        Assert.Contains("child.OnEnable", LifecycleProbe.journal);
    }
}
