using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The battlefield scene: its camera and the managers the fights run on. The profile and the server services
/// come from the title scene and stay alive, so they are not made here.
/// </summary>
public static class GameplayScene
{
    public const int HudSortingOrder = 50;
    /// <summary>The stage-change fade covers the battlefield only: the HUD and every open screen stay over it and keep taking clicks.</summary>
    public const int FadeSortingOrder = 10;
    public const float FadeSeconds = 0.5f;
    /// <summary>
    /// The cover darkens over the whole wait before the field is set up again (1.5 s), so a stage change reads as
    /// one slow fade with a blink of dark, not as a black field under a lit HUD for most of two seconds.
    /// </summary>
    public const float FadeOutSeconds = 1.4f;
    public static readonly Vector2 FrameRateLabelPosition = new(110f, 400f);
    /// <summary>The frame rate is a development aid: a player's game sets the target rate but shows no counter.</summary>
    public static bool ShowsFrameRate => DevelopmentTools.enabled;
    /// <summary>A frame's share of making the pools' start copies: well inside a 60 Hz frame beside the fight's own work.</summary>
    public const float PoolFillBudgetMilliseconds = 2f;

    /// <summary>
    /// The scene in parts, a frame each when it loads behind the loading screen: built at once it held one frame for
    /// most of a tenth of a second.
    /// </summary>
    public static IEnumerable<object?> BuildInSteps(Scene scene)
    {
        var camera = MainCamera();
        new GameObject("EventManager").AddComponent<EventManager>();
        List<ObjectPoolItemType> pools = null!;
        foreach (var step in ObjectPools(p => pools = p.itemsToPool)) yield return step;
        yield return null;
        foreach (var step in AudioPrefab.CreateInSteps(_ => { })) yield return step;
        yield return null;
        new GameObject("StatusCalculationHandler").AddComponent<StatusCalculationHandler>().soStatusCalculationConfig = GameAssets.StatusCalculationConfig;
        new GameObject("NumberCounterManager").AddComponent<NumberCounterManager>();
        BattleField field = null!;
        foreach (var step in BattleField.CreateInSteps(GameAssets.HeroAI, GameAssets.AIGlobalSetting, GameAssets.ItemGlobalSettings.data.soCompanionDatas, f => field = f)) yield return step;
        // The enemies live under the field's enemy parent, where the hero and companions look for targets.
        pools[0].defaultParent = field.enemiesPool;
        foreach (var group in pools[0].poolItemGroups)
            foreach (var detail in group.poolItemDetails)
                foreach (var enemy in detail.pooledObjects) enemy.transform.SetParent(field.enemiesPool, false);
        yield return null;
        GrowthManagers();
        yield return null;
        ShopPrefab.CreateManagers();
        yield return null;
        foreach (var step in StageRig.CreateInSteps(camera, field)) yield return step;
        yield return null;
        UIManager ui = null!;
        foreach (var step in UIPrefab.CreateInSteps(made => ui = made)) yield return step;
        yield return null;
        var guide = QuestPrefab.Create(ui);
        yield return null;
        MenuLinksPrefab.Create(ui);
        yield return null;
        foreach (var step in TowerScreensPrefab.CreateInSteps(ui)) yield return step;
        yield return null;
        foreach (var step in SkillScreensPrefab.CreateInSteps(ui)) yield return step;
        yield return null;
        PartyScreensPrefab.Attach(ui);
        yield return null;
        ShopPrefab.BringToFront(ui);
        UIPrefab.BodyScreensToFront(ui, guide.defaultArrow);
        ScreenFade();
        FrameRateLabel();
    }

