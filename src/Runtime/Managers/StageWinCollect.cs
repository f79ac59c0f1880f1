using System.Collections;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// A stage win's pickups as a routine made once and run again at each win: wait a moment, send every pickup still
/// out flying to the hero, wait for the fade, clear them. Its waits are kept while the delays stay the same, so a
/// win allocates nothing; a win that comes while the last one still runs gets a routine of its own, as before.
/// </summary>
internal sealed class StageWinCollect : IEnumerator
{
    private readonly ItemDropObjectManager manager;
    private WaitForSeconds? beforeFlight;
    private WaitForSeconds? beforeClear;
    private int step;

    public StageWinCollect(ItemDropObjectManager manager) => this.manager = manager;

    /// <summary>False from a start until the pickups are cleared (or for good, when the routine was stopped on the way).</summary>
    public bool finished { get; private set; } = true;

    public object? Current { get; private set; }

    public void Restart()
    {
        step = 0;
        finished = false;
        Current = null;
    }

    public bool MoveNext()
    {
        switch (step++)
        {
            case 0:
                Current = Kept(ref beforeFlight, manager.collectCoinDropDelay);
                return true;
            case 1:
                manager.SendPickupsToHero();
                Current = Kept(ref beforeClear, manager.stageEndFadeDelay);
                return true;
            case 2:
                finished = true;
                Current = null;
                manager.ClearSpawnedItemDropObjects();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Restart();

    private static WaitForSeconds Kept(ref WaitForSeconds? kept, float seconds) =>
        kept is { } wait && wait.seconds == seconds ? wait : kept = new WaitForSeconds(seconds);
}
