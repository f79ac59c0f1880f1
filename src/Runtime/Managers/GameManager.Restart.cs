/*
 * Runs the stage cycle: an outcome is settled, a restart is requested, and a coroutine tears the
 * old stage down and starts the next. Requests pass a gate made of IsStartGameDone and
 * IsGameRestarting, then get their defaults and may take a dungeon key. The coroutine first stops
 * spawning and the timer, and reopens the gate as its last act. isGameWin and isStageEnded keep an
 * outcome from being settled twice. Keys move in memory on entry, go back on a loss and reach the
 * store on a win.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Damager;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>How a stage ends and how the next one begins.</summary>
public partial class GameManager
{
    /// <summary>
    /// Together these waits take 1 + 1.5 + 0.1 + 0.3 + 1.5 = 4.4 seconds, on top of the delay the
    /// caller asks for; after the outcome of a chapter stage that makes 4.9.
    /// </summary>
    public const float WinGameDelay = 1f, FadeDelay = 1.5f, SettleDelay = 0.1f, ResetDelay = 0.3f, FadeInDelay = 1.5f;
    public const float OutcomeRestartDelay = 0.5f;

    /// <summary>The dungeon run under way was paid with a key, which a loss gives back.</summary>
    public bool isDungeonKeyTaken;

    private readonly ListenKey subscriptions = new();

    /// <summary>
    /// The sources are static members, which hold on to the handlers given to them, so the hookups
    /// are made together, through Listen under one key; a new one belongs inside this lambda.
    /// </summary>
    private void Subscribe()
    {
        Listen(subscriptions, () =>
        {
            AIBase.OnGetGameManager += ProvideGameManager;
            DamagerBase.OnGetGameManager += ProvideGameManager;
            InventoryManager.OnItemUnlocked += HandleItemUnlocked;
            InventoryManager.OnItemEquipped += HandleItemEquipped;
            InventoryManager.OnItemUpgraded += HandleItemUpgraded;
            InventoryManager.OnPlayerCompanionEquipped += HandleCompanionEquipped;
            InventoryManager.OnPlayerCompanionRemovedFromSelectedSlot += HandleCompanionRemovedFromSlot;
            InventoryManager.OnPlayerCompanionUpgraded += HandleCompanionUpgraded;
            InventoryManager.OnPlayerCompanionAscended += HandleCompanionAscended;
            InventoryManager.OnPlayerCompanionResetLevelSuccess += HandleCompanionLevelReset;
            InventoryManager.OnPlayerCompanionRollGrantSuccess += HandleCompanionGrantRolled;
            StageManager.OnStageEnded += HandleStageEndResult;
            UI.View.OnGetGameManager += ProvideGameManager;
            UIManager.OnChangeNicknameViewConfirmButtonClickedEvent += OnChangeNicknameViewConfirmButtonClicked;
            UIManager.OnDungeonBtnEnterClickedEvent += HandleDungeonEnterClicked;
            UI.ZadIreDetailsView.OnZadIreRewardClaimed += HandleZadIreRewardClaimed;
            Hook(() => UI.StageInfoHUDView.OnBtnRestartStageClickedEvent, hook => UI.StageInfoHUDView.OnBtnRestartStageClickedEvent = hook, TryRestartGame);
            SetHook(() => InventoryManager.IsGameSetupDone, hook => InventoryManager.IsGameSetupDone = hook, IsGameSetupDone);
            SetHook(() => InventoryManager.TryRestartGame, hook => InventoryManager.TryRestartGame = hook, TryRestartGame);
            SetHook(() => Damager.WealthVision.OnGoldMultiplierUpdated, hook => Damager.WealthVision.OnGoldMultiplierUpdated = hook, HandleGoldMultiplierChanged);
        });
    }

    /// <summary>The player pressed a dungeon's enter button: the restart that follows spends a key.</summary>
    public void HandleDungeonEnterClicked(int dungeonID, int level) => isStartDungeonFromDungeonView = true;

    private static bool IsGameSetupDone() => IsSetupDone;

    /// <summary>
    /// Nothing keeps the current mode, and -1 leaves chapter and level open.
    /// </summary>
    public void TryRestartGame() => TryRestartGame(GameMode.Nothing, -1, -1, 0f);

    public void TryRestartGame(float delay) => TryRestartGame(GameMode.Normal, customSelectedChapter, customSelectedStageLevel, delay);

    /// <summary>Asks for a (re)start; dropped while no stage runs or a restart is already under way.</summary>
    public void TryRestartGame(GameMode mode, int chapter, int stageLevel, float delay)
    {
        // IsGameRestarting covers a whole restart, IsStartGameDone its later part and the first
        // stage's setup. A dropped request is not queued.
        if (!IsStartGameDone || IsGameRestarting) return;
        if (mode == GameMode.Dungeon && isStartDungeonFromDungeonView)
        {
            // The key test comes before other state changes, so a refusal leaves the mode, the
            // selection and the running stage as they were. A chapter below 0 means the dungeon
            // that is already loaded.
            var dungeon = chapter >= 0 ? chapter : (stageManager ?? StageManager.Instance)?.currentDungeonStageData.dungeonID ?? 0;
            if (!HasDungeonKey(dungeon))
            {
                // No key, no entry: the stage being played goes on.
                isStartDungeonFromDungeonView = false;
                Debug.Log($"<color=magenta>[dungeon] no key for dungeon with ID {dungeon}; it is not entered</color>");
                return;
            }
        }
        if (mode != GameMode.Nothing) currentGameMode = mode;
        var stage = stageManager ?? StageManager.Instance;
        // The two special modes fill open values in here; a -1 for a Normal stage passes through
        // to InitializeStageData.
        if (currentGameMode == GameMode.Deradedaradu)
        {
            if (chapter < 0) chapter = 1;
            // The level is the ID plus one: ID 4 gives level 5, and no data gives level 1.
            if (stageLevel < 0) stageLevel = (stage?.CurrentSODeradedaraduData?.data.deradedaraduID ?? 0) + 1;
        }
        else if (currentGameMode == GameMode.Dungeon)
        {
            if (chapter < 0) chapter = stage?.currentDungeonStageData.dungeonID ?? 0;
            if (stageLevel < 0) stageLevel = stage?.currentDungeonStageData.level ?? 1;
            // A dungeon replay comes with the entry flag down and takes no key.
            if (isStartDungeonFromDungeonView) UseDungeonKey(chapter);
        }
        // Listeners get the mode as it was asked for, which is Nothing for a plain restart, while
        // chapter and level already carry their defaults.
        onGameRestartedHandlers.value?.Invoke(mode, chapter, stageLevel);
        OnStageRestarting?.Invoke(mode, chapter, stageLevel);
        customSelectedChapter = chapter;
        customSelectedStageLevel = stageLevel;
        // Lowered with each accepted request, so that one press of the enter button pays for one
        // entry.
        isStartDungeonFromDungeonView = false;
        if (restartRoutine != null) StopCoroutine(restartRoutine);
        restartRoutine = StartCoroutine(Restart(delay));
    }

    private IEnumerator Restart(float delay)
    {
        IsGameRestarting = true;
        var spawner = SpawnManager.Instance;
        var stage = stageManager ?? StageManager.Instance;
        // Spawning and the timer stop before the first wait, so the old stage gains no enemies and
        // does not time out behind the fade.
        spawner?.StopSpawnEnemy();
        spawner?.ResetSpawnEnemy();
        if (stage != null)
        {
            stage.IsStageStarted = false;
            stage.StopStageTimer();
        }
        yield return new WaitForSeconds(delay);
        // Has to come before isGameWin is cleared below; after a loss it stays quiet.
        if (isGameWin) onWinGameHandlers.value?.Invoke(0);
        foreach (var cam in _virtualCameras) cam.gameObject.SetActive(false);
        yield return new WaitForSeconds(WinGameDelay);
        FadeInOutManager.Instance?.ScreenFadeOut();
        FadeInOutManager.Instance?.ScreenSlideIn();
        yield return new WaitForSeconds(FadeDelay);
        yield return new WaitForSeconds(SettleDelay);
        IsStartGameDone = false;
        isGameWin = false;
        if (HasHero)
        {
            Player!.gameObject.SetActive(true);
            Player.SetupAI();
            Player.UpdateStatus();
        }
        SetupSelectedPlayerSkills();
        // Reads currentGameMode to decide how companions attack and refills the array that
        // PlaceCompanionsAroundPlayer walks, so it must stay ahead of the placing.
        SetupPlayerCompanion();
        ResetAllAI();
        spawner?.ForceSetActiveAllSpawnedEnemiesOnStage(false);
        PlacePlayerForRestart();
        PlaceCompanionsAroundPlayer();
        ResetParallaxBackgrounds();
        if (_skillPool != null)
            for (var i = 0; i < _skillPool.childCount; i++) _skillPool.GetChild(i).gameObject.SetActive(false);
        foreach (var cam in _virtualCameras) cam.gameObject.SetActive(true);
        SetActiveVirtualCamera(0);
        // Kept across the waits, so the event and the spawner get the mode this stage was
        // initialized with.
        var startedMode = currentGameMode;
        InitializeStage(currentGameMode, customSelectedChapter, customSelectedStageLevel);
        SetupGlobalStatus();
        yield return new WaitForSeconds(ResetDelay);
        FadeInOutManager.Instance?.ScreenFadeIn();
        FadeInOutManager.Instance?.ScreenSlideOut();
        if (HasHero) Player!.gameObject.SetActive(true);
        yield return new WaitForSeconds(FadeInDelay);
        onStartGameHandlers.value?.Invoke(1);
        OnStageStarted?.Invoke(startedMode, customSelectedChapter, customSelectedStageLevel);
        SetActiveVirtualCamera(1);
        if (HasHero) Player!.gameObject.SetActive(true);
        // Comes before spawning because it sets playedGameMode, which CheckWinCondition reads as
        // enemies die.
        TryStartStage();
        spawner?.StartSpawnEnemies(startedMode);
        // After a settled stage the win and lose checks have turned callers away up to here; this
        // opens them for the new stage, and the next two flags let restarts in again.
        isStageEnded = false;
        IsStartGameDone = true;
        IsGameRestarting = false;
        restartRoutine = null;
    }

    /// <summary>The win test of a chapter stage, asked by the spawner once no spawned enemy is left alive.</summary>
    public bool CheckNormalStageWinCondition()
    {
        var stage = stageManager ?? StageManager.Instance;
        if (stage == null || isStageEnded) return false;
        // currentWave is an index: with three waves it must have reached 2, and
        // totalEnemiesRemaining must be down to 0 as well.
        if (stage.currentWave < stage.currentStageWaveDatas.Length - 1 || stage.totalEnemiesRemaining > 0) return false;
        DeclareStageWin();
        return true;
    }

    /// <summary>The win test of dungeon and tower stages, asked by every enemy as it dies.</summary>
    public bool CheckWinCondition()
    {
        if (playedGameMode is not (GameMode.Dungeon or GameMode.Deradedaradu)) return false;
        var stage = stageManager ?? StageManager.Instance;
        if (stage == null || isStageEnded || stage.totalEnemiesRemaining > 0) return false;
        // The counter alone is not enough; the spawned enemies must be dead too. Without a spawn
        // manager this test counts as met.
        if (!(SpawnManager.Instance?.CheckIsAllSpawnedEnemiesAreDead() ?? true)) return false;
        DeclareStageWin();
        return true;
    }

    private void DeclareStageWin()
    {
        // The flag stays up until Restart clears it, so the reward is paid once per stage.
        if (isGameWin) return;
        isGameWin = true;
        // Raised before EndStage, so a call that comes back into the checks or the lose path
        // meanwhile is turned away.
        isStageEnded = true;
        var chapter = GetChapterKeyByGameMode(playedGameMode);
        var level = GetLevelKeyByGameMode(playedGameMode);
        var stage = stageManager ?? StageManager.Instance;
        stage?.EndStage(playedGameMode, true);
        stage?.StopStageTimer();
        stage?.RewardPlayerOnWinStage(playedGameMode);
        CommitDungeonKeyOnWin(playedGameMode, chapter);
        onStageWinHandlers.value?.Invoke(playedGameMode, chapter, level);
        Debug.Log("[stage] [win] GameManager.");
        // A chapter stage goes on by itself; a dungeon or tower win requests no restart here.
        if (playedGameMode == GameMode.Normal) TryRestartGame(GameMode.Normal, -1, -1, OutcomeRestartDelay);
    }

    /// <summary>The stage manager ended the stage; a loss takes the lose path, once per stage.</summary>
    public void HandleStageEndResult(GameMode mode, int chapter, int stage, bool isWin)
    {
        if (!isWin) DeclareStageLose();
    }

    private void DeclareStageLose()
    {
        // A win sets this flag as well, so a late loss can neither overturn it nor refund the key.
        if (isStageEnded) return;
        isGameWin = false;
        var chapter = GetChapterKeyByGameMode(playedGameMode);
        var level = GetLevelKeyByGameMode(playedGameMode);
        // Runs ahead of the lose handlers, so they find the stage ended and the key already given
        // back.
        EndStageOnLose(playedGameMode, chapter);
        onStageLoseHandlers.value?.Invoke(playedGameMode, chapter, level);
        if (playedGameMode == GameMode.Normal) TryRestartGame(GameMode.Normal, -1, -1, OutcomeRestartDelay);
    }

    private void EndStageOnLose(GameMode mode, int chapterKey)
    {
        // A hero can pass HasHero and still be in the Dead state, so the state is tested on its
        // own.
        if (HasHero && Player!.CurrentState != AIState.Dead)
        {
            Player.CanAttackTarget = false;
            Player.StopAttacking();
        }
        isGameWin = false;
        isStageEnded = true;
        foreach (var c in currentPlayerCompanions)
        {
            if (c == null) continue;
            c.CanAttackTarget = false;
            c.StopAttacking();
        }
        // Only a key this run took is given back: a dungeon replayed without one must not mint keys.
        if (mode != GameMode.Dungeon || !isDungeonKeyTaken) return;
        // Cleared before the slot lookup, so one key is not refunded twice.
        isDungeonKeyTaken = false;
        var p = playerData ?? Database.PlayerData.Instance;
        var index = p?.GetCurrentDungeonKeyIndexByDungeonID(chapterKey) ?? -1;
        if (p == null || index < 0 || index >= p.currentDungeonKeys.Length) return;
        // Memory is enough, since taking the key did not touch the store either: 3 keys became 2
        // on entry and are 3 again here.
        p.currentDungeonKeys[index]++;
        Debug.Log($"<color=magenta>[dungeon] ON LOSE, returned dungeon key with ID {chapterKey} in RUNTIME to = {p.currentDungeonKeys[index]} keys</color>");
    }

    private void CommitDungeonKeyOnWin(GameMode mode, int dungeonID)
    {
        if (mode != GameMode.Dungeon) return;
        isDungeonKeyTaken = false;
        var p = playerData ?? Database.PlayerData.Instance;
        var index = p?.GetCurrentDungeonKeyIndexByDungeonID(dungeonID) ?? -1;
        if (p == null || index < 0 || index >= p.currentDungeonKeys.Length) return;
        // Stores the count as it stands: with 3 keys before entry, 2 are written now. A replay
        // that took no key writes an unchanged count.
        p.UpdateDungeonCurrentKeyToLocalDB(dungeonID, p.currentDungeonKeys[index]);
        Debug.Log($"<color=magenta>[dungeon] ON WIN, subtract dungeon key with ID {dungeonID} in DB to = {p.currentDungeonKeys[index]} keys</color>");
    }

    /// <summary>Takes one key of a dungeon entered from its screen, in memory; the store sees it only on a win.</summary>
    public void UseDungeonKey(int dungeonID)
    {
        var p = playerData ?? Database.PlayerData.Instance;
        var index = p?.GetCurrentDungeonKeyIndexByDungeonID(dungeonID) ?? -1;
        // An index of -1 stands for no key slot. With no slot or no key left, neither the count
        // nor isDungeonKeyTaken changes.
        if (p == null || index < 0 || index >= p.currentDungeonKeys.Length || p.currentDungeonKeys[index] < 1) return;
        p.currentDungeonKeys[index]--;
        isDungeonKeyTaken = true;
        Debug.Log($"<color=magenta>[dungeon] ON RESTART GAME, subtract dungeon key with ID {dungeonID} in RUNTIME to = {p.currentDungeonKeys[index]} keys</color>");
    }

    /// <summary>Whether a dungeon can be entered: it has a key slot holding at least one key.</summary>
    public static bool HasDungeonKey(int dungeonID)
    {
        var p = playerData ?? Database.PlayerData.Instance;
        var index = p?.GetCurrentDungeonKeyIndexByDungeonID(dungeonID) ?? -1;
        return p != null && index >= 0 && index < p.currentDungeonKeys.Length && p.currentDungeonKeys[index] >= 1;
    }

    /// <summary>
    /// The number reported with an outcome; -1 means no stage manager or a mode without chapters.
    /// Deradedaradu has the single chapter 1, as in the default of TryRestartGame.
    /// </summary>
    private int GetChapterKeyByGameMode(GameMode mode)
    {
        var stage = stageManager ?? StageManager.Instance;
        return mode switch
        {
            GameMode.Normal => stage?.currentStageData.chapter ?? -1,
            GameMode.Dungeon => stage?.currentDungeonStageData.dungeonID ?? -1,
            GameMode.Deradedaradu => 1,
            _ => -1,
        };
    }

    /// <summary>
    /// Without a stage manager Normal and Dungeon give -1, while Deradedaradu gives level 1, from 0
    /// + 1.
    /// </summary>
    private int GetLevelKeyByGameMode(GameMode mode)
    {
        var stage = stageManager ?? StageManager.Instance;
        return mode switch
        {
            GameMode.Normal => stage?.currentStageData.stageLevel ?? -1,
            GameMode.Dungeon => stage?.currentDungeonStageData.level ?? -1,
            GameMode.Deradedaradu => (stage?.CurrentSODeradedaraduData?.data.deradedaraduID ?? 0) + 1,
            _ => -1,
        };
    }
}
