using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The gameplay scene's screens on one canvas, with the UI manager that finds and feeds them. Screens built by
/// later features are added to <see cref="CreateScreens"/>; the manager finds them by their type.
/// </summary>
public static class UIPrefab
{
    public const int SortingOrder = 60;
    public const float BannerSeconds = 1.6f;

    public static UIManager Create()
    {
        var canvas = UiBuild.ScreenCanvas("MainCanvas", SortingOrder);
        var screens = CreateScreens(canvas.transform);
        var manager = canvas.gameObject.AddComponent<UIManager>();
        manager.cnvMain = canvas;
        manager.views = screens;
        ShopPrefab.Attach(manager);
        manager.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        Banner(canvas.transform, manager);
        BossWarning(canvas.transform, manager);
        LegacyManager(canvas.transform);
        return manager;
    }

    /// <summary>The top-level screens, back to front.</summary>
    public static View?[] CreateScreens(Transform root)
    {
        var battle = new View?[]
        {
            StageInfoHUDView.Create(root),
            CombatPowerPopUpView.Create(root),
            PlayerBuffView.Create(root),
        };
        var shop = ShopPrefab.CreateScreens(root);
        // The unlock notice stands in front of every screen that raises it.
        return battle.Concat(shop).Append(UnlockInfoView.Create(root)).ToArray();
    }

    private static void Banner(Transform root, UIManager manager)
    {
        var panel = UIFactory.Rect("StageBanner", root, UIFactory.Centre, new Vector2(0f, 380f), new Vector2(1080f, 200f));
        UIFactory.Fill(panel, new Color(0.05f, 0.04f, 0.12f, 0.7f)).raycastTarget = false;
        manager.txtStartAndClearGame = UIFactory.Label(UIFactory.Stretched("Text", panel), "", 96f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        panel.gameObject.AddComponent<DeactiveSelf>().disableTime = BannerSeconds;
        panel.gameObject.SetActive(false);
        manager.pnlStageStartAndClear = panel.gameObject;
    }

    // The legacy manager flies the defeated enemies' coins to where the gold counter sits.
    private static void LegacyManager(Transform root)
    {
        var coinSpot = UIFactory.Rect("CoinTarget", root, UIFactory.TopLeft, new Vector2(120f, -120f), new Vector2(80f, 80f));
        var legacy = root.gameObject.AddComponent<OldUIManager>();
        legacy.imgCoinPosition = coinSpot;
        legacy.coinIconAnimation = coinSpot;
    }

    private static void BossWarning(Transform root, UIManager manager)
    {
        var panel = UIFactory.Rect("BossWarning", root, UIFactory.Centre, new Vector2(0f, 200f), new Vector2(900f, 120f));
        UIFactory.Panel(panel, UITheme.Danger, UITheme.CornerMedium).raycastTarget = false;
        UIFactory.Label(UIFactory.Stretched("Text", panel), "BOSS INCOMING", UITheme.TitleSize, UITheme.Text, TextAnchor.MiddleCenter, true);
        panel.gameObject.AddComponent<DeactiveSelf>().disableTime = 2.5f;
        manager.pnlBossWarning = panel.gameObject;
    }
}
