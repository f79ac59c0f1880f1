/*
 * Holds the player's possessions as arrays of entries, along with what is equipped, which party
 * and skill slots are open, and which companions and skill preset are chosen. Equipment is
 * referred to by index, while the party is kept both as companion IDs and as references to the
 * companion entries. Public fields hold the state and the properties only pass it through, so
 * assigning one runs no check, save or event. Awake prepares the party array before the component
 * is used in play.
 */
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// Everything the player owns. Every item, companion and skill of the game has an entry from the start (see
/// <see cref="BuildEntries"/>); owning is a count or an unlocked flag, never adding or removing an entry.
/// The profile writes the saved state into the entries, the inventory manager changes them in play.
/// </summary>
public partial class Inventory : MonoBehaviour
{
    /// <summary>
    /// Sets the length of isSkillSlotsUnlocked below. PartySlotCount does the same for the party's
    /// unlock flags, whereas the array of chosen companions takes its length from the settings in
    /// Awake.
    /// </summary>
    public const int SkillSlotCount = 4;
    public const int PartySlotCount = 4;

    public bool isOnValidateRunning;
    public bool isUnlockAllCompanionAtStart;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public PlayerItem[] weaponItems = Array.Empty<PlayerItem>();
    public PlayerItem[] gloveItems = Array.Empty<PlayerItem>();
    public PlayerItem[] armorItems = Array.Empty<PlayerItem>();
    public PlayerItem[] helmetItems = Array.Empty<PlayerItem>();
    public PlayerItem[] skinItems = Array.Empty<PlayerItem>();
    public PlayerItem[] companionItems = Array.Empty<PlayerItem>();
    public Item[] consumableItems = Array.Empty<Item>();
    public PlayerCompanionData[] playerCompanionDatas = Array.Empty<PlayerCompanionData>();
    public PlayerSkill[] playerSkills = Array.Empty<PlayerSkill>();
    public bool[] isSkillSlotsUnlocked = new bool[SkillSlotCount];
    /// <summary>
    /// The equipped indexes start at -1, which is no valid array position, so code must test for it
    /// before indexing an item array.
    /// </summary>
    public int equippedWeaponIndex = -1;
    public int equippedGloveIndex = -1;
    public int equippedArmorIndex = -1;
    public int equippedHelmetIndex = -1;
    public int equippedSkinIndex = -1;
    public int[] selectedPlayerCompanionIDs = Array.Empty<int>();
    public PlayerCompanionData?[] selectedPlayerCompanionDatas = Array.Empty<PlayerCompanionData?>();
    public bool[] isSelectedPlayerCompanionSlotsUnlocked = new bool[PartySlotCount];
    public int selectedPlayerSkillPresetID;
    public int curUnlockedSkillPresetSlotCount = 1;
    public PlayerSkillPreset[] playerSkillPresets = Array.Empty<PlayerSkillPreset>();

    /// <summary>
    /// The array properties without a setter protect only the reference: callers can still change
    /// the elements, and such a change is seen by every holder of the same array.
    /// </summary>
    public PlayerItem[] WeaponItems => weaponItems;
    public PlayerItem[] GloveItems => gloveItems;
    public PlayerItem[] ArmorItems => armorItems;
    public PlayerItem[] HelmetItems => helmetItems;
    public PlayerItem[] SkinItems => skinItems;
    public PlayerItem[] CompanionItems => companionItems;
    public Item[] ConsumableItems => consumableItems;
    public PlayerCompanionData[] PlayerCompanionDatas => playerCompanionDatas;
    public PlayerSkill[] PlayerSkills => playerSkills;
    public bool[] IsSkillSlotsUnlocked => isSkillSlotsUnlocked;
    public int EquippedWeaponIndex { get => equippedWeaponIndex; set => equippedWeaponIndex = value; }
    public int EquippedGloveIndex { get => equippedGloveIndex; set => equippedGloveIndex = value; }
    public int EquippedArmorIndex { get => equippedArmorIndex; set => equippedArmorIndex = value; }
    public int EquippedHelmetIndex { get => equippedHelmetIndex; set => equippedHelmetIndex = value; }
    public int EquippedSkinIndex { get => equippedSkinIndex; set => equippedSkinIndex = value; }
    public int[] SelectedPlayerCompanionIDs => selectedPlayerCompanionIDs;
    public PlayerCompanionData?[] SelectedPlayerCompanionDatas { get => selectedPlayerCompanionDatas; set => selectedPlayerCompanionDatas = value; }
    public bool[] IsSelectedPlayerCompanionSlotsUnlocked => isSelectedPlayerCompanionSlotsUnlocked;
    public int SelectedPlayerSkillPresetID { get => selectedPlayerSkillPresetID; set => selectedPlayerSkillPresetID = value; }
    public int CurUnlockedSkillPresetSlotCount { get => curUnlockedSkillPresetSlotCount; set => curUnlockedSkillPresetSlotCount = value; }
    public PlayerSkillPreset[] PlayerSkillPresets { get => playerSkillPresets; set => playerSkillPresets = value; }

    protected override void Awake()
    {
        // Missing settings count as 0 and a negative maximum is raised to 0, because a negative
        // array length would throw.
        var size = Math.Max(0, soItemGlobalSettings?.data.maxSelectedPlayerCompanion ?? 0);
        // An array that already has slots is kept, so a party set before Awake is not wiped. A new
        // one has only null elements, each an empty party slot.
        if (selectedPlayerCompanionDatas.Length == 0) selectedPlayerCompanionDatas = new PlayerCompanionData?[size];
    }
}
