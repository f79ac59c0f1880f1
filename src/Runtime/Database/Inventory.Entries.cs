using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Making one entry per item, companion and skill of the game, before the profile loads into them.</summary>
public partial class Inventory
{
    /// <summary>The skill presets every player has; the preset toggles show this many.</summary>
    public const int SkillPresetCount = 3;

    /// <summary>
    /// Builds every entry from the item settings, all unowned, nothing equipped and every preset slot empty.
    /// The profile's load then writes the saved counts, levels and flags into them.
    /// </summary>
    public void BuildEntries()
    {
        var d = soItemGlobalSettings?.data;
        if (d == null) return;
        weaponItems = Equipment(d.soWeaponItemDatas);
        gloveItems = Equipment(d.soGloveItemDatas);
        armorItems = Equipment(d.soArmorItemDatas);
        helmetItems = Equipment(d.soHelmetItemDatas);
        skinItems = Equipment(d.soSkinItemDatas);
        companionItems = Equipment(d.soCompanionItemDatas);

        var consumables = new List<Item>();
        foreach (var c in d.soConsumableItemDatas ?? Array.Empty<SOItemData>())
            if (c != null) consumables.Add(new Item(c, 0));
        consumableItems = consumables.ToArray();

        var companions = new List<PlayerCompanionData>();
        foreach (var c in d.soCompanionDatas ?? Array.Empty<SOCompanionData>())
            if (c != null) companions.Add(new PlayerCompanionData { soCompanionData = c, level = 1, isUnlocked = isUnlockAllCompanionAtStart });
        playerCompanionDatas = companions.ToArray();

        // A skill's book is the book at the same position of the book list.
        var skills = d.soPlayerSkills ?? Array.Empty<SOSkill>();
        var books = d.soSkillBookDatas ?? Array.Empty<SOItemData>();
        var owned = new List<PlayerSkill>();
        for (var i = 0; i < skills.Length; i++)
            if (skills[i] != null) owned.Add(new PlayerSkill { soSkill = skills[i], soSkillBookItem = i < books.Length ? books[i] : null, level = 1 });
        playerSkills = owned.ToArray();

        equippedWeaponIndex = equippedGloveIndex = equippedArmorIndex = equippedHelmetIndex = equippedSkinIndex = -1;
        var party = Math.Max(0, d.maxSelectedPlayerCompanion);
        selectedPlayerCompanionIDs = Enumerable.Repeat(-1, party).ToArray();
        selectedPlayerCompanionDatas = new PlayerCompanionData?[party];
        isSelectedPlayerCompanionSlotsUnlocked = new bool[PartySlotCount];
        isSkillSlotsUnlocked = new bool[SkillSlotCount];
        playerSkillPresets = new PlayerSkillPreset[SkillPresetCount];
        for (var p = 0; p < playerSkillPresets.Length; p++)
            playerSkillPresets[p] = new PlayerSkillPreset { skillIDs = Enumerable.Repeat(-1, SkillSlotCount).ToArray() };
        selectedPlayerSkillPresetID = 0;
    }

    private static PlayerItem[] Equipment(SOItemData[]? definitions)
    {
        var result = new List<PlayerItem>();
        foreach (var d in definitions ?? Array.Empty<SOItemData>())
            if (d != null) result.Add(new PlayerItem { item = new Item(d, 0), level = 1 });
        return result.ToArray();
    }
}
