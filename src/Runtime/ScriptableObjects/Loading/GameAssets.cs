using System.Runtime.CompilerServices;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;
using Ziradodu.Engine.Assets;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// The catalogue of settings assets. Each asset is one file content/data/NAME.json, loaded once per world and shared within it:
/// every reference to a name yields the same object, so run-time writes to an asset (a skill's duration,
/// generated upgrade rows) are seen by all its holders, as with scene-loaded assets.
/// A game-wide asset is named after its type (content/data/SOSettings.json); a missing or malformed one is
/// logged and replaced by an empty asset whose look-ups answer nothing, -1, 0 or an empty record.
/// </summary>
public static class GameAssets
{
    /// <summary>The hero's unit template.</summary>
    public const string HeroAIName = "AI_Hero";

    // Each world reads its own copy: the game writes to its assets as it runs, and one world's writes are not
    // another's.
    private static Dictionary<string, object?> byName => byNameSlot.value;
    private static readonly WorldSlot<Dictionary<string, object?>> byNameSlot = new(() => new(StringComparer.Ordinal));
    // The names too: a world that clears its assets must not forget the names another world's assets go by.
    private static ConditionalWeakTable<object, string> names => namesSlot.value;
    private static readonly WorldSlot<ConditionalWeakTable<object, string>> namesSlot = new(() => new());
    private static Stack<string> loading => loadingSlot.value;
    private static readonly WorldSlot<Stack<string>> loadingSlot = new(() => new());
    private static Stack<string> fieldPath => fieldPathSlot.value;
    private static readonly WorldSlot<Stack<string>> fieldPathSlot = new(() => new());

    /// <summary>
    /// The game-wide assets that <see cref="LoadAll"/> loads; every other asset hangs off these.
    /// Other features add their own root here (name, loader) before the game calls <see cref="LoadAll"/>.
    /// </summary>
    [ProcessWide("the list of root assets is fixed for the build; each world loads them for itself")]
    public static readonly List<(string name, Func<object?> load)> Roots = new()
    {
        (nameof(SOSettings), () => Get<SOSettings>()),
        (nameof(SOTimeGlobalSettings), () => Get<SOTimeGlobalSettings>()),
        (nameof(SOUIGlobalSettings), () => Get<SOUIGlobalSettings>()),
        (nameof(SOAIGlobalSetting), () => Get<SOAIGlobalSetting>()),
        (nameof(SOPlayerGlobalSettings), () => Get<SOPlayerGlobalSettings>()),
        (nameof(SOStatusCalculationConfig), () => Get<SOStatusCalculationConfig>()),
        (nameof(SOItemGlobalSettings), () => Get<SOItemGlobalSettings>()),
        (nameof(SOCompanionGlobalSettings), () => Get<SOCompanionGlobalSettings>()),
        (nameof(SOSummonGlobalSettings), () => Get<SOSummonGlobalSettings>()),
        (nameof(SOShopGlobalSettings), () => Get<SOShopGlobalSettings>()),
        (nameof(SOZadIreGlobalSettings), () => Get<SOZadIreGlobalSettings>()),
        (nameof(SOItemDropObjectGlobalSettings), () => Get<SOItemDropObjectGlobalSettings>()),
        (nameof(VersionURL), () => Get<VersionURL>()),
        (nameof(BaseURL), () => Get<BaseURL>()),
        (nameof(PathURL), () => Get<PathURL>()),
        (nameof(SOPrefabLibrary), () => Get<SOPrefabLibrary>()),
        (HeroAIName, () => Get<SOAI>(HeroAIName)),
        (nameof(SOChapterGlobalSettings), () => Get<SOChapterGlobalSettings>()),
        (DailyMissionGroupName, () => Get<SOQuestGroup>(DailyMissionGroupName)),
        (RepeatableMissionGroupName, () => Get<SOQuestGroup>(RepeatableMissionGroupName)),
        (nameof(SOTutorialQuestMain), () => Get<SOTutorialQuestMain>()),
        (nameof(SOStageDropGlobalSettings), () => Get<SOStageDropGlobalSettings>()),
        (nameof(SOSpawnerGlobalSettings), () => Get<SOSpawnerGlobalSettings>()),
        (nameof(SOCameraGlobalSettings), () => Get<SOCameraGlobalSettings>()),
        (nameof(Ziradodu.Shared.CameraConfigurationData), () => Get<Ziradodu.Shared.CameraConfigurationData>()),
        (nameof(SOAdBuffGlobalSettings), () => Get<SOAdBuffGlobalSettings>()),
        (nameof(SOAdsMediationSettings), () => Get<SOAdsMediationSettings>()),
        (nameof(SODungeonGlobalSettings), () => Get<SODungeonGlobalSettings>()),
        (nameof(SODeradedaraduGlobalSettings), () => Get<SODeradedaraduGlobalSettings>()),
        (nameof(SOEnemyGlobalSettings), () => Get<SOEnemyGlobalSettings>()),
        (nameof(SOLoginRewardList), () => Get<SOLoginRewardList>()),
        (nameof(SOOfflineRewardGlobalSettings), () => Get<SOOfflineRewardGlobalSettings>()),
        (nameof(SOMail), () => Get<SOMail>()),
    };

