using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.AI;
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// A block of chapters. Its stages are generated from its curves and the global chapter settings, and kept in
/// <see cref="ChapterData.cachedStageDatas"/>; the enemies' strength per stage is kept in the enemy-stat cache.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter<SOChapterData>))]
public sealed partial class SOChapterData
{
    /// <summary>Set by the global settings that list this block.</summary>
    [JsonIgnore] public SOChapterGlobalSettings? globalSettings;
    public bool isSetupStageDatasOnValidate;
    public bool isSetupEnemyStatusDatasOnValidate;
    public ChapterData data = new();

    [ProcessWide("an empty default that nothing writes")]
    private static readonly ChapterData.Settings Zero = new();

    private ChapterGlobalData Global => globalSettings?.data ?? new ChapterGlobalData();

    internal ChapterData.Settings SettingsOf(int kind, AIType aiType, EnemyGrade grade) => kind switch
    {
        0 => data.timeSettings ?? Zero,
        1 => data.waveSettings ?? Zero,
        _ => GetEnemyData(aiType, grade).enemySettings ?? Zero,
    };

    public int GetEnemyDataIndex(AIType aiType, EnemyGrade grade)
    {
        var list = data.enemyDatas;
        if (list == null) return -1;
        for (var i = 0; i < list.Length; i++)
            if (list[i].aiType == aiType && list[i].enemyGrade == grade) return i;
        return -1;
    }

    public ChapterData.EnemyData GetEnemyData(AIType aiType, EnemyGrade grade)
    {
        var i = GetEnemyDataIndex(aiType, grade);
        return i < 0 ? new ChapterData.EnemyData() : data.enemyDatas[i];
    }

    /// <summary>The last backdrop and enemy set that covers the chapter; the first one when none does.</summary>
    public ChapterAssetData GetChapterAssetData(int chapter)
    {
        var list = data.chapterAssetDatas;
        if (list.Length == 0) return new ChapterAssetData();
        ChapterAssetData? found = null;
        foreach (var a in list)
            if (a.Covers(chapter)) found = a;
        return found ?? list[0];
    }

    public StageData GetStageDataByChapterAndStageLevel(int chapter, int stageLevel)
    {
        foreach (var s in data.cachedStageDatas)
            if (s.chapter == chapter && s.stageLevel == stageLevel) return s;
        return default;
    }

    /// <summary>The enemies' base strength on a stage of this block; zero for an unknown grade or an empty cache.</summary>
    public EnemyStatusData GetEnemyStatusData(EnemyGrade grade, AIType aiType, int chapter, int stageLevel)
    {
        var k = chapter - data.minChapter;
        var c = data.cachedEnemyStatusData;
        var perStage = 50 * k + stageLevel - 1;
        var miniboss = stageLevel % 50 == 0 ? 2 * k + 1 : 2 * k;
        var (table, index) = (grade, aiType) switch
        {
            (EnemyGrade.Normal, AIType.Melee) => (c.meleeStatusData, perStage),
            (EnemyGrade.Normal, AIType.Ranged) => (c.rangedStatusData, perStage),
            (EnemyGrade.Captain, AIType.Melee) => (c.captainMeleeStatusData, perStage),
            (EnemyGrade.Captain, AIType.Ranged) => (c.captainRangedStatusData, perStage),
            (EnemyGrade.MiniBoss, AIType.Melee) => (c.minibossMeleeStatusData, miniboss),
            (EnemyGrade.MiniBoss, AIType.Ranged) => (c.minibossRangedStatusData, miniboss),
            (EnemyGrade.Boss, AIType.Melee) => (c.bossMeleeStatusData, k),
            (EnemyGrade.Boss, AIType.Ranged) => (c.bossRangedStatusData, k),
            _ => (null, 0),
        };
        if (table == null || table.Length == 0) return default;
        return table[Math.Clamp(index, 0, table.Length - 1)];
    }
}
