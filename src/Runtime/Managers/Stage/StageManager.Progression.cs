using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using StageData = Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>Prepares the stage to be played; for chapter stages, values below 1 resume from the saved progress.</summary>
    public void InitializeStageData(GameMode mode, int chapterOrDungeon, int stageOrLevel)
    {
        gameMode = mode;
        switch (mode)
        {
            case GameMode.Deradedaradu: InitializeDeradedaraduStageData(stageOrLevel); break;
            case GameMode.Dungeon: InitializeDungeonStageData(chapterOrDungeon, stageOrLevel); break;
            case GameMode.Normal: InitializeNormalStageData(chapterOrDungeon, stageOrLevel); break;
        }
        IsInitializeStageDone = true;
    }

    /// <summary>
    /// The stage a restart without a target plays (after a win, a loss or the first stage of a launch): the saved
    /// one, or with repeat on the farming stage (the saved one when the player chose repeat).
    /// </summary>
    public (int chapter, int stage) ResumeStage()
    {
        var profile = PlayerData.Instance;
        // Before the first stage is cleared the stored stage is none (-1): the saved one is the first stage then,
        // with repeat chosen by the player too, instead of a stage of nothing with no time, lost at once.
        var r = isRepeatStage && !isRepeatStageByUser
            ? FarmingStage(profile?.lastWinFarmingChapter ?? 0, profile?.lastWinFarmingStageLevel ?? 0)
            : (chapter: Math.Max(profile?.highestClearedChapter ?? 1, 1), stage: Math.Max(profile?.highestClearedStageLevel ?? 1, 1));
        if (r.chapter > MaxChapter) r.chapter = MaxChapter;
        var s = GetStageData(r.chapter, r.stage);
        return (s.chapter, s.stageLevel);
    }

    /// <summary>The last Normal stage set up, when it is not the one the player would look for; the stage panel says so.</summary>
    public StageDetour LastDetour { get; private set; } = StageDetour.None;

    private void InitializeNormalStageData(int chapter, int stage)
    {
        var global = soChapterGlobalSettings;
        var profile = PlayerData.Instance;
        int farmChapter = profile?.lastWinFarmingChapter ?? 0, farmStage = profile?.lastWinFarmingStageLevel ?? 0;
        StageData s;
        SOChapterData? block;
        int targetChapter;
        LastDetour = StageDetour.None;
        if (chapter >= 1 && stage >= 1)
        {
            var r = (chapter: Math.Min(chapter, MaxChapter), stage);
            if (isRepeatStage)
            {
                var chosen = r;
                r = FarmingStage(farmChapter, farmStage);
                if (r != chosen) LastDetour = new StageDetour(StageDetourReason.RepeatIsOn, chosen.chapter, chosen.stage);
            }
            targetChapter = r.chapter;
            block = global?.GetChapterDataByChapter(r.chapter);
            s = block?.GetStageDataByChapterAndStageLevel(r.chapter, r.stage) ?? default;
        }
        else if (currentStageData.IsEmpty)
        {
            Debug.Log($"<color=cyan>[repeat] on first load stage, lastWinStage = {farmChapter}-{farmStage}</color>");
            block = global?.data.chapterDatas.FirstOrDefault();
            s = GetDefaultStageData();
            targetChapter = 1;
            // The stage that follows is known only once the saved repeat choice is back: the panel asks for it then.
            LastDetour = new StageDetour(StageDetourReason.FirstStageOfLaunch, 0, 0);
        }
        else
        {
            Debug.Log($"<color=cyan>[repeat] on first stage load, is repeat = {isRepeatStage}, lastWinStage = {farmChapter}-{farmStage}</color>");
            if (isRepeatStage) Debug.Log($"<color=cyan>[repeat] lastWinStage = {farmChapter}-{farmStage}</color>");
            var r = ResumeStage();
            s = GetStageData(r.chapter, r.stage);
            block = global?.GetChapterDataByChapter(s.chapter);
            targetChapter = s.chapter;
        }

        UpdateCurrentStageData(s);
        currentStageWaveDatas = SOChapterData.BuildStageWaveDatas(s);
        if (block != null) UpdateCurrentChapterBackgrounds(block.GetChapterAssetData(targetChapter));
        totalEnemiesRemaining = s.totalEnemy;
        totalMiniBossRemainingInStage = s.minibossPerStage;
        totalBossRemainingInStage = s.bossPerStage;
        onStageWaveUpdatedHandlers.value?.Invoke(s.wave, 1);
        onStageTimerUpdatedHandlers.value?.Invoke(s.time);
        UpdateStageProgress(0f, true);
    }

    public void UpdateCurrentStageData(StageData s)
    {
        currentStageData = s;
        currentWave = 0;
        currentClearedWaves = 0;
        currentStageTimer = s.time;
        currentStageProgress = 0f;
        AnnounceStageLevel(GameMode.Normal, s.chapter, s.stageLevel);
    }

    public void UpdateCurrentStageWaveDatas(StageWaveData[] waves) => currentStageWaveDatas = waves ?? Array.Empty<StageWaveData>();

    private int MaxChapter => soChapterGlobalSettings?.GetMaxChapter() ?? 1;

    /// <summary>A generated chapter stage; all zero when no chapter block covers the chapter.</summary>
    public static StageData GetStageData(int chapter, int stageLevel)
    {
        var global = Instance?.soChapterGlobalSettings ?? GameAssets.ChapterGlobalSettings;
        var block = global.GetChapterDataByChapter(chapter);
        return block?.GenerateStageData(chapter, stageLevel) ?? default;
    }

    public StageData GetDefaultStageData() => soChapterGlobalSettings?.data.chapterDatas.FirstOrDefault()?.GenerateStageData(1, 1) ?? default;

    public StageData GetLatestClearedStageData() => GetStageData(PlayerData.Instance?.latestClearedChapter ?? 1, PlayerData.Instance?.latestClearedStageLevel ?? 1);

    public StageData GetHighestClearedStageData() => GetStageData(PlayerData.Instance?.highestClearedChapter ?? 1, PlayerData.Instance?.highestClearedStageLevel ?? 1);

    /// <summary>True when the stage lies beyond the furthest stage the player has reached.</summary>
    public static bool CheckIsNewStage(int chapter, int stageLevel) =>
        CheckIsNewStage(chapter, stageLevel, PlayerData.Instance?.highestClearedChapter ?? 0, PlayerData.Instance?.highestClearedStageLevel ?? 0);

    public static bool CheckIsNewStage(int chapter, int stageLevel, int refChapter, int refStageLevel) =>
        refChapter < chapter || (refChapter == chapter && refStageLevel < stageLevel);

    public void GetNextStage(int chapter, int stageLevel, Action<int, int>? callback)
    {
        if (callback == null) return;
        var (c, s) = NextStage(chapter, stageLevel);
        callback(c, s);
    }

    public void GetFarmingStage(int chapter, int stageLevel, Action<int, int>? callback)
    {
        if (callback == null) return;
        var (c, s) = FarmingStage(chapter, stageLevel);
        callback(c, s);
    }

    /// <summary>The stage after this one; the last stage of the last chapter repeats.</summary>
    public (int chapter, int stage) NextStage(int chapter, int stageLevel)
    {
        var p = StagePerChapter;
        var next = stageLevel + 1;
        if (next <= p) return (chapter, next);
        return chapter < MaxChapter ? (chapter + 1, 1) : (MaxChapter, p);
    }

    /// <summary>The stage the next load plays after a lost stage: the farming stage below the last one won.</summary>
    public (int chapter, int stage) StageAfterLoss()
    {
        var profile = PlayerData.Instance;
        return FarmingStage(profile?.lastWinFarmingChapter ?? 0, profile?.lastWinFarmingStageLevel ?? 0);
    }

    /// <summary>
    /// Where repeat mode and a loss fall back to: a stage beyond its chapter's farming point falls back to that
    /// point; one at or below it to the last stage of the previous chapter.
    /// </summary>
    public (int chapter, int stage) FarmingStage(int chapter, int stageLevel)
    {
        var f = FarmingStageMultiple;
        if (chapter < 1 || stageLevel < 1) return (1, 1);
        if (chapter == 1 && stageLevel <= f) return stageLevel < 2 ? (1, 1) : (1, Math.Min(stageLevel - 1, f));
        return stageLevel > f ? (chapter, f) : (chapter - 1, StagePerChapter);
    }

    public void UpdateCurrentChapterBackgrounds(ChapterAssetData asset) =>
        UpdateCurrentChapterBackgrounds(asset.foregroundSprites, asset.midgroundSprites, asset.backgroundSprites);

    public void UpdateCurrentChapterBackgrounds(DungeonAssetData asset) =>
        UpdateCurrentChapterBackgrounds(asset.foregroundSprites, asset.midgroundSprites, asset.backgroundSprites);

    /// <summary>Group i of each layer shows picture i; groups beyond the list keep theirs.</summary>
    public void UpdateCurrentChapterBackgrounds(string[] foreground, string[] midground, string[] background)
    {
        Apply(foregroundSpriteGroups, foreground);
        Apply(midgroundSpriteGroups, midground);
        Apply(backgroundSpriteGroups, background);
    }

    private void Apply(SpriteGroup[] groups, string[] names)
    {
        if (backdropSprites == null || names == null) return;
        for (var i = 0; i < groups.Length && i < names.Length; i++)
        {
            var sprite = backdropSprites(names[i]);
            if (sprite == null) continue;
            foreach (var r in groups[i].spriteRenderers)
                if (r != null) r.sprite = sprite;
        }
    }
}
