using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// A unit's death as a coroutine made once and run again at each death: wait out the death animation, fade the
/// skeleton for a second, switch the unit off. The waits are kept too, so a death allocates nothing.
/// </summary>
internal sealed class DeathSequence : ReusedRoutine
{
    private static readonly WaitForSeconds FadeTime = new(1f);
    // One wait for each length of death animation, shared by every unit: a wait is never changed once made, the
    // lengths are the few clips' own, and a unit whose deaths play clips of different lengths, or a copy dying for
    // the first time, then makes none.
    [ProcessWide("waits that never change once made, one for each clip length, the same for every world")]
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> AnimationWaits = new();
    private readonly AIBase unit;

    public DeathSequence(AIBase unit) => this.unit = unit;

    protected override int Waits => 2;

    protected override object? Step(int index)
    {
        if (index == 0)
        {
            // The factory is static, so a length already kept costs only the look-up.
            return AnimationWaits.GetOrAdd(unit.DeathAnimationLength(), static l => new WaitForSeconds(l));
        }
        unit.StartDeathFade();
        return FadeTime;
    }

    protected override void End() => unit.gameObject.SetActive(false);
}
