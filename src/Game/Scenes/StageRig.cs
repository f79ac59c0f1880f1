/*
 * Assembles everything the gameplay scene needs around an already built battle field.
 * CreateInSteps is an iterator: its caller advances it, and each null it yields ends one part of
 * the work, so the parts can be spread over frames. Cameras and marker points come first, then the
 * backdrop, then the band edges with the stage, spawn and time managers, and last the game manager
 * with the camera helpers. Later parts use locals set by earlier ones, so the order matters and
 * the rig is complete only when the iterator has run to its end.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Analytics;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The stage loop of the gameplay scene: the game, stage, spawn and time managers, the cameras (stage, player
/// and bottom-menu virtual cameras on a brain), the backdrop, the battle band's edges and the analytics gateway,
/// wired to the fighters of the battle field.
/// </summary>
public static class StageRig
{
    /// <summary>
    /// The anchor of the layout: the camera positions and stage points below are offsets from it,
    /// so moving it moves them together.
    /// </summary>
    public static readonly Vector3 HeroSpawn = new(-2f, -2f, 0f);
    public const float LensSize = 8f;

    /// <summary>In parts a scene built over several frames runs one a frame.</summary>
    public static IEnumerable<object?> CreateInSteps(Camera camera, BattleField field)
    {
        // As in any iterator, nothing from here on runs until the caller asks for the first step.
        var spawnerSettings = GameAssets.SpawnerGlobalSettings;
        camera.gameObject.AddComponent<CameraBrain>();
        var scaler = camera.gameObject.AddComponent<CameraScaler>();
        scaler.cameraConfigurationData = GameAssets.Get<CameraConfigurationData>();

        // Later lines pick these by index: 0 is the stage camera, 1 the player camera, 2 the
        // bottom-menu camera. Keep the order when adding one. With the hero at x -2, the first two
        // start at x 0.5 and the third at -2.
        var cameras = new List<VirtualCamera>
        {
            Virtual("StageCamera", new Vector3(HeroSpawn.X + 2.5f, 0f, -10f), null),
            Virtual("PlayerCamera", new Vector3(HeroSpawn.X + 2.5f, 0f, -10f), null),
            Virtual("BottomMenuCamera", new Vector3(HeroSpawn.X, 0f, -10f), null),
        };
        // The x part, 2.5, is read again at the end as the framer's wished offset, so it must be
        // set before that.
        cameras[1].FollowOffset = new Vector3(2.5f, 2f, -10f);
        // The bottom-menu camera follows this empty object instead of the hero; the camera handler
        // receives the same transform below and can steer the view through it.
        var bottomTarget = new GameObject("BottomMenuTarget").transform;
        cameras[2].Follow = bottomTarget;
        cameras[2].FollowOffset = new Vector3(0f, 0f, -10f);
        cameras[1].gameObject.AddComponent<VirtualCameraShake>();

        var points = new GameObject("StagePoints").transform;
        // With the hero spawning at x -2, the hero's target lies at 8, the enemy spawn at 4 and
        // the centre point at 3.5, all at the hero's height.
        var heroSpawn = Point(points, "PlayerSpawnPosition", HeroSpawn);
        var heroTarget = Point(points, "PlayerTargetPosition", HeroSpawn + new Vector3(10f, 0f, 0f));
        var enemySpawns = Point(points, "EnemySpawnPositions", HeroSpawn + new Vector3(6f, 0f, 0f));
        var centre = Point(points, "CenterSpawnPoint", HeroSpawn + new Vector3(5.5f, 0f, 0f));
        // Four markers one unit apart, at x 2, 3, 4 and 5.
        var markers = Enumerable.Range(0, 4).Select(i => Point(points, "RandomTarget" + i, HeroSpawn + new Vector3(4f + i, 0f, 0f))).ToArray();

        yield return null;
        // Finished before the managers are made, because the stage manager takes its sprite groups
        // and the game manager its parallax layers.
        var backdrop = StageBackdrop.Create(camera, field.hero.transform);
        yield return null;
        Boundaries(spawnerSettings.data);

        new GameObject("AnalyticsHandler").AddComponent<AnalyticsHandler>();

        var stage = new GameObject("StageManager").AddComponent<StageManager>();
        stage.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        stage.soChapterGlobalSettings = GameAssets.ChapterGlobalSettings;
        stage.soDungeonGlobalSettings = GameAssets.DungeonGlobalSettings;
        stage.soDeradedaraduGlobalSettings = GameAssets.DeradedaraduGlobalSettings;
        stage.soStageDropGlobalSettings = GameAssets.StageDropGlobalSettings;
        stage.foregroundSpriteGroups = backdrop.foreground;
        stage.midgroundSpriteGroups = backdrop.midground;
        stage.backgroundSpriteGroups = backdrop.background;
        stage.backdropSprites = BackdropPainters.ForName;
        // The inventory is looked up at each call, not now, so it may be created later; an item
        // handed over while there is none is dropped without an error.
        stage.addItemToInventory = item => InventoryManager.Instance?.AddItem(item);

        var spawner = new GameObject("SpawnManager").AddComponent<SpawnManager>();
        spawner.spawnerSettings = spawnerSettings;
        spawner.centerSpawnPointTransform = centre;
        spawner.randomTargetTransforms = markers;

        var time = new GameObject("TimeManager").AddComponent<TimeManager>();
        time.timeSettings = GameAssets.TimeGlobalSettings;
        time.soAdBuffGlobalSettings = GameAssets.AdBuffGlobalSettings;

        yield return null;
        // The references are set before the manager wakes, as a scene file would have them.
        var holder = new GameObject("GameManager");
        // Switched off before the component is added, since adding it to an active object would
        // wake it with its fields still empty.
        holder.SetActive(false);
        var game = holder.AddComponent<GameManager>();
        game.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        game.soSpawnerGlobalSettings = spawnerSettings;
        game.soAdBuffGlobalSettings = GameAssets.AdBuffGlobalSettings;
        game.soZadIreGlobalSettings = GameAssets.ZadIreGlobalSettings;
        game._enemiesPool = field.enemiesPool;
        // Read once, here: if no pooler exists at this step, both spawn mark pools stay null.
        game._enemySpawnMarkPool = ObjectPoolerManager.Instance?.transform;
        game._enemySpawnPositions = enemySpawns;
        game._playerPool = field.playersPool;
        game._playerCompanionPool = field.playerCompanionPool;
        game._playerCompanionSpawnMarkPool = ObjectPoolerManager.Instance?.transform;
        game._playerSpawnPosition = heroSpawn;
        game._playerTargetPostiion = heroTarget;
        game._skillPool = new GameObject("SkillPool").transform;
        // The manager gets this very list, whereas the camera handler below gets an array copy, so
        // a later change to the list reaches only the manager.
        game._virtualCameras = cameras;
        game._mainCamera = camera;
        // A snapshot: companions added to the field's list afterwards do not appear in this array.
        game.playerCompanions = field.companions.ToArray();
        game.parallaxBackgrounds = backdrop.layers.ToArray();
        // Wakes the manager, so any new reference it needs on waking belongs above this line.
        holder.SetActive(true);

        var handler = new GameObject("CameraHandler").AddComponent<CameraHandler>();
        handler.cameraSettings = GameAssets.CameraGlobalSettings;
        handler.mainCam = camera;
        handler.virtualCameras = cameras.ToArray();
        handler.playerCam = cameras[1];
        handler.bottomMenuCam = cameras[2];
        handler.bottomMenuTargetTransform = bottomTarget;
        handler.hero = field.hero.transform;

        var framer = camera.gameObject.AddComponent<PartyFramer>();
        framer.mainCam = camera;
        framer.stageCam = cameras[0];
        framer.playerCam = cameras[1];
        framer.bottomMenuCam = cameras[2];
        framer.hero = field.hero.transform;
        framer.companions = field.playerCompanionPool;
        framer.heroSpawn = heroSpawn;
        framer.wishedOffset = cameras[1].FollowOffset.X;
        // Both interface lookups are functions, so they are resolved whenever the framer asks and
        // give null while the interface is missing.
        framer.leftColumn = () => UIManager.Instance?.TypedTopRightHUDView?.transform as RectTransform;
        framer.hud = () => UIManager.Instance?.cnvMain?.transform;
    }

    /// <summary>
    /// All virtual cameras start with the same lens size and priority 0, so none is preferred until
    /// something raises its priority.
    /// </summary>
    private static VirtualCamera Virtual(string name, Vector3 at, Transform? follow)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var v = go.AddComponent<VirtualCamera>();
        v.Follow = follow;
        v.Lens = new LensSettings(LensSize);
        v.Priority = 0;
        return v;
    }

    /// <summary>
    /// The parent sits at the origin, so the world position set here is also the local one.
    /// </summary>
    private static Transform Point(Transform parent, string name, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.position = at;
        return t;
    }

    /// <summary>The upper and lower edges of the battle band, wide enough for any stage's walk.</summary>
    private static void Boundaries(SpawnerSettings s)
    {
        // The extra 0.5 is half the box's height, which puts its inner face exactly on the band's
        // edge. With offset -2 and size 4 the band runs from -4 to 0: the upper box is centred at
        // 0.5 and the lower at -4.5. The push is -1 (down) for the upper edge and 1 (up) for the
        // lower, both back into the band.
        foreach (var (name, y, push) in new[] { ("UpperBoundary", s.ySpawnBoundaryOffset + s.ySpawnBoundarySize / 2f + 0.5f, -1f), ("LowerBoundary", s.ySpawnBoundaryOffset - s.ySpawnBoundarySize / 2f - 0.5f, 1f) })
        {
            var go = new GameObject(name);
            go.transform.position = new Vector3(0f, y, 0f);
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = true;
            // Centred on x 0, the box reaches 2000 units either way; a longer walk would leave it.
            box.size = new Vector2(4000f, 1f);
            go.AddComponent<StageBoundary>().pushDirection = new Vector2(0f, push);
        }
    }
}