    public static SOSettings Settings => Get<SOSettings>();
    public static SOTimeGlobalSettings TimeGlobalSettings => Get<SOTimeGlobalSettings>();
    public static SOUIGlobalSettings UIGlobalSettings => Get<SOUIGlobalSettings>();
    public static SOAIGlobalSetting AIGlobalSetting => Get<SOAIGlobalSetting>();
    public static SOPlayerGlobalSettings PlayerGlobalSettings => Get<SOPlayerGlobalSettings>();
    public static SOStatusCalculationConfig StatusCalculationConfig => Get<SOStatusCalculationConfig>();
    public static SOItemGlobalSettings ItemGlobalSettings => Get<SOItemGlobalSettings>();
    public static SOCompanionGlobalSettings CompanionGlobalSettings => Get<SOCompanionGlobalSettings>();
    public static SOSummonGlobalSettings SummonGlobalSettings => Get<SOSummonGlobalSettings>();
    public static SOShopGlobalSettings ShopGlobalSettings => Get<SOShopGlobalSettings>();
    public static SOZadIreGlobalSettings ZadIreGlobalSettings => Get<SOZadIreGlobalSettings>();
    public static SOItemDropObjectGlobalSettings ItemDropObjectGlobalSettings => Get<SOItemDropObjectGlobalSettings>();
    public static VersionURL VersionURL => Get<VersionURL>();
    public static BaseURL BaseURL => Get<BaseURL>();
    public static PathURL PathURL => Get<PathURL>();
    public static SOChapterGlobalSettings ChapterGlobalSettings => Get<SOChapterGlobalSettings>();
    public const string DailyMissionGroupName = "MissionGroup_Daily";
    public const string RepeatableMissionGroupName = "MissionGroup_Repeatable";
    public static SOQuestGroup DailyMissionGroup => Get<SOQuestGroup>(DailyMissionGroupName) ?? new SOQuestGroup();
    public static SOQuestGroup RepeatableMissionGroup => Get<SOQuestGroup>(RepeatableMissionGroupName) ?? new SOQuestGroup();
    public static SOTutorialQuestMain TutorialQuestMain => Get<SOTutorialQuestMain>();
    public static SOStageDropGlobalSettings StageDropGlobalSettings => Get<SOStageDropGlobalSettings>();
    public static SOSpawnerGlobalSettings SpawnerGlobalSettings => Get<SOSpawnerGlobalSettings>();
    public static SOCameraGlobalSettings CameraGlobalSettings => Get<SOCameraGlobalSettings>();
    public static SOAdBuffGlobalSettings AdBuffGlobalSettings => Get<SOAdBuffGlobalSettings>();
    public static SOAdsMediationSettings AdsMediationSettings => Get<SOAdsMediationSettings>();
    public static SODungeonGlobalSettings DungeonGlobalSettings => Get<SODungeonGlobalSettings>();
    public static SODeradedaraduGlobalSettings DeradedaraduGlobalSettings => Get<SODeradedaraduGlobalSettings>();
    public static SOLoginRewardList LoginRewardList => Get<SOLoginRewardList>();
    public static SOOfflineRewardGlobalSettings OfflineRewardGlobalSettings => Get<SOOfflineRewardGlobalSettings>();
    public static SOMail Mail => Get<SOMail>();
    public static SOEnemyGlobalSettings EnemyGlobalSettings => Get<SOEnemyGlobalSettings>();
    public static SOAI HeroAI => Get<SOAI>(HeroAIName) ?? new SOAI();

