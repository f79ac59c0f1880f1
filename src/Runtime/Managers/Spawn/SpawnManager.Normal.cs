/*
 * Decides when the waves of a normal stage appear, places their enemies and watches for the end of
 * the stage. Update calls CheckSpawn, which runs the timers and starts SpawnNormalWave when the
 * stage's counters allow it or the forced timer has run out. That coroutine shows marks, waits,
 * and then takes enemies from the pool. After the last record WatchForStageCleared polls the
 * spawned enemies and raises a flag that a later Update turns into the win check. SetupNormalStage
 * resets the flags, timers and lists these steps share, so it has to run before them.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class SpawnManager
{
    public const int EnemyPoolType = 0;
    /// <summary>
    /// The three numbers go to GetPooledObject in order: pool type, item group and item id, as in
    /// the call that fetches enemies.
    /// </summary>
    public static readonly int[] EnemySpawnMarkPoolId = { 4, 0, 0 };
    public static readonly int[] CompanionSpawnMarkPoolId = { 4, 1, 0 };
    public const int CompanionPoolType = 5;

    /// <summary>Wave records of the stage spawned so far.</summary>
    public int spawnedWaveCount;

    private void SetupNormalStage()
    {
        isSpawningEnemiesStarted = true;
        (spawnedEnemyObjs ??= new List<GameObject>()).Clear();
        (spawnedEnemies ??= new List<Enemy>()).Clear();
        var stage = Stage;
        if (stage != null)
        {
            stage.currentClearedWaves = 0;
            stage.UpdateTotalEnemiesRemainingPerWave(0);
            stage.UpdateTotalMiniBossRemainingPerWave(0);
            stage.UpdateTotalBossRemainingPerWave(0);
        }
        canForceSpawn = false;
        isSpawningEnemiesPerWaveOnQueue = false;
        // Opens CheckSpawn, which still does nothing until the stage reports that it has started.
        isCheckingToSpawnEnemy = true;
        isSpawnNormalStageEnemiesCheckSuccess = false;
        // Starting at zero lets the first check pass at once; delayBetweenSpawnCheck applies from
        // the second wave on.
        spawnEnemyCheckIntervalTimer = 0f;
        spawnedWaveCount = 0;
        // Drops a report left by the previous stage, which would otherwise ask for a win as this
        // one begins.
        isStageClearedCheckDue = false;
        spawnEnemyDelayAfterSpawnMarkTimer = enemySpawnMarkRate;
        forceSpawnEnemyIntervalTimer = ForceSpawnInterval;
        Debug.Log("[game] [spawn] spawning enemy phase 3");
    }

    /// <summary>
    /// Looks in the current chapter data, then in the global settings by chapter, then falls back
    /// to 10 seconds. Only a missing value falls through; a configured 0 is kept.
    /// </summary>
    private float ForceSpawnInterval => Stage?.CurrentSOChapterData?.data.forceSpawnInterval
        ?? Stage?.soChapterGlobalSettings?.GetChapterDataByChapter(Stage.currentStageData.chapter)?.data.forceSpawnInterval ?? 10f;

    private bool isStageClearedCheckDue;

    protected override void Update()
    {
        if (isStageClearedCheckDue)
        {
            // Lowered before asking, so one report causes one check. If the win is refused, the
            // watcher keeps running and raises it again on a later pass.
            isStageClearedCheckDue = false;
            if (GameManager.Instance?.CheckNormalStageWinCondition() ?? false)
            {
                if (watchRoutine != null) StopCoroutine(watchRoutine);
                watchRoutine = null;
            }
        }
        CheckSpawn(Time.deltaTime);
        if (Input.GetKeyDown(KeyCode.Insert)) TrySpawningEnemies(GameMode.Normal);
    }

    /// <summary>One frame of the wave decision: the check timer, the forced-wave timer, then spawn or stop.</summary>
    internal void CheckSpawn(float dt)
    {
        var stage = Stage;
        if (!isCheckingToSpawnEnemy || stage == null || !stage.IsStageStarted) return;
        var waves = stage.currentStageWaveDatas.Length;
        // The flag stays up until a wave has been spawned, so once the delay has passed the
        // conditions below are tried every frame. With a delay of 0.5, the next wave is first
        // considered about half a second after the last one.
        if (!isSpawnNormalStageEnemiesCheckSuccess)
        {
            if (spawnEnemyCheckIntervalTimer > 0f) spawnEnemyCheckIntervalTimer -= dt;
            else
            {
                spawnEnemyCheckIntervalTimer = delayBetweenSpawnCheck;
                isSpawnNormalStageEnemiesCheckSuccess = true;
            }
        }
        // Keeps the stage moving when enemies are left alive: with an interval of 10, the next
        // wave becomes due about 10 seconds after the last spawn. The permission lasts until that
        // wave is out.
        if (!canForceSpawn)
        {
            if (forceSpawnEnemyIntervalTimer > 0f) forceSpawnEnemyIntervalTimer -= dt;
            else
            {
                isSpawnNormalStageEnemiesCheckSuccess = true;
                canForceSpawn = true;
                forceSpawnEnemyIntervalTimer = ForceSpawnInterval;
            }
        }
        if (!isSpawnNormalStageEnemiesCheckSuccess) return;
        // Every wave record, the boss wave included, is spawned before the spawner stops and watches for the
        // stage to be cleared; the wave counter itself stops at the ordinary waves.
        if (spawnedWaveCount >= waves && !isSpawningEnemiesPerWaveOnQueue)
        {
            // With three records, indices 0, 1 and 2 are spawned and a count of 3 arrives here.
            // The watcher has to start after StopAllCoroutines, which would stop it as well, and
            // lowering isCheckingToSpawnEnemy prevents a second watcher on the next frame.
            StopAllCoroutines();
            spawnRoutine = null;
            isCheckingToSpawnEnemy = false;
            isSpawningEnemiesStarted = false;
            watchRoutine = StartCoroutine(WatchForStageCleared());
            Debug.Log("<color=red>[game] [spawn] STOP SPAWNING ENEMY</color>");
            return;
        }
        if (!CheckCanSpawnNormalStageEnemy(stage.currentStageData.stageLevel) && !canForceSpawn) return;
        if (isSpawningEnemiesPerWaveOnQueue) return;
        // Raised before the coroutine starts, because it waits over many frames in which
        // CheckSpawn would otherwise begin the same wave index again.
        isSpawningEnemiesPerWaveOnQueue = true;
        if (spawnRoutine != null) StopCoroutine(spawnRoutine);
        Debug.Log("[spawn] isSpawningEnemiesPerWaveOnQueue = true, for wave index = " + spawnedWaveCount);
        spawnRoutine = StartCoroutine(SpawnNormalWave(spawnedWaveCount));
    }

    /// <summary>
    /// The ordinary rule asks for waves still to clear and fewer than one enemy remaining in the
    /// wave.
    /// </summary>
    public bool CheckCanSpawnNormalStageEnemy(int stageLevel)
    {
        var stage = Stage;
        if (stage == null) return false;
        var n = stage.currentStageWaveDatas.Length;
        if (stage.currentClearedWaves < n && stage.enemiesRemainingPerWave < 1) return true;
        // Stage levels 25 and 50 have an extra way through at the last index, for example
        // currentWave 4 of 5 waves: a boss-type count below 1 is enough although enemies are still
        // counted. At level 50 either of the two counts will do.
        var boss = stageLevel switch
        {
            25 => stage.totalMiniBossRemainingPerWave < 1,
            50 => stage.totalMiniBossRemainingPerWave < 1 || stage.totalBossRemainingInStage < 1,
            _ => false,
        };
        return boss && stage.currentWave == n - 1 && stage.totalEnemiesRemaining > 0;
    }

    /// <summary>
    /// Walks the groups of record k twice, first for the marks and, after the wait, for the
    /// enemies. An index past the records gives no groups, yet still counts as a spawned wave.
    /// </summary>
    private IEnumerator SpawnNormalWave(int k)
    {
        var stage = Stage!;
        Debug.Log("[spawn] SpawnManager.SpawningNormalStageEnemies() --> init...");
        var groups = k < stage.currentStageWaveDatas.Length ? stage.currentStageWaveDatas[k].enemyGroups ?? Array.Empty<StageEnemyGroupData>() : Array.Empty<StageEnemyGroupData>();
        Debug.Log("[spawn] SpawnManager.SpawningNormalStageEnemies() --> spawning for wave " + stage.currentWave);
        stage.IsAlreadyIncreasedStageWave = false;
        var data = stage.currentStageData;
        // Content load refuses stages without groups or waves; the floor keeps a stray one placeable.
        var g = Math.Max(data.groupsPerWave, 1);
        // Points per area, rounded up: 10 enemies over 4 gives 2.5 and so 3 points. The cast
        // prevents integer division from cutting this to 2, and the floors prevent a division by
        // zero and an empty area.
        var p = Math.Max((int)MathF.Ceiling((float)data.enemiesPerWave / Math.Max(data.wave, 1)), 1);
        curSpawnGroupDatas = GenerateRandomEnemySpawnPoints(g, p);

        // The list holds the marks of the wave being spawned, no more: kept over every wave of a game left
        // running for days, it grew without end and each wave walked all of it.
        HideSpawnMarks();
        var area = 0;
        foreach (var group in groups)
        {
            if (group.enemyGrade == EnemyGrade.Normal) area++;
            area = Math.Min(area, curSpawnGroupDatas.Count - 1);
            var points = curSpawnGroupDatas[area].spawnPoints;
            for (var j = 0; j < group.amount; j++)
            {
                var mark = Pooler?.GetPooledObject(EnemySpawnMarkPoolId[0], EnemySpawnMarkPoolId[1], EnemySpawnMarkPoolId[2]);
                if (mark == null) continue;
                // Enemies beyond the number of points share the last one: five on three points use
                // 0, 1, 2, 2, 2.
                var at = points[Math.Min(j, points.Length - 1)];
                mark.transform.position = new Vector3(at.X, at.Y, 0f);
                mark.SetActive(true);
                spawnMarks.Add(mark);
            }
        }
        yield return new WaitForSeconds(enemySpawnMarkRate);
        Debug.Log("<color=magenta>[spawn] SpawnManager.SpawningNormalStageEnemies() --> with wave index = " + k + "</color>");
        HideSpawnMarks();

        var asset = stage.CurrentSOChapterData?.GetChapterAssetData(data.chapter) ?? new ChapterAssetData();
        area = 0;
        var captains = 0;
        var previous = EnemyGrade.Any;
        var spawned = 0;
        foreach (var group in groups)
        {
            // A Normal group moves one area on, but directly after a Captain group it starts again
            // at area 0. Captain, Normal, Normal therefore puts the two Normal groups in areas 0
            // and 1.
            if (group.enemyGrade == EnemyGrade.Normal) area = previous == EnemyGrade.Captain ? 0 : area + 1;
            previous = group.enemyGrade;
            for (var j = 0; j < group.amount; j++)
            {
                area = Math.Min(area, curSpawnGroupDatas.Count - 1);
                var points = curSpawnGroupDatas[area].spawnPoints;
                var point = Math.Min(j, points.Length - 1);
                var id = EnemyIdByGrade(asset, group, groups.Length, ref area, ref captains);
                var go = Pooler?.GetPooledObject(EnemyPoolType, asset.enemyPoolItemGroupIndex, id);
                if (go == null) continue;
                spawnedEnemyObjs!.Add(go);
                var enemy = go.GetComponent<Enemy>();
                if (enemy != null) spawnedEnemies!.Add(enemy);
                // EnemyIdByGrade may have moved area for a captain, so both the area and the point
                // chosen earlier are limited again to what the new area holds.
                area = Math.Min(area, curSpawnGroupDatas.Count - 1);
                var at = curSpawnGroupDatas[area].spawnPoints[Math.Min(point, curSpawnGroupDatas[area].spawnPoints.Length - 1)];
                // Placed before activation, so code that runs on activation already sees the final
                // position.
                go.transform.position = new Vector3(at.X, at.Y, 0f);
                go.SetActive(true);
                spawned++;
            }
        }
        spawnedWaveCount++;
        // Uses the number actually taken from the pool, so enemies it could not supply are not
        // waited for. The counters change before the flags below reopen CheckSpawn, which then
        // decides on the new numbers.
        stage.AddTotalEnemiesRemainingPerWave(spawned);
        stage.IncreaseStageWave(1);
        Debug.Log($"[game] [spawn] SpawnManager.SpawningNormalStageEnemies() --> spawning enemies with {spawned} count, with total enemies remaining in wave = {stage.enemiesRemainingPerWave}");
        isSpawnNormalStageEnemiesCheckSuccess = false;
        canForceSpawn = false;
        isSpawningEnemiesPerWaveOnQueue = false;
        spawnEnemyDelayAfterSpawnMarkTimer = enemySpawnMarkRate;
        forceSpawnEnemyIntervalTimer = ForceSpawnInterval;
        spawnRoutine = null;
    }

    /// <summary>Switches the shown spawn marks off, which hands them back to their pool, and forgets them.</summary>
    private void HideSpawnMarks()
    {
        foreach (var mark in spawnMarks)
            if (mark != null) mark.SetActive(false);
        spawnMarks.Clear();
    }

    /// <summary>
    /// Picks the pool id for one enemy and has side effects: captains move area and advance their
    /// count, while bosses and mini bosses raise the stage's counters. Call it once per enemy to be
    /// spawned. An empty id list gives 0.
    /// </summary>
    private int EnemyIdByGrade(ChapterAssetData asset, StageEnemyGroupData group, int groupCount, ref int area, ref int captains)
    {
        static int First(int[] ids) => ids.Length > 0 ? ids[0] : 0;
        var melee = group.aiType == AIType.Melee;
        switch (group.enemyGrade)
        {
            case EnemyGrade.Normal:
                return First(melee ? asset.normalMeleeEnemyIDs : asset.normalRangedEnemyIDs);
            case EnemyGrade.Captain:
                if (captains >= Math.Max(group.amount, 1)) return 0;
                // An AI type that is neither Ranged nor Melee alternates, starting with melee:
                // three captains come out melee, ranged, melee. A single one is melee.
                var useMelee = group.aiType switch
                {
                    AIType.Ranged => false,
                    AIType.Melee => true,
                    _ => group.amount == 1 || captains % 2 == 0,
                };
                // Spreads captains over the areas by their running number. The remainder is taken
                // by group count, not by area count, so the caller has to limit the result.
                area = groupCount == 0 ? 0 : captains % groupCount;
                captains++;
                return First(useMelee ? asset.captainMeleeEnemyIDs : asset.captainRangedEnemyIDs);
            case EnemyGrade.MiniBoss:
                Stage?.AddTotalMiniBossRemainingPerWave(1);
                return First(melee ? asset.miniBossMeleeEnemyIDs : asset.miniBossRangedEnemyIDs);
            case EnemyGrade.Boss:
                Stage?.AddTotalBossRemainingPerWave(1);
                return First(melee ? asset.bossMeleeEnemyIDs : asset.bossRangedEnemyIDs);
            default:
                return 0;
        }
    }

    /// <summary>
    /// Group areas ahead of the hero: the first at a random distance, each next one a gap away from the one
    /// before, within the band; one that cannot fit in ten tries goes past the farthest group.
    /// </summary>
    public List<SpawnGroupData> GenerateRandomEnemySpawnPoints(int groups, int points)
    {
        var result = new List<SpawnGroupData>();
        if (groups <= 0) return result;
        var s = Settings;
        float d = s.groupSpawnDistanceFromPlayer, r = s.groupSpawnCircleRadius, h = s.ySpawnBoundarySize, y0 = s.ySpawnBoundaryOffset;
        var heroX = Hero?.transform.position.X ?? 0f;
        for (var i = 0; i < groups; i++)
        {
            // Rolled once per group and kept through its tries. With d = 10 and r = 2 the first
            // centre lies 12 to 17 ahead of the hero, so its whole circle stays at least 10 away.
            var dx = Random.Range(d + r, 1.5f * d + r);
            var dy = Random.Range(r - h / 2f, h / 2f - 2f - r);
            var gap = Random.Range(s.minDistanceBetweenGroupSpawn, s.maxDistanceBetweenGroupSpawn);
            Vector2 centre;
            for (var t = 0; ; t++)
            {
                // A later centre lies gap + 2r from the one before, in a new random direction per
                // try: r = 2 and gap = 3 give 7, which leaves 3 between the circles.
                var candidate = i == 0 ? new Vector2(heroX + dx, y0 + dy) : result[i - 1].center + Normalised() * (gap + 2f * r);
                if (Fits(candidate, result, heroX, d, r, h, y0, gap))
                {
                    centre = candidate;
                    break;
                }
                // Index 9 is the tenth try. The first group fits on its first try because nothing
                // is placed yet, so the list is not empty here and the farthest index is valid.
                // The fallback position is taken without another test, which guarantees that the
                // loop ends.
                if (t >= 9)
                {
                    var farthest = result[GetFarthestSpawnGroupIndex(result)];
                    centre = new Vector2(farthest.center.X + gap + r, y0 + dy);
                    break;
                }
            }
            var spots = new Vector2[Math.Max(points, 1)];
            // Drawing the radius evenly gathers the points towards the centre; none lies farther
            // out than r.
            for (var j = 0; j < spots.Length; j++) spots[j] = centre + Normalised() * Random.Range(0f, r);
            result.Add(new SpawnGroupData(centre, spots));
        }
        return result;
    }

    /// <summary>
    /// Tests the hero distance, the gap and the vertical band inside the loop, so an empty list
    /// accepts any centre. With h = 10 and r = 2, Y must lie strictly within 3 of y0.
    /// </summary>
    private static bool Fits(Vector2 c, List<SpawnGroupData> placed, float heroX, float d, float r, float h, float y0, float gap)
    {
        foreach (var other in placed)
        {
            if (c.X < heroX + d + r) return false;
            if (Vector2.Distance(c, other.center) < gap + 2f * r) return false;
            if (!(y0 - h / 2f + r < c.Y && c.Y < y0 + h / 2f - r)) return false;
        }
        return true;
    }

    private static Vector2 Normalised()
    {
        var v = Random.insideUnitCircle;
        // Normalising a vector of zero length would give NaN coordinates, so a tiny one becomes
        // zero and the point falls on the centre itself.
        return v.Length() > 0.00001f ? Vector2.Normalize(v) : Vector2.Zero;
    }

    /// <summary>
    /// Compares X alone and keeps the earlier group on a tie. An empty list also gives 0, so the
    /// caller must make sure there is a group to index.
    /// </summary>
    public static int GetFarthestSpawnGroupIndex(List<SpawnGroupData> groups)
    {
        var best = 0;
        for (var i = 1; i < groups.Count; i++)
            if (groups[i].center.X > groups[best].center.X) best = i;
        return best;
    }

    /// <summary>After the last wave: once no spawned enemy is left standing, the stage counts as cleared.</summary>
    private IEnumerator WatchForStageCleared()
    {
        yield return watchStartWait;
        while (true)
        {
            var alive = 0;
            // Destroyed, dead and inactive enemies count as gone. The list covers all waves since
            // the stage was set up, so stragglers of earlier waves hold the stage open.
            foreach (var e in spawnedEnemies ?? (IEnumerable<Enemy>)Array.Empty<Enemy>())
                if (e != null && e.CurrentState != AIState.Dead && e.gameObject.activeInHierarchy) alive++;
            if (alive < 1)
            {
                var stage = Stage;
                if (stage != null)
                {
                    // Zeroed before the flag goes up, so the win check in a later Update meets no
                    // leftover counts.
                    stage.totalEnemiesRemaining = 0;
                    stage.totalMiniBossRemainingInStage = 0;
                    stage.totalBossRemainingInStage = 0;
                }
                // The win restarts the stage, which stops this routine: the frame's update asks, not the routine.
                isStageClearedCheckDue = true;
            }
            yield return watchWait;
        }
    }
}
