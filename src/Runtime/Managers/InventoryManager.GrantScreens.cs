/*
 * Connects the grant view's events to the roll rules. SubscribeScreens calls this together with
 * the other screen groups, and the handlers are added through Listen under one key.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The grant screen's requests: roll once, keep a slot, start and stop the automatic roll.</summary>
public partial class InventoryManager
{
    private readonly ListenKey grantScreens = new();

    private void SubscribeGrantScreens()
    {
        Listen(grantScreens, () =>
        {
            PartyDetailsGrantView.OnPlayerCompanionRollGrant += RollGrantFromScreen;
            PartyDetailsGrantView.OnTglRollLockedSlotUpdated += TryUpdateIsRollLockedSlotOnPlayerCompanionGrant;
            PartyDetailsGrantView.OnPlayerCompanionAutoRollGrantStarted += BeginAutoRollGrant;
            PartyDetailsGrantView.OnPlayerCompanionAutoRollGrantStopped += EndAutoRollGrant;
        });
    }

    /// <summary>
    /// Passes true so the result is announced by event; the returned bool is dropped, so a refused
    /// roll raises nothing.
    /// </summary>
    private void RollGrantFromScreen(PlayerCompanionData companion) => TryRollGrantPlayerCompanion(companion, true);
}
