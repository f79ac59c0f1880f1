using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The grant screen's requests: roll once, keep a slot, start and stop the automatic roll.</summary>
public partial class InventoryManager
{
    private void SubscribeGrantScreens()
    {
        Listen(() =>
        {
            PartyDetailsGrantView.OnPlayerCompanionRollGrant += RollGrantFromScreen;
            PartyDetailsGrantView.OnTglRollLockedSlotUpdated += TryUpdateIsRollLockedSlotOnPlayerCompanionGrant;
            PartyDetailsGrantView.OnPlayerCompanionAutoRollGrantStarted += BeginAutoRollGrant;
            PartyDetailsGrantView.OnPlayerCompanionAutoRollGrantStopped += EndAutoRollGrant;
        });
    }

    private void RollGrantFromScreen(PlayerCompanionData companion) => TryRollGrantPlayerCompanion(companion, true);
}
