/*
 * Lists the condition kinds a Requirement can carry beside its value.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum RequirementType : byte
{
    /// <summary>
    /// Being 0, this is what a default Requirement holds.
    /// </summary>
    Nothing = 0,
    PlayerLevel = 1,
    Premium1 = 2,
    Premium2 = 3,
    AtkUpgradeLevel = 10,
    CanNotBeFulfilled = 254,
}
