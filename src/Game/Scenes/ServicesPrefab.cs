using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The objects that live from the title scene to the end of the run: the log, the game-server services, the
/// settings holder and the player profile with its inventory. Made once; a later title load finds them alive.
/// </summary>
public static class ServicesPrefab
{
    /// <summary>Every server table the profile fetches, inserts and pushes, in table order.</summary>
    public static readonly ServerTableType[] ServerTables = Enum.GetValues<ServerTableType>().Where(PlayerData.HasServerTable).ToArray();

    /// <summary>Makes the kept-alive objects unless a live log shows they already exist.</summary>
    public static bool EnsureCreated()
    {
        if (EngineObject.IsAlive(ServiceLocator.Get<InternalDebug>())) return false;
        CreateServices();
        CreateProfile();
        return true;
    }

    public static GameObject CreateServices()
    {
        // Creation order is wake-up order: the log first, the platform sign-ins, then the server (the profile caches it when it wakes).
        var root = new GameObject("Services");
        Child<InternalDebug>(root, "InternalDebug");
        Child<GooglePlayServicesManager>(root, "GooglePlayServicesManager");
        Child<AppleServicesManager>(root, "AppleServicesManager");
        Child<BackndServicesManager>(root, "BackndServicesManager");
        Child<SettingManager>(root, "SettingManager").soSettings = GameAssets.Settings;
        Child<LoadingManager>(root, "LoadingManager");
        // The REST database client and its version check; the local service they talk to is started by the game.
        var database = Child<DatabaseManager>(root, "DatabaseManager");
        database.baseURL = GameAssets.BaseURL;
        database.versionURL = GameAssets.VersionURL;
        database.pathURL = GameAssets.PathURL;
        Child<VersionManager>(root, "VersionManager");
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    public static PlayerData CreateProfile()
    {
        var root = new GameObject("PlayerData");
        var inventory = Child<Inventory>(root, "Inventory");
        inventory.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        inventory.BuildEntries(); // before the profile wakes and loads the saved state into the entries

        var profile = root.AddComponent<PlayerData>();
        profile.inventory = inventory;
        profile.activeTableTypes = ServerTables.ToList();
        profile.soPlayerGlobalSetting = GameAssets.PlayerGlobalSettings;
        profile.soStatusConfig = GameAssets.StatusCalculationConfig;
        profile.soAIGlobalSetting = GameAssets.AIGlobalSetting;
        profile.playerAIData = GameAssets.HeroAI;
        profile.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        profile.soCompanionGlobalSettings = GameAssets.CompanionGlobalSettings;
        profile.soDungeonGlobalSettings = GameAssets.DungeonGlobalSettings;
        profile.soAdBuffGlobalSettings = GameAssets.AdBuffGlobalSettings;
        profile.soSummonGlobalSettings = GameAssets.SummonGlobalSettings;
        profile.soShopGlobalSettings = GameAssets.ShopGlobalSettings;
        profile.soZadIreGlobalSettings = GameAssets.ZadIreGlobalSettings;
        profile.soDailyMissionQuestGroup = GameAssets.DailyMissionGroup;
        profile.soRepeatableMissionQuestGroup = GameAssets.RepeatableMissionGroup;
        profile.soTutorialQuestMain = GameAssets.TutorialQuestMain;
        EngineObject.DontDestroyOnLoad(root);
        return profile;
    }

    private static T Child<T>(GameObject root, string name) where T : Component, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        return go.AddComponent<T>();
    }
}
