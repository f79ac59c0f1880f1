using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// What the inventory rows read and fill: the inventory itself, the running totals the tutorial quests count,
/// the tuning that says which things and slots exist, and the profile's follow-ups once things are unlocked.
/// </summary>
internal interface IInventoryRowValues
{
    Inventory Inv { get; }

    SOTutorialQuestMain TutorialTotals { get; }

    SOItemGlobalSettings? ItemSettings { get; }

    SOCompanionGlobalSettings? CompanionSettings { get; }

    void UpdateItemIsUnlockedToDatabase(PlayerItem item);

    void UpdatePlayerSkillsCanUnlock();
}