    /// <summary>The game-wide asset of a type, from the file named after the type; an empty asset when it cannot be read.</summary>
    public static T Get<T>() where T : class, new()
    {
        var name = typeof(T).Name;
        var asset = Get<T>(name);
        if (asset != null) return asset;
        if (ContentReadWarmUp.active) return new T();
        var fallback = new T();
        byName[name] = fallback;
        names.AddOrUpdate(fallback, name);
        return fallback;
    }

    /// <summary>A named asset, loaded on first use; nothing (with a log line) when the file is missing, malformed or of another type.</summary>
    public static T? Get<T>(string name) where T : class
    {
        if (ContentReadWarmUp.active) return ContentReadWarmUp.Visit<T>(name);
        if (byName.TryGetValue(name, out var cached))
        {
            if (cached == null || cached is T) return cached as T;
            Debug.LogError($"[content] asset '{name}' is a {cached.GetType().Name}, not a {typeof(T).Name}");
            return null;
        }
        if (loading.Contains(name))
        {
            Debug.LogError($"[content] asset '{name}' refers back to itself through {string.Join(" <- ", loading)}");
            return null;
        }
        loading.Push(name);
        var outerPath = fieldPath.ToArray();
        fieldPath.Clear();
        T? asset;
        try
        {
            asset = ContentLoader.Load<T>(name);
        }
        finally
        {
            loading.Pop();
            fieldPath.Clear();
            for (var i = outerPath.Length - 1; i >= 0; i--) fieldPath.Push(outerPath[i]);
        }
        byName[name] = asset;
        if (asset != null) names.AddOrUpdate(asset, name);
        if (asset is IContentCheck check) check.CheckAfterLoad(name);
        return asset;
    }

    /// <summary>Loads every game-wide asset and, through their references, every asset they use.</summary>
    public static void LoadAll()
    {
        foreach (var (_, load) in Roots) load();
    }

    /// <summary>Every asset loaded so far of type <typeparamref name="T"/>, with its name.</summary>
    public static IEnumerable<(string name, T asset)> Loaded<T>() where T : class
    {
        foreach (var (name, asset) in byName)
            if (asset is T t) yield return (name, t);
    }

    /// <summary>The file name an asset was loaded from; nothing for assets written in place or built in code.</summary>
    public static string? NameOf(object asset) => names.TryGetValue(asset, out var name) ? name : null;

    /// <summary>Forgets every loaded asset, so the next look-up reads the files again.</summary>
    public static void Clear()
    {
        ContentLoader.ForgetBrokenFiles();
        byName.Clear();
        names.Clear();
        loading.Clear();
        fieldPath.Clear();
    }

    internal static T? ResolveReference<T>(string name) where T : class
    {
        if (ContentReadWarmUp.active) return ContentReadWarmUp.Visit<T>(name);
        var asset = Get<T>(name);
        if (asset == null)
            Debug.LogError($"[content] '{CurrentFile}' field '{CurrentField}' names {typeof(T).Name} '{name}', which cannot be loaded");
        return asset;
    }

    internal static void EnterField(string name)
    {
        if (!ContentReadWarmUp.active) fieldPath.Push(name);
    }

    internal static void LeaveField()
    {
        if (!ContentReadWarmUp.active && fieldPath.Count > 0) fieldPath.Pop();
    }

    private static string CurrentFile => loading.Count > 0 ? ContentLoader.PathOf(loading.Peek()) : "(inline)";

    private static string CurrentField => fieldPath.Count > 0 ? string.Join(".", fieldPath.Reverse()) : "(top)";
}
