using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>
/// The player's inventory as one skill family shares it: asked for through the family's request event, kept
/// once received and read for the player's skill records. Each family holds its own link. An inventory of an
/// earlier scene is gone once that scene unloads; it counts as missing then and is asked for again.
/// </summary>
public sealed class SkillInventoryLink
{
    private Inventory? inventory;
    private bool isReady;

    public Inventory? Inventory => inventory;

    /// <summary>True once an inventory was received; a reset clears it.</summary>
    public bool IsReady => isReady;

    public bool IsUsable => isReady && EngineObject.IsAlive(inventory);

    /// <summary>
    /// Raises <paramref name="request"/> with <paramref name="answer"/> while no usable inventory is kept. With
    /// <paramref name="orFromProfile"/>, an unanswered request is answered with the profile's inventory, which is
    /// the one the inventory manager would have given.
    /// </summary>
    public void RequestIfMissing(Action<Action<Inventory>>? request, Action<Inventory> answer, bool orFromProfile = false)
    {
        if (!IsUsable && request != null) request(answer);
        if (orFromProfile && !IsUsable && PlayerData.Instance?.Inventory is { } owned && EngineObject.IsAlive(owned)) answer(owned);
    }

    /// <summary>Keeps <paramref name="received"/> unless a usable inventory is kept already; true when it was taken.</summary>
    public bool Accept(Inventory received)
    {
        if (IsUsable) return false;
        inventory = received;
        isReady = true;
        return true;
    }

    /// <summary>The player's record of <paramref name="skill"/>; false, with nothing looked up, while no usable inventory is kept.</summary>
    public bool TryGetRecord(SOSkill? skill, out PlayerSkill? record)
    {
        record = null;
        if (!IsUsable || skill == null) return false;
        record = inventory!.GetPlayerSkillBySkillID(skill.skillID);
        return true;
    }

    /// <summary>Forgets the inventory (a new profile or a test).</summary>
    public void Forget()
    {
        inventory = null;
        isReady = false;
    }
}
