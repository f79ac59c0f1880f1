using System.Runtime.CompilerServices;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The children of one target pool that are switched on and carry a unit, in child order, shared by every unit
/// searching that pool. The pool holds every pooled enemy, most of them parked, and is searched several times a
/// second: the walk over the whole pool is made again only once a unit came on or went off (a unit's object
/// switching on or off reaches its unit), the pool gained or lost a child or one of those found moved; each search
/// checks the few found for being on and alive at that moment.
/// </summary>
internal sealed class TargetPoolScan
{
    private static readonly ConditionalWeakTable<Transform, TargetPoolScan> scans = new();

    private readonly Transform pool;
    private readonly List<int> foundAt = new(32);
    private readonly List<Transform> found = new(32);
    private readonly List<AIBase> foundUnits = new(32);
    // The unit on each child by child index, so a walk does not look each one up again.
    private Transform?[] children = Array.Empty<Transform?>();
    private AIBase?[] units = Array.Empty<AIBase?>();
    private int walkedSwitches = -1;
    private int walkedChildCount = -1;

    private TargetPoolScan(Transform pool) => this.pool = pool;

    public static TargetPoolScan For(Transform pool) => scans.GetValue(pool, p => new TargetPoolScan(p));

    /// <summary>Adds to <paramref name="into"/> the children that are on and carry a living unit, in child order.</summary>
    public void Fill(List<Transform> into)
    {
        var count = pool.childCount;
        if (walkedSwitches != AIBase.UnitsSwitched || walkedChildCount != count || !StillInPlace())
            Walk(count);
        for (var i = 0; i < found.Count; i++)
        {
            var child = found[i];
            if (child.gameObject.activeInHierarchy && foundUnits[i].CurrentState != AIState.Dead) into.Add(child);
        }
    }

    private bool StillInPlace()
    {
        for (var i = 0; i < found.Count; i++)
            if (!ReferenceEquals(pool.GetChild(foundAt[i]), found[i]) || !EngineObject.IsAlive(foundUnits[i])) return false;
        return true;
    }

    private void Walk(int count)
    {
        walkedSwitches = AIBase.UnitsSwitched;
        walkedChildCount = count;
        foundAt.Clear();
        found.Clear();
        foundUnits.Clear();
        if (children.Length < count)
        {
            var size = Math.Max(count, Math.Max(16, children.Length * 2));
            Array.Resize(ref children, size);
            Array.Resize(ref units, size);
        }
        for (var i = 0; i < count; i++)
        {
            var child = pool.GetChild(i);
            // Most of the pool is parked: its own switch turns those away before the walk up the parents.
            var go = child.gameObject;
            if (!go.activeSelf || !go.activeInHierarchy) continue;
            var unit = UnitAt(i, child);
            if (unit is null) continue;
            foundAt.Add(i);
            found.Add(child);
            foundUnits.Add(unit);
        }
    }

    /// <summary>What <c>GetComponent&lt;AIBase&gt;</c> answers for the child, looked up again when the child or its unit changed.</summary>
    private AIBase? UnitAt(int index, Transform child)
    {
        var unit = units[index];
        if (ReferenceEquals(children[index], child) && unit is not null && EngineObject.IsAlive(unit)) return unit;
        // A child without a unit is asked again next time: one may be added to it later.
        unit = child.GetComponent<AIBase>();
        children[index] = child;
        units[index] = unit;
        return unit;
    }
}