    /// <summary>The rules that change what the player owns and how the hero grows.</summary>
    private static void GrowthManagers()
    {
        var inventory = new GameObject("InventoryManager").AddComponent<InventoryManager>();
        inventory.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        inventory.soSummonGlobalSettings = GameAssets.SummonGlobalSettings;
        inventory.soShopGlobalSettings = GameAssets.ShopGlobalSettings;
        inventory.GenerateUpgradeTables();
        new GameObject("UnitLevelingManager").AddComponent<UnitLevelingManager>().soStatusCalculationConfig = GameAssets.StatusCalculationConfig;
        new GameObject("ItemDropObjectManager").AddComponent<ItemDropObjectManager>().soItemDropObjectGlobalSettings = GameAssets.ItemDropObjectGlobalSettings;
        RewardManagers();
    }

    /// <summary>The login calendars and the pay for time away, both run as the scene starts.</summary>
    private static void RewardManagers()
    {
        new GameObject("LoginRewardManager").AddComponent<LoginRewardManager>().soLoginRewardList = GameAssets.LoginRewardList;
        var offline = new GameObject("OfflineRewardManager").AddComponent<OfflineRewardManager>();
        offline.soOfflineRewardGlobalSettings = GameAssets.OfflineRewardGlobalSettings;
        offline.soStageDropGlobalSettings = GameAssets.StageDropGlobalSettings;
        offline.soChapterGlobalSettings = GameAssets.ChapterGlobalSettings;
    }

    // The pool list is filled before the pooler wakes. Its copies are made a few a frame after the scene wakes,
    // over the wait before the first stage: made all at once they held the waking frame for a quarter of a tenth of
    // a second. A copy asked for before the fill reaches it is made on the spot.
    private static IEnumerable<object?> ObjectPools(Action<ObjectPoolerManager> made)
    {
        var go = new GameObject("ObjectPoolerManager");
        go.SetActive(false);
        var pooler = go.AddComponent<ObjectPoolerManager>();
        var pools = BattlePools.Create();
        yield return null;
        pools[0] = EnemyPools.Enemies(GameAssets.EnemyGlobalSettings, GameAssets.AIGlobalSetting);
        yield return null;
        pools.Add(EnemyPools.Marks());
        pools.Add(new ObjectPoolItemType());
        PickupPools.AddTo(pools, GameAssets.ItemDropObjectGlobalSettings);
        SkillPools.Register(pools, go.transform);
        pooler.itemsToPool = pools;
        pooler.fillBudgetMilliseconds = PoolFillBudgetMilliseconds;
        go.SetActive(true);
        made(pooler);
    }

    private static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, -10f);
        go.AddComponent<AudioListener>();
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = 8f;
        return camera;
    }

    private static FadeInOutManager ScreenFade()
    {
        var canvas = UiBuild.ScreenCanvas("FadeCanvas", FadeSortingOrder);
        var panel = UiBuild.Stretched("ScreenFade", canvas.transform);
        UiBuild.Image(panel, Color.black).raycastTarget = false;
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        var manager = canvas.gameObject.AddComponent<FadeInOutManager>();
        manager.pnlScreenFade = group;
        manager.fadeInDuration = FadeSeconds;
        manager.fadeOutDuration = FadeOutSeconds;
        return manager;
    }

    private static FPSCounter FrameRateLabel()
    {
        if (!ShowsFrameRate) return new GameObject("FrameRate").AddComponent<FPSCounter>();
        var canvas = UiBuild.ScreenCanvas("HudCanvas", HudSortingOrder);
        // The canvas lies under the interface, so the counter sits where the interface leaves the field bare: at
        // the left edge, between the speed button and the skill strip. Screens opened over it hide it.
        var corner = Vector2.Zero;
        var rt = UiBuild.Rect("FPS", canvas.transform, corner, corner, FrameRateLabelPosition, new Vector2(180, 48));
        var counter = canvas.gameObject.AddComponent<FPSCounter>();
        counter.fpsCounterText = UiBuild.Label(rt, "", 28f, new Color(1f, 1f, 1f, 0.85f), TextAnchor.MiddleLeft);
        counter.showFPSText = true;
        counter.showFPSCounterPerSecond = true;
        return counter;
    }
}
