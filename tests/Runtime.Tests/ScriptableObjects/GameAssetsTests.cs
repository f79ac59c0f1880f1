/*
 * Runs the asset catalogue against JSON files that each test writes into a temporary folder. The
 * constructor points ContentLoader at that folder and clears GameAssets, since the root and the
 * loaded objects are static and would otherwise carry over from earlier use. A test then writes
 * its files, asks GameAssets for them by name and checks the objects and the captured log. Dispose
 * puts the former root back and clears the catalogue again.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;

/// <summary>Loading from a private content folder: shared references, fallbacks and the error lines.</summary>
public sealed class GameAssetsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the root before the
    /// constructor replaces it.
    /// </summary>
    private readonly string previousRoot = ContentLoader.Root;
    private readonly TempFolder temp = new("dovozovo-assets", create: false);
    private string root => temp.path;
    private readonly LogCapture capture = new();

    public GameAssetsTests()
    {
        // This creates the missing parent folders too, so the root itself, which TempFolder was
        // told not to create, comes into being here.
        Directory.CreateDirectory(Path.Combine(root, "data"));
        ContentLoader.Root = root;
        GameAssets.Clear();
    }

    public void Dispose()
    {
        capture.Dispose();
        // The root goes back before the catalogue is cleared, so whatever loads next reads the
        // former content. The folder is deleted last, when the loader no longer points at it.
        ContentLoader.Root = previousRoot;
        GameAssets.Clear();
        temp.Dispose();
    }

    /// <summary>
    /// The file name without its extension is the asset's name. Write a file before the first Get
    /// of that name, because a loaded object is kept and handed out again.
    /// </summary>
    private void Write(string name, string json) => File.WriteAllText(Path.Combine(root, "data", name + ".json"), json);

    [Fact]
    public void EveryReferenceToANameIsTheSameObject()
    {
        Write("Skill_A", """{ "skillID": 4, "skillName": "A", "skillTime": 2 }""");
        Write("AI_One", """{ "baseAtk": 3, "skills": ["Skill_A"] }""");
        Write("AI_Two", """{ "skills": ["Skill_A", { "skillID": 9 }] }""");
        var one = GameAssets.Get<SOAI>("AI_One")!;
        var two = GameAssets.Get<SOAI>("AI_Two")!;
        Assert.Equal(3, one.baseAtk);
        Assert.Same(one.skills[0], two.skills[0]);
        Assert.Equal(9, two.skills[1].skillID); // written in place
        // The change is made through the second AI and read back through the catalogue, which
        // works only if the reference and the catalogue share one object.
        two.skills[0].SkillTime = 7f;
        Assert.Equal(7f, GameAssets.Get<SOSkill>("Skill_A")!.skillTime);
        Assert.Equal("Skill_A", GameAssets.NameOf(one.skills[0]));
        Assert.Null(GameAssets.NameOf(two.skills[1]));
        Assert.Single(GameAssets.Loaded<SOSkill>()); // only named assets are catalogued
    }

    [Fact]
    public void AMissingGameWideAssetIsLoggedAndReplacedByAnEmptyOne()
    {
        // No file is written in this test, so each settings asset read here is an empty
        // replacement. Callers get usable defaults instead of null.
        var items = GameAssets.ItemGlobalSettings;
        Assert.Same(items, GameAssets.ItemGlobalSettings);
        Assert.True(capture.Contains("SOItemGlobalSettings.json", LogType.Error));
        Assert.Null(items.GetItemData(ItemType.Weapon, 0, 0));
        Assert.Equal(-1, items.GetConsumableRewardIndex(new SOItemData()));
        Assert.Equal(1, GameAssets.PlayerGlobalSettings.data.baseLevel);
        // Without a cost table the price is the largest long, not zero, so missing content can't
        // make an upgrade free.
        Assert.Equal(long.MaxValue, GameAssets.StatusCalculationConfig.GetStatusUpgradeCost(StatusType.Attack, 1));
        Assert.Equal(-1, GameAssets.AIGlobalSetting.GetExpTableIndexByLevel(1));
        Assert.True(GameAssets.Settings.isCameraShake);
    }

    [Fact]
    public void AMissingReferenceNamesTheFileAndTheField()
    {
        Write("Companion_X", """{ "data": { "soAI": "AI_Gone", "companionID": 1 } }""");
        var companion = GameAssets.Get<SOCompanionData>("Companion_X")!;
        Assert.Null(companion.data.soAI);
        Assert.Equal(1, companion.data.companionID);
        // The message gives the top-level field 'data', not the nested 'soAI' that holds the name.
        // The rest of the file still loads, with null in place of the reference.
        Assert.True(capture.Contains("Companion_X.json' field 'data' names SOAI 'AI_Gone'", LogType.Error));
    }

    [Fact]
    public void AMalformedFileNamesTheFileAndThePlaceInIt()
    {
        // A string stands where a number belongs. The settings then come back with their default
        // volume of 1, and the log names the field.
        Write("SOSettings", """{ "bgmVolume": "loud" }""");
        var settings = GameAssets.Settings;
        Assert.Equal(1f, settings.bgmVolume);
        Assert.True(capture.Contains("malformed asset file", LogType.Error));
        Assert.True(capture.Contains("bgmVolume", LogType.Error));
    }

    [Fact]
    public void ANameOfAnotherTypeOrACycleGivesNothing()
    {
        Write("Skill_B", """{ "skillID": 1 }""");
        Assert.NotNull(GameAssets.Get<SOSkill>("Skill_B"));
        // The name is already loaded as a skill. Asking for it as another type gives null and an
        // error rather than a failed cast.
        Assert.Null(GameAssets.Get<SOAI>("Skill_B"));
        Assert.True(capture.Contains("is a SOSkill, not a SOAI", LogType.Error));

        Write("ItemUpgrade_Loop", """{ "data": { "soItemDatas": ["Item_Loop"] } }""");
        Write("Item_Loop", """{ "data": { "itemID": 5 } }""");
        Assert.Single(GameAssets.Get<SOItemUpgradeData>("ItemUpgrade_Loop")!.data.soItemDatas);
    }

    [Fact]
    public void GameWideAssetsLoadTheirWholeGraph()
    {
        Write("SOItemGlobalSettings", """
            { "data": { "soWeaponItemDatas": ["Item_W"], "weaponSOItemUpgradeData": "ItemUpgrade_W",
                        "soCompanionGlobalSettings": "SOCompanionGlobalSettings" } }
            """);
        Write("Item_W", """{ "data": { "type": "Weapon", "itemID": 0, "rarity": "Rare" } }""");
        Write("ItemUpgrade_W", """{ "data": { "type": 1, "soItemDatas": ["Item_W"] } }""");
        Write("SOCompanionGlobalSettings", """{ "data": { "maxCompanionLevel": 30 } }""");
        GameAssets.LoadAll();
        var items = GameAssets.ItemGlobalSettings;
        // Item_W is reached by two routes, straight from the item settings and through
        // ItemUpgrade_W. Both must end at the same object, or a change made through one wouldn't
        // show in the other.
        Assert.Same(items.data.soWeaponItemDatas[0], items.GetItemUpgradeData(ItemType.Weapon)!.data.soItemDatas[0]);
        Assert.Equal(Rarity.Rare, items.GetItemData(ItemType.Weapon, 0, 0)!.data.rarity);
        Assert.Same(GameAssets.CompanionGlobalSettings, items.data.soCompanionGlobalSettings);
        Assert.Equal(30, GameAssets.CompanionGlobalSettings.data.maxCompanionLevel);
    }
}
