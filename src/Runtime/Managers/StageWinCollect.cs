using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// A stage win's pickups as a routine made once and run again at each win: wait a moment, send every pickup still
/// out flying to the hero, wait for the fade, clear them. Its waits are kept while the delays stay the same, so a
/// win allocates nothing; a win that comes while the last one still runs gets a routine of its own, as before.
/// </summary>
internal sealed class StageWinCollect : ReusedRoutine
{
    private readonly ItemDropObjectManager manager;
    private WaitForSeconds? beforeFlight;
    private WaitForSeconds? beforeClear;

    public StageWinCollect(ItemDropObjectManager manager) => this.manager = manager;

    protected override int Waits => 2;

    protected override object? Step(int index)
    {
        if (index == 0) return Kept(ref beforeFlight, manager.collectCoinDropDelay);
        manager.SendPickupsToHero();
        return Kept(ref beforeClear, manager.stageEndFadeDelay);
    }

    protected override void End() => manager.ClearSpawnedItemDropObjects();

    private static WaitForSeconds Kept(ref WaitForSeconds? kept, float seconds) =>
        kept is { } wait && wait.seconds == seconds ? wait : kept = new WaitForSeconds(seconds);
}
