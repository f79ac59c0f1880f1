/*
 * Maps each server table to its name and holds the column names shared by the code that builds and
 * reads rows. It also gives that code non-null access to scene objects and assets that may be
 * unassigned: Inv and TutorialTotals create a stand-alone object on first use, while AdBuffCount
 * and DungeonAssets answer as empty. Callers can thus convert rows without checking for a loaded
 * scene.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Names of the server tables and columns. These are the wire format: never rename them.</summary>
public partial class PlayerData
{
    public const string InfoColumn = "info";
    public const string MainColumn = "main";
    public const string OtherColumn = "other";
    public const string StagesColumn = "stages";
    /// <summary>
    /// Used by both growth rows, so a change here reaches two tables.
    /// </summary>
    public const string LevelsColumn = "levels";
    public const string MainDataColumn = "mainData";
    public const string ConsumableColumn = "consumable";
    public const string SettingColumn = "setting";

    public SOAdBuffGlobalSettings? soAdBuffGlobalSettings;

    /// <summary>
    /// A new ServerTableType needs its own arm: an unlisted one gets an empty name and no
    /// exception. The name is also the key under which a row's last update is looked up, so it must
    /// match exactly, as "Growth_LevelUps" does for GrowthLevelUps.
    /// </summary>
    public static string GetTableNameInString(ServerTableType table) =>
        table switch
        {
            ServerTableType.PlayerInfo => "Player_Info",
            ServerTableType.Resources => "Resources",
            ServerTableType.Stages => "Stages",
            ServerTableType.GrowthUpgrades => "Growth_Upgrades",
            ServerTableType.GrowthLevelUps => "Growth_LevelUps",
            ServerTableType.ItemGeneral => "Item_General",
            ServerTableType.Items => "Items",
            ServerTableType.Equipments => "Equipments",
            ServerTableType.Companions => "Companions",
            ServerTableType.CompanionGeneral => "Companion_General",
            ServerTableType.Summon => "Summon",
            ServerTableType.Tutorial => "Tutorial",
            ServerTableType.LoginRewards => "Login_Rewards",
            ServerTableType.SkillGeneral => "Skill_General",
            ServerTableType.Skills => "Skills",
            ServerTableType.AdData => "Ad_Data",
            ServerTableType.Settings => "Settings",
            _ => string.Empty,
        };

    internal static readonly ItemType[] EquippableKinds = { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet, ItemType.Skin };

    // Without a scene inventory the profile works on an empty one of its own; the inventory field stays unset.
    private Inventory? detachedInventory;

    /// <summary>
    /// The assigned inventory wins from the moment it is set. Until then repeated calls return the
    /// same detached object, so what one conversion puts in, the next one finds; nothing here
    /// carries its contents over.
    /// </summary>
    internal Inventory Inv => inventory ?? (detachedInventory ??= new Inventory());

    private SOTutorialQuestMain? detachedTutorial;

    internal SOTutorialQuestMain TutorialTotals => soTutorialQuestMain ?? (detachedTutorial ??= new SOTutorialQuestMain());

    /// <summary>
    /// The null check covers the settings asset only; an assigned asset must have its
    /// adBuffSettings array.
    /// </summary>
    internal int AdBuffCount => soAdBuffGlobalSettings?.adBuffSettings.Length ?? 0;

    internal SODungeonData[] DungeonAssets => soDungeonGlobalSettings?.data.soDungeonDatas ?? Array.Empty<SODungeonData>();
}
