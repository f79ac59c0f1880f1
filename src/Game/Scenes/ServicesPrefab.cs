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
    public static readonly ServerTableType[] ServerTables = ProfileTables();

    // A loop rather than a query: the query's code over the enum is compiled on first use, in the frame that makes
    // the start screen's services.
    private static ServerTableType[] ProfileTables()
    {
        var all = Enum.GetValues<ServerTableType>();
        var count = 0;
        foreach (var table in all)
            if (PlayerData.HasServerTable(table)) count++;
        var tables = new ServerTableType[count];
        count = 0;
        foreach (var table in all)
            if (PlayerData.HasServerTable(table)) tables[count++] = table;
        return tables;
    }

    // The services made ahead of the content by EnsureStartServices, whose other half is still owed.
    private static GameObject? owedRest { get => owedRestSlot.value; set => owedRestSlot.value = value; }
    private static readonly WorldSlot<GameObject?> owedRestSlot = new();

    /// <summary>Makes the kept-alive objects unless a live log shows they already exist (or finishes those made ahead).</summary>
    public static bool EnsureCreated()
    {
        if (owedRest is { } root)
        {
            owedRest = null;
            CreateContentServices(root);
            CreateProfile();
            return true;
        }
        if (EngineObject.IsAlive(ServiceLocator.Get<InternalDebug>())) return false;
        CreateServices();
        CreateProfile();
        return true;
    }

    /// <summary>
    /// Makes, ahead of the content, the services the start screen's checks and buttons need (the log, the
    /// sign-ins and the game server's), none of which reads the content; <see cref="EnsureCreated"/> adds the rest,
    /// in the same order, once the content is read. Nothing when the services exist.
    /// </summary>
    public static void EnsureStartServices()
    {
        if (EngineObject.IsAlive(ServiceLocator.Get<InternalDebug>())) return;
        owedRest = CreateStartServices();
    }

    public static GameObject CreateServices()
    {
        var root = CreateStartServices();
        CreateContentServices(root);
        return root;
    }

    private static GameObject CreateStartServices()
    {
        // Creation order is wake-up order: the log first, the platform sign-ins, then the server (the profile caches it when it wakes).
        var root = new GameObject("Services");
        Child<InternalDebug>(root, "InternalDebug");
        Child<GooglePlayServicesManager>(root, "GooglePlayServicesManager");
        Child<AppleServicesManager>(root, "AppleServicesManager");
        Child<BackndServicesManager>(root, "BackndServicesManager");
        EngineObject.DontDestroyOnLoad(root);
        return root;
    }

    private static void CreateContentServices(GameObject root)
    {
        Child<SettingManager>(root, "SettingManager").soSettings = GameAssets.Settings;
        Child<LoadingManager>(root, "LoadingManager");
        // The REST database client and its version check; the local service they talk to is started by the game.
        var database = Child<DatabaseManager>(root, "DatabaseManager");
        database.baseURL = GameAssets.BaseURL;
        database.versionURL = GameAssets.VersionURL;
        database.pathURL = GameAssets.PathURL;
        Child<VersionManager>(root, "VersionManager");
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
        profile.soLoginRewardList = GameAssets.LoginRewardList;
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
