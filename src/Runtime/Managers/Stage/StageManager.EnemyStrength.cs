using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine.Async;

namespace Ziradodu.Dovozovo.Runtime;

public partial class StageManager
{
    /// <summary>The strength of an enemy of the stage being played, once the hero and the chapter are known.</summary>
    public async Task<EnemyStatusData> GetEnemyStatusDataByStage(EnemyGrade grade, AIType aiType)
    {
        while (!HasHero) await EngineTask.NextFrame();
        while (gameMode == GameMode.Normal && CurrentSOChapterData == null) await EngineTask.NextFrame();
        return ComputeEnemyStatusData(grade, aiType);
    }

    /// <summary>
    /// Base stats of the mode, made stronger when the hero is below the recommended power and weaker when above.
    /// Evasion is never scaled.
    /// </summary>
    public EnemyStatusData ComputeEnemyStatusData(EnemyGrade grade, AIType aiType)
    {
        ulong hp = 0, attack = 0, evasion = 0, recommended = 0;
        var m = 0f;
        var power = HeroCombatPower;
        switch (gameMode)
        {
            case GameMode.Normal when CurrentSOChapterData != null:
                var b = CurrentSOChapterData.GetEnemyStatusData(grade, aiType, currentStageData.chapter, currentStageData.stageLevel);
                (hp, attack, evasion) = (b.hp, b.attack, currentStageData.enemyEvasion);
                recommended = currentStageData.recommendedCp;
                m = GetDifficultyMultiplierByRecommendedCp(power, recommended);
                break;
            case GameMode.Dungeon:
                var values = currentDungeonStageData.statValues ?? Array.Empty<StatusValueUlong>();
                var ai = GetStatValueIndexByStatType(values, StatusType.Attack);
                var hi = GetStatValueIndexByStatType(values, StatusType.Hp);
                attack = ai < 0 ? 0 : values[ai].value;
                hp = hi < 0 ? 0 : values[hi].value;
                evasion = currentDungeonStageData.enemyEvasion;
                recommended = currentDungeonStageData.cpRecommended;
                m = GetDifficultyMultiplierByRecommendedCp(power, recommended);
                break;
            case GameMode.Deradedaradu when CurrentSODeradedaraduData != null:
                var floor = CurrentSODeradedaraduData.data;
                (hp, attack, evasion) = (floor.hpValue, floor.atkValue, floor.evasionValue);
                break;
        }
        var sign = recommended > power ? 1f : -1f;
        hp = AddScaled(hp, sign * m);
        attack = AddScaled(attack, sign * m);
        return new EnemyStatusData(hp, attack, evasion);
    }

    private static ulong AddScaled(ulong value, float factor)
    {
        var change = MathF.Truncate(factor * value);
        var result = (double)value + change;
        return SOChapterData.Saturate(result);
    }

    /// <summary>
    /// How much stronger (above the recommended power) or weaker (below it) the enemies are made. A hero with no
    /// power at all meets the plain decrease, rather than a division by zero.
    /// </summary>
    public float GetDifficultyMultiplierByRecommendedCp(ulong playerCp, ulong recommendedCp)
    {
        if (playerCp < recommendedCp) return (float)(recommendedCp - playerCp) / recommendedCp + baseEnemyStatIncrease;
        if (playerCp == 0) return baseEnemyStatDecrease;
        var d = (float)(playerCp - recommendedCp) / playerCp + baseEnemyStatDecrease;
        return Math.Clamp(d, baseEnemyStatDecrease, maxEnemyStatDecrease);
    }

    public static int GetStatValueIndexByStatType(StatusValueUlong[] values, StatusType type)
    {
        for (var i = 0; i < values.Length; i++)
            if (values[i].type == type) return i;
        return -1;
    }
}
