using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Bridge = Ziradodu.Dovozovo.Runtime.AdsMediation.AdsMediation;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The shop, summoning and ad buffs in the gameplay scene: their managers, the rewarded-video bridge, the shop,
/// ad-buff and rating screens, and the wiring between managers and screens.
/// </summary>
public static class ShopPrefab
{
    private static ShopView? shop { get => shopSlot.value; set => shopSlot.value = value; }
    private static readonly WorldSlot<ShopView?> shopSlot = new();
    private static AdBuffView? adBuffs { get => adBuffsSlot.value; set => adBuffsSlot.value = value; }
    private static readonly WorldSlot<AdBuffView?> adBuffsSlot = new();
    private static View[] screens { get => screensSlot.value; set => screensSlot.value = value; }
    private static readonly WorldSlot<View[]> screensSlot = new(() => Array.Empty<View>());
    private static UIManager? ui { get => uiSlot.value; set => uiSlot.value = value; }
    private static readonly WorldSlot<UIManager?> uiSlot = new();

    public static void CreateManagers()
    {
        var summon = new GameObject("SummonManager").AddComponent<SummonManager>();
        summon.soSummonSettings = GameAssets.SummonGlobalSettings;
        summon.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.soAdBuffGlobalSettings = GameAssets.AdBuffGlobalSettings;
        ads.EnsureTimers();
        var go = new GameObject("AdsMediation");
        go.SetActive(false);
        go.AddComponent<Bridge>().settings = GameAssets.AdsMediationSettings;
        go.SetActive(true);
        new GameObject("Mediation").AddComponent<Ziradodu.Shared.Mediation>();
        ads.gameObject.AddComponent<ShopWiring>();
    }

    /// <summary>The wiring between managers and screens, listened to by <see cref="ShopWiring"/>, its owner.</summary>
    internal static void Subscribe()
    {
        // The game manager applies a buff's stats and the time manager the speed-up of all buffs at once.
        AdsManager.OnAdBuffRewardedSuccessEvent += BuffStarted;
        AdsManager.OnAdBuffDeactivatedEvent += BuffEnded;
        AdsManager.OnAdBuffTimerUpdatedEvent += BuffTimer;
        ShopGeneralView.OnPurchaseShopProductConfirmed += Purchase;
        InventoryManager.OnShopProductPurchased += Purchased;
        SummonManager.OnItemsSummoned += CountSummons;
        AdsManager.OnAllAdBuffsActivatedAtOnceEvent += AllBuffsStarted;
        SummonView.OnUnlockInfoTriggeredEvent += UnlockInfo;
        ShopView.OnUnlockInfoTriggeredEvent += UnlockInfo;
    }

    /// <summary>
    /// The screens, front of the battle HUD, and the buttons that open them, in parts a scene built over several
    /// frames runs one a frame; <paramref name="made"/> gets the screens.
    /// </summary>
    public static IEnumerable<object?> CreateScreensInSteps(Transform root, Action<View[]> made)
    {
        var prompt = PromptView.Create(root, "ShopPromptView");
        yield return null;
        foreach (var step in ShopView.CreateInSteps(root, GameAssets.SummonGlobalSettings, GameAssets.ShopGlobalSettings, GameAssets.ItemGlobalSettings, prompt, v => shop = v))
            yield return step;
        prompt.transform.SetAsLastSibling();
        yield return null;
        adBuffs = AdBuffView.Create(root, GameAssets.AdBuffGlobalSettings);
        yield return null;
        var rating = RatingView.Create(root, GameAssets.Settings);
        made(screens = new View[] { shop!, prompt, adBuffs, rating });
    }

    /// <summary>The HUD panels built after the screens (the quest line) stay behind them; the unlock notice stays in front.</summary>
    public static void BringToFront(UIManager manager)
    {
        foreach (var screen in screens)
            if (EngineObject.IsAlive(screen)) screen.transform.SetAsLastSibling();
        if (manager.UnlockInfoView is { } notice && EngineObject.IsAlive(notice)) notice.transform.SetAsLastSibling();
    }

    public static void Attach(UIManager manager) => ui = manager;

    private static void BuffStarted(int buff)
    {
        if (GameManager.Instance is { } game && EngineObject.IsAlive(game)) game.HandleAdBuffRewarded(buff);
        if (TimeManager.Instance is { } time && EngineObject.IsAlive(time)) time.ApplyAdBuffTimeScale(buff);
        if (adBuffs != null && EngineObject.IsAlive(adBuffs)) adBuffs.UpdateAdBuffSlot(buff, AdsManager.Instance?.adBuffTimers[buff] ?? 0f);
    }

    private static void BuffEnded(int buff)
    {
        if (GameManager.Instance is { } game && EngineObject.IsAlive(game)) game.HandleAdBuffDeactivated(buff);
        if (TimeManager.Instance is { } time && EngineObject.IsAlive(time)) time.ResetTimeScaleOnAdBuffEnd(buff);
        if (adBuffs != null && EngineObject.IsAlive(adBuffs)) adBuffs.UpdateAdBuffSlot(buff, 0f);
    }

    private static void BuffTimer(int buff, float seconds)
    {
        if (adBuffs != null && EngineObject.IsAlive(adBuffs)) adBuffs.UpdateAdBuffTimer(buff, seconds);
    }

    private static void Purchase(int shopIndex, int category, int product)
    {
        if (InventoryManager.Instance is { } inventory && EngineObject.IsAlive(inventory)) inventory.TryPurchaseShopProduct(shopIndex, category, product);
    }

    private static void Purchased(int shopIndex, int category, int product, Ziradodu.Dovozovo.Runtime.Core.RewardItem[]? rewards)
    {
        if (shop != null && EngineObject.IsAlive(shop)) shop.UpdateShopUIByShopType(shopIndex);
    }

    // Missions and the tutorial count what was summoned.
    private static void CountSummons(List<Ziradodu.Dovozovo.Runtime.ScriptableObjects.Item> items)
    {
        if (MissionManager.Instance is { } missions && EngineObject.IsAlive(missions)) missions.HandleItemsSummoned(items);
        if (TutorialQuestManager.Instance is { } tutorial && EngineObject.IsAlive(tutorial)) tutorial.HandleItemsSummoned(items);
    }

    private static void AllBuffsStarted()
    {
        if (TutorialQuestManager.Instance is { } tutorial && EngineObject.IsAlive(tutorial)) tutorial.HandleAllAdBuffsActivatedAtOnce();
    }

    private static void UnlockInfo(UnlockInfoData data)
    {
        if (ui != null && EngineObject.IsAlive(ui)) ui.ShowUnlockInfo(data);
    }
}
