using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The title screen (background, the game's name, a cat and a loading bar that follows the content load), the
/// services kept for the whole run, and the start screen that signs the player in and loads the gameplay scene.
/// </summary>
public static class TitleScene
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Above every gameplay canvas: while the title is loaded it covers the field.</summary>
    public const int CanvasSortingOrder = 1000;

    /// <summary>The thin bar under the status line that the loading manager fills while the field loads.</summary>
    private static Slider SceneLoadBar(Transform root)
    {
        var back = UiBuild.Rect("SceneLoadBar", root, Centre, Centre, new Vector2(0, -680), new Vector2(820, 18));
        UiBuild.Image(back, new Color(0.05f, 0.05f, 0.1f)).cornerRadius = 9f;
        var fill = UiBuild.Stretched("Fill", back);
        UiBuild.Image(fill, new Color(1f, 0.85f, 0.35f)).cornerRadius = 9f;
        var slider = back.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.interactable = false;
        slider.SetValueWithoutNotify(0f);
        back.gameObject.SetActive(false);
        return slider;
    }

    /// <summary>
    /// Runs the static set-up of the classes the title's first frame reaches first: the player data's (the culture
    /// its dates are written in among it) and the game manager's take a few milliseconds, which the window's thread
    /// would otherwise spend in that frame. Their set-up reads nothing of the world, so any thread may run it.
    /// </summary>
    public static void SetUpFirstFrameStatics()
    {
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Ziradodu.Dovozovo.Runtime.Database.PlayerData).TypeHandle);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Ziradodu.Dovozovo.Runtime.GameManager).TypeHandle);
    }

    public static void Build(Scene scene)
    {
        // While the content is still being read elsewhere, only the picture and the bar are made now; what reads
        // the content follows in the frame the read is done.
        var pending = BackgroundContentLoad.current is { isDone: false } load ? load : null;

        var canvas = UiBuild.ScreenCanvas("TitleCanvas", CanvasSortingOrder);
        var root = canvas.transform;

        UiBuild.Image(UiBuild.Stretched("Background", root), new Color(0.13f, 0.11f, 0.24f));
        // The glow ends under the tagline: across its edge the words lay half on it, half on the night.
        var glow = UiBuild.Rect("Glow", root, Centre, Centre, new Vector2(0, 180), new Vector2(800, 800));
        UiBuild.Image(glow, new Color(0.28f, 0.22f, 0.45f)).cornerRadius = 400f;

        var cat = UiBuild.Rect("Hero", root, Centre, Centre, new Vector2(0, 220), new Vector2(520, 520));
        UiBuild.Image(cat, Color.white, Painters.CatSprite("orange", "crown"));

        var title = UiBuild.Rect("Name", root, Centre, Centre, new Vector2(0, 740), new Vector2(1000, 200));
        UiBuild.Label(title, "Dovozovo", 150f, new Color(1f, 0.85f, 0.35f));
        var subtitle = UiBuild.Rect("Tagline", root, Centre, Centre, new Vector2(0, 615), new Vector2(1000, 80));
        UiBuild.Label(subtitle, "Cats on an endless adventure", 52f, new Color(0.85f, 0.85f, 0.95f));

        var barBack = UiBuild.Rect("LoadingBar", root, Centre, Centre, new Vector2(0, -760), new Vector2(820, 40));
        UiBuild.Image(barBack, new Color(0.05f, 0.05f, 0.1f)).cornerRadius = 20f;
        var fill = UiBuild.Image(UiBuild.Stretched("Fill", barBack), new Color(0.45f, 0.85f, 0.45f));
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.cornerRadius = 20f;

        var status = UiBuild.Rect("Status", root, Centre, Centre, new Vector2(0, -830), new Vector2(1000, 70));
        var statusText = UiBuild.Label(status, "Loading...", 44f, Color.white);

        var version = UiBuild.Rect("Version", root, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-160, 50), new Vector2(300, 60));
        var versionText = UiBuild.Label(version, "v" + Application.version, 36f, new Color(0.7f, 0.7f, 0.8f), TextAnchor.MiddleRight);

        var screen = canvas.gameObject.AddComponent<TitleScreen>();
        screen.fill = fill;
        screen.status = statusText;

        if (pending == null)
        {
            BuildOnContent(root, screen, versionText, null);
            return;
        }
        // The start screen's buttons need neither the content nor the game server: they show in the first frame. The
        // server's checks come once it is open and its services are made; a press made before those and the content
        // are in waits for them.
        GameStartMenuManager early;
        UIFactory.settingsOwed = true;
        try { early = BuildStartMenu(root, versionText); }
        finally { UIFactory.settingsOwed = false; }
        early.waitsForContent = true;
        early.waitsForServer = true;
        screen.WaitFor(pending, () => BuildOnContent(root, screen, versionText, early), () =>
        {
            if (pending.isDone) return;
            var settings = pending.uiSettings;
            early.ServerReady(() =>
            {
                ServicesPrefab.EnsureStartServices();
                GiveSettings(early, settings);
            });
        });
    }

    // The start screen built ahead of the content takes its UI settings, screens and controls, once they are read.
    private static void GiveSettings(GameStartMenuManager menu, SOUIGlobalSettings? settings)
    {
        if (settings == null) return;
        foreach (var panel in Panels(menu))
        {
            if (!EngineObject.IsAlive(panel)) continue;
            if (panel!.GetComponent<View>() is { globalSettings: null } view) view.TakeGlobalSettings(settings);
            foreach (var control in panel.GetComponentsInChildren<CustomInput>(true)) control.uiGlobalSettings ??= settings;
        }
    }

    private static GameObject?[] Panels(GameStartMenuManager menu) =>
        [menu.pnlStartGame, menu.syncCloudDataPromptGO, menu.syncConfirmationPromptGO, menu.pnlServerStatus, menu.pnlUpdateVersion, menu.pnlBufferingGO];

    /// <summary>
    /// The kept services and the start menu (or, when <paramref name="early"/> was built ahead, what it waited for),
    /// or, when a content file is broken, only the notice that says which.
    /// </summary>
    private static void BuildOnContent(Transform root, TitleScreen screen, Text versionText, GameStartMenuManager? early)
    {
        var broken = BrokenContent.Check();
        if (broken == null)
        {
            ServicesPrefab.EnsureCreated();
            if (early == null)
            {
                // The services are there already; the buttons still come first, and the checks in the frames after.
                var menu = BuildStartMenu(root, versionText);
                menu.waitsForServer = true;
                menu.ServerReady();
                return;
            }
            GiveSettings(early, GameAssets.UIGlobalSettings);
            early.ServerReady();
            early.ContentRead();
            return;
        }
        // Nothing offers play on broken content: a start screen shown ahead of it goes, with any press it held.
        if (early != null) RemoveStartMenu(early);
        Debug.LogError("[title] " + broken);
        screen.message = "Broken content";
        var notice = StartNoticeView.Create(root, "BrokenContentView", StartMenuPrefab.ServerProblemTitle, "Quit");
        if (notice.txtMessage != null) notice.txtMessage.text = broken;
        Handlers.AddClick(notice.btnAction, Application.Quit);
        notice.Show(false, ViewAnimationType.Custom);
    }

    private static void RemoveStartMenu(GameStartMenuManager menu)
    {
        foreach (var panel in Panels(menu)) EngineObject.Destroy(panel);
        EngineObject.Destroy(menu.gameObject);
    }

    /// <summary>The start flow: the manager that signs the player in and loads the battlefield, and its panels.</summary>
    private static GameStartMenuManager BuildStartMenu(Transform root, Text versionText)
    {
        var menu = new GameObject("GameStartMenuManager").AddComponent<GameStartMenuManager>();
        menu.txtAppVersion = versionText;
        // The battlefield is one scene here; the game has no second gameplay scene to add beside it.
        menu.gameplaySceneIndexes = new[] { SceneIndex.Gameplay };
        // A player who has not seen the intro watches it first; it loads the battlefield itself.
        menu.cutSceneSceneIndex = SceneIndex.CutScene;
        menu.sldSceneLoading = SceneLoadBar(root);
        StartMenuPrefab.Build(root, menu);
        return menu;
    }
}
