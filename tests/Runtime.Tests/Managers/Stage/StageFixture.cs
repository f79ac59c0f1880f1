/*
 * Builds a StageManager on a ProfileFixture, with the settings, hero status and starting progress
 * that a chapter stage needs. Its events and its inventory callback are captured in public lists,
 * so a test acts through Play or the manager and then reads what was raised. The events are static
 * and outlive the fixture, so each test has to dispose it before another one is built.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;
using Ziradodu.Engine;
using StageData = Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Stage;

/// <summary>A profile and a stage manager on the small two-block chapter set, with what its events raised.</summary>
internal sealed class StageFixture : IDisposable
{
    public readonly ProfileFixture p = new();
    public readonly StageManager stage;
    public readonly List<(GameMode mode, int chapter, int stage, bool win)> ended = new();
    public readonly List<StageData> newStages = new();
    public readonly List<List<RewardItem>> drops = new();
    public readonly List<Item> itemsAdded = new();

    public StageFixture()
    {
        // These statics would carry over from an earlier test, so they are reset before the
        // manager component is created.
        StageManager.Instance = null;
        GameManager.IsSetupDone = false;
        stage = new GameObject("StageManager").AddComponent<StageManager>();
        stage.soChapterGlobalSettings = ChapterDataTests.Fixture();
        stage.soItemGlobalSettings = p.profile.soItemGlobalSettings;
        stage.soDungeonGlobalSettings = p.profile.soDungeonGlobalSettings;
        stage.soStageDropGlobalSettings = new SOStageDropGlobalSettings();
        stage.addItemToInventory = itemsAdded.Add;
        stage.heroStatus = new Status();
        StageManager.OnStageEnded += Ended;
        StageManager.OnNewStageCleared += newStages.Add;
        StageManager.OnStageDropRewarded += drops.Add;
        // With 1-1 as the best progress, a win on 1-1 counts as a newly cleared stage.
        p.profile.highestClearedChapter = 1;
        p.profile.highestClearedStageLevel = 1;
        p.host.Step();
    }

    private void Ended(GameMode mode, int chapter, int level, bool win) => ended.Add((mode, chapter, level, win));

    /// <summary>Prepares and starts a chapter stage.</summary>
    public void Play(int chapter, int level)
    {
        stage.InitializeStageData(GameMode.Normal, chapter, level);
        stage.StartStage();
    }

    public void Dispose()
    {
        // Removing by method group works because two delegates with the same target and method are
        // equal; the lists must therefore stay the same objects.
        StageManager.OnStageEnded -= Ended;
        StageManager.OnNewStageCleared -= newStages.Add;
        StageManager.OnStageDropRewarded -= drops.Add;
        StageManager.Instance = null;
        p.Dispose();
    }
}
