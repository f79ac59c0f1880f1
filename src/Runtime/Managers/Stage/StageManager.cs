/*
 * Holds the state that the set-up, fight and end of a stage share, and drives it through the Unity
 * life cycle. Awake registers the manager and subscribes to events; Start runs a coroutine that
 * waits for the game's setup, reads the saved repeat choice, renews the daily dungeon counters and
 * prepares the first stage. From then on Update advances the timer and delivers a level
 * announcement that had to wait for the screens. The daily counters are also renewed when the day
 * changes during play.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using StageData = Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Owns the run of stages: which stage is next, its generated data, the wave and enemy counts, the timer and
/// progress, enemy strength against the hero, repeat mode, and the end of a stage with its rewards. Everything
/// it decides is announced through its static events, which the HUD, the spawner and the game manager use.
/// </summary>
public partial class StageManager : MonoBehaviour
{
    /// <summary>
    /// Set in Awake and given up in OnDestroy. GetStageData is static and reads its chapter
    /// settings through this, falling back to the game assets while it is null.
    /// </summary>
    public static StageManager? Instance { get => instanceSlot.value; internal set => instanceSlot.value = value; }
    private static readonly WorldSlot<StageManager?> instanceSlot = new();
    public static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    /// <summary>
    /// Lowered in Awake and raised at the end of InitializeStageData. Preparing a later stage does
    /// not lower it first, so it tells that a set-up has run, not that the newest one has finished.
    /// </summary>
    public static bool IsInitializeStageDone { get => isInitializeStageDoneSlot.value; set => isInitializeStageDoneSlot.value = value; }
    private static readonly WorldSlot<bool> isInitializeStageDoneSlot = new();

    public static event Action<GameMode, int, int>? OnStageStarted { add => onStageStartedHandlers.Add(value); remove => onStageStartedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int>> onStageStartedHandlers = new();
    /// <summary>
    /// Carries the mode, the chapter or its equivalent, the stage and whether it was won. A lost
    /// Normal stage sends 1 and 1, not the stage that was lost.
    /// </summary>
    public static event Action<GameMode, int, int, bool>? OnStageEnded { add => onStageEndedHandlers.Add(value); remove => onStageEndedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int, bool>> onStageEndedHandlers = new();
    /// <summary>
    /// Raised only for a Normal win with repeat off, before the profile's highest stage moves on,
    /// so a handler still reads the old one there.
    /// </summary>
    public static event Action<StageData>? OnNewStageCleared { add => onNewStageClearedHandlers.Add(value); remove => onNewStageClearedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<StageData>> onNewStageClearedHandlers = new();
    public static event Action<GameMode, int, int>? OnStageLevelUpdated { add => onStageLevelUpdatedHandlers.Add(value); remove => onStageLevelUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<GameMode, int, int>> onStageLevelUpdatedHandlers = new();
    /// <summary>
    /// When a stage is prepared the first number is its wave total and the second is 1.
    /// </summary>
    public static event Action<int, int>? OnStageWaveUpdated { add => onStageWaveUpdatedHandlers.Add(value); remove => onStageWaveUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int>> onStageWaveUpdatedHandlers = new();
    public static event Action<float>? OnStageTimerUpdated { add => onStageTimerUpdatedHandlers.Add(value); remove => onStageTimerUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onStageTimerUpdatedHandlers = new();
    public static event Action<float>? OnStageProgressUpdated { add => onStageProgressUpdatedHandlers.Add(value); remove => onStageProgressUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<float>> onStageProgressUpdatedHandlers = new();
    public static event Action<int>? OnTotalEnemiesRemainingUpdated { add => onTotalEnemiesRemainingUpdatedHandlers.Add(value); remove => onTotalEnemiesRemainingUpdatedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onTotalEnemiesRemainingUpdatedHandlers = new();
    public static event Action<List<RewardItem>>? OnStageDropRewarded { add => onStageDropRewardedHandlers.Add(value); remove => onStageDropRewardedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<List<RewardItem>>> onStageDropRewardedHandlers = new();

    /// <summary>
    /// Whether the screens that show the stage level are up. The level is announced once this holds; until then
    /// only the latest level waits, so a scene without screens leaves nothing waiting behind.
    /// </summary>
    public static Func<bool> IsUIManagerReady { get => isUIManagerReadySlot.value; set => isUIManagerReadySlot.value = value; }
    /// <summary>
    /// The outer function builds the default check and the inner one is the check itself, so the UI
    /// manager is looked up at each call and not once at creation.
    /// </summary>
    private static readonly WorldSlot<Func<bool>> isUIManagerReadySlot = new(() => () => UIManager.Instance != null);

    public bool isTesting;
    public int testingChapter, testingStage;
    public int currentWave;
    public int currentClearedWaves;
    public float currentStageTimer;
    public float currentStageProgress;
    public int enemiesRemainingPerWave;
    /// <summary>
    /// Set by each mode's set-up: the stage's total for Normal, the spawn count for a dungeon and 1
    /// for Deradedaradu.
    /// </summary>
    public int totalEnemiesRemaining;
    public int totalMiniBossRemainingPerWave, totalBossRemainingPerWave;
    public int totalMiniBossRemainingInStage, totalBossRemainingInStage;
    public bool isAlreadyIncreasedStageWave;
    /// <summary>
    /// While this is empty, a Normal set-up without a target counts as the first of the launch and
    /// plays the default stage. Dungeon and Deradedaradu set-ups leave it unchanged.
    /// </summary>
    public StageData currentStageData;
    public StageWaveData[] currentStageWaveDatas = Array.Empty<StageWaveData>();
    public DungeonStageData currentDungeonStageData;
    public bool isRepeatStage;
    /// <summary>
    /// Decides where repeat resumes: at the saved highest stage when the player chose it, otherwise
    /// at the farming stage. A Normal loss clears it.
    /// </summary>
    public bool isRepeatStageByUser;
    public int prevChapter, prevStage;
    public SpriteGroup[] foregroundSpriteGroups = Array.Empty<SpriteGroup>();
    public SpriteGroup[] midgroundSpriteGroups = Array.Empty<SpriteGroup>();
    public SpriteGroup[] backgroundSpriteGroups = Array.Empty<SpriteGroup>();
    /// <summary>
    /// Added to the hero's shortfall: power 75 against a recommended 100 gives 0.25 + 0.25, so 1000
    /// hp becomes 1500.
    /// </summary>
    public float baseEnemyStatIncrease = 0.25f;
    /// <summary>
    /// Added to the hero's surplus, and the least weakening there is: at exactly the recommended
    /// power enemies lose 5%. Power 200 against 100 gives 0.5 + 0.05, so 1000 hp becomes about 450.
    /// </summary>
    public float baseEnemyStatDecrease = 0.05f;
    /// <summary>
    /// Upper limit of the weakening, so a far stronger hero still meets a quarter of the base hp
    /// and attack. It must not be below baseEnemyStatDecrease, or Math.Clamp throws.
    /// </summary>
    public float maxEnemyStatDecrease = 0.75f;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public SOChapterGlobalSettings? soChapterGlobalSettings;
    public SODungeonGlobalSettings? soDungeonGlobalSettings;
    public SODeradedaraduGlobalSettings? soDeradedaraduGlobalSettings;
    public SOStageDropGlobalSettings? soStageDropGlobalSettings;
    /// <summary>Turns a backdrop layer name into the picture its renderers show.</summary>
    public Func<string, Sprite?>? backdropSprites;
    public float stageTimerEventCooldown;
    public bool isStageTimerRunning;
    /// <summary>
    /// The mode last prepared, which selects the enemy stats. The end of a stage announces
    /// playedGameMode instead.
    /// </summary>
    public GameMode gameMode;
    public GameMode playedGameMode;

    private bool hasPendingLevelUpdate;
    private (GameMode mode, int chapter, int level) pendingLevelUpdate;

    public int CurrentWave => currentWave;
    public int CurrentClearedWaves => currentClearedWaves;
    public float CurrentStageTimer => currentStageTimer;
    public float CurrentStageProgress => currentStageProgress;
    public int EnemiesRemainingPerWave => enemiesRemainingPerWave;
    public int TotalEnemiesRemaining { get => totalEnemiesRemaining; set => totalEnemiesRemaining = value; }
    public int TotalMiniBossRemainingPerWave => totalMiniBossRemainingPerWave;
    public int TotalBossRemainingPerWave => totalBossRemainingPerWave;
    public int TotalMiniBossRemainingInStage { get => totalMiniBossRemainingInStage; set => totalMiniBossRemainingInStage = value; }
    public int TotalBossRemainingInStage { get => totalBossRemainingInStage; set => totalBossRemainingInStage = value; }
    public bool IsAlreadyIncreasedStageWave { get => isAlreadyIncreasedStageWave; set => isAlreadyIncreasedStageWave = value; }
    public StageData CurrentStageData => currentStageData;
    public StageWaveData[] CurrentStageWaveDatas => currentStageWaveDatas;
    public DungeonStageData CurrentDungeonStageData => currentDungeonStageData;
    public bool IsRepeatStage => isRepeatStage;
    public GameMode PlayedGameMode => playedGameMode;
    /// <summary>
    /// GetEnemyStatusDataByStage waits frame by frame in Normal mode until this is set.
    /// </summary>
    public SOChapterData? CurrentSOChapterData { get; set; }
    public SODungeonData? CurrentSODungeonData { get; set; }
    public SODeradedaraduData? CurrentSODeradedaraduData { get; set; }
    /// <summary>
    /// EndStage does nothing unless this is true, and lowers it, so it must be raised again for
    /// each stage.
    /// </summary>
    public bool IsStageStarted { get; set; }

    private ChapterGlobalData Chapters => soChapterGlobalSettings?.data ?? new ChapterGlobalData();
    /// <summary>
    /// At least 1, since this is also used as a stage number: the last stage of a chapter when
    /// NextStage or a loss crosses a chapter border.
    /// </summary>
    private int StagePerChapter => Math.Max(Chapters.stagePerChapter, 1);
    /// <summary>
    /// At least 1 for the same reason: FarmingStage returns it as the stage to play.
    /// </summary>
    private int FarmingStageMultiple => Math.Max(Chapters.GetFarmingStageMultiple(), 1);

    private readonly ListenKey dayEvents = new();

    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
        Listen(dayEvents, () => PlayerData.OnDayChangedWhileGameRunning += HandleDayChanged);
        SubscribeUnitEvents();
        // The flag is static and does not start afresh with a new manager, so an earlier manager's
        // set-up would otherwise still count as done.
        IsInitializeStageDone = false;
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    protected override void Start() => StartCoroutine(StartWhenSetupDone());

    /// <summary>
    /// Profile and hero are looked up both before and after the wait, because either may appear
    /// during setup. A profile found early is kept; the hero is replaced only by a living one.
    /// </summary>
    private IEnumerator StartWhenSetupDone()
    {
        playerData = PlayerData.Instance;
        TakeHero();
        while (!GameManager.IsSetupDone) yield return null;
        playerData ??= PlayerData.Instance;
        TakeHero();
        isRepeatStage = playerData != null && playerData.isRepeatStageOnStart;
        // Covers a day that changed while the game was closed; HandleDayChanged covers one that
        // changes during play.
        RefillDailyDungeonKeys();
        ResetDailyDungeonAdCounts();
        // Values below 1 name no target, so with no stage loaded yet this prepares the default
        // first stage.
        InitializeStageData(GameMode.Normal, -1, -1);
    }

    protected override void Update()
    {
        UpdateStageTimer(Time.deltaTime);
        if (hasPendingLevelUpdate && IsUIManagerReady())
        {
            // Lowered before the handlers run: one that announces another level may raise it
            // again, and lowering it afterwards would lose that level.
            hasPendingLevelUpdate = false;
            onStageLevelUpdatedHandlers.value?.Invoke(pendingLevelUpdate.mode, pendingLevelUpdate.chapter, pendingLevelUpdate.level);
        }
    }

    /// <summary>Announces the stage about to be played now, or as soon as the screens are up.</summary>
    private void AnnounceStageLevel(GameMode mode, int chapter, int level)
    {
        if (IsUIManagerReady())
        {
            // Discards an older level still waiting, which Update would otherwise send after this
            // newer one.
            hasPendingLevelUpdate = false;
            onStageLevelUpdatedHandlers.value?.Invoke(mode, chapter, level);
            return;
        }
        pendingLevelUpdate = (mode, chapter, level);
        hasPendingLevelUpdate = true;
    }

    /// <summary>
    /// Changes the mode for the next set-up, not the stage in play, and saves it for the next
    /// launch. Turning repeat on without the player's choice leaves the profile's after-loss mark
    /// as it is.
    /// </summary>
    public void SetActiveRepeatStageFromToggle(bool isRepeat, bool isByUser)
    {
        isRepeatStage = isRepeat;
        isRepeatStageByUser = isByUser;
        Debug.Log($"<color=cyan>[repeat] SetActiveRepeatStageFromToggle = {isRepeat}, is by user = {isByUser}</color>");
        PlayerData.Instance?.UpdateisRepeatStageOnStart(isRepeat);
        // The player's own choice, or repeat off, is no longer the repeat a loss turned on.
        if (isByUser || !isRepeat) PlayerData.Instance?.UpdateIsRepeatAfterLoss(false);
    }

    private void HandleDayChanged()
    {
        RefillDailyDungeonKeys();
        ResetDailyDungeonAdCounts();
    }

    /// <summary>
    /// Tops the keys up to each dungeon's maximum on a new day, in memory and in the database.
    /// Without a profile, or on the same day, nothing happens.
    /// </summary>
    private void RefillDailyDungeonKeys()
    {
        var profile = PlayerData.Instance;
        if (profile == null || !PlayerData.IsDifferentDay) return;
        var dungeons = soDungeonGlobalSettings?.data.soDungeonDatas ?? Array.Empty<SODungeonData>();
        for (var i = 0; i < profile.currentDungeonKeys.Length && i < dungeons.Length; i++)
        {
            var info = dungeons[i].data.dungeonInfo;
            // The slot is found by dungeon ID, because a dungeon's place in the settings need not
            // match its place in the profile.
            var slot = profile.GetCurrentDungeonKeyIndexByDungeonID(info.dungeonID);
            // Only a shortage is filled: with a maximum of 3, 1 key becomes 3 while 5 keys stay 5.
            if (slot < 0 || profile.currentDungeonKeys[slot] >= info.maxKey) continue;
            profile.currentDungeonKeys[slot] = info.maxKey;
            profile.UpdateDungeonCurrentKeyToLocalDB(info.dungeonID, info.maxKey);
        }
    }

    /// <summary>
    /// Sets the watched ad counts back to zero under the same new-day condition as the keys.
    /// </summary>
    private void ResetDailyDungeonAdCounts()
    {
        var profile = PlayerData.Instance;
        if (profile == null || !PlayerData.IsDifferentDay) return;
        var dungeons = soDungeonGlobalSettings?.data.soDungeonDatas ?? Array.Empty<SODungeonData>();
        for (var i = 0; i < profile.dungeonTotalWatchedAdCounts.Length && i < dungeons.Length; i++)
        {
            var id = dungeons[i].data.dungeonInfo.dungeonID;
            var slot = profile.GetCurrentDungeonKeyIndexByDungeonID(id);
            // Ad counts use the slot looked up for the keys, so it is checked against this array's
            // own length. A count already at zero is skipped, which spares a database write.
            if (slot < 0 || slot >= profile.dungeonTotalWatchedAdCounts.Length || profile.dungeonTotalWatchedAdCounts[slot] <= 0) continue;
            profile.dungeonTotalWatchedAdCounts[slot] = 0;
            profile.UpdateDungeonTotalWatchedAdCountToDB(id, 0);
        }
    }
}
