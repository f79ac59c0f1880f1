/*
 * Spawns the enemies of the dungeon and deradedaradu modes, and fields or removes the hero's
 * companions. TrySpawningEnemies starts one of the two enemy routines; it empties the shared
 * spawnedEnemyObjs list, resets the stage's counters, fills the list from the object pool and
 * finishes in EndSideModeSpawning, which lowers the flags for the next start. Companions go
 * another way: SpawnCompanion marks a slot as used in GameManager, and
 * RemovePlayerCompanionOnScene frees it by the companion's place among its siblings.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class SpawnManager
{
    /// <summary>
    /// A dungeon spawns its enemies in timed batches. A count that does not divide evenly gets a last, smaller
    /// batch, so every enemy the level expects is on the stage and the level can be won.
    /// </summary>
    private IEnumerator SpawnDungeonEnemies()
    {
        var stage = Stage;
        var dungeon = stage?.CurrentSODungeonData;
        Debug.Log($"<color=yellow>[dungeon] spawn manager > SpawningDungeonStageEnemies, {stage?.currentDungeonStageData.dungeonID} - {stage?.currentDungeonStageData.level}</color>");
        isSpawningEnemiesStarted = true;
        (spawnedEnemyObjs ??= new List<GameObject>()).Clear();
        // The started flag is already raised here, so leaving early has to go through
        // EndSideModeSpawning; otherwise TrySpawningEnemies would refuse the next start.
        if (stage == null || dungeon == null)
        {
            EndSideModeSpawning();
            yield break;
        }
        stage.currentClearedWaves = 0;
        stage.UpdateTotalEnemiesRemainingPerWave(0);
        var info = dungeon.data.dungeonInfo;
        var look = dungeon.data.dungeonAssetData;
        Debug.Log($"<color=yellow>[dungeon] spawn manager > SpawningDungeonStageEnemies, with pool index =   {look.enemyPoolItemType},   {look.enemyPoolItemGroupIndex},   {look.enemyPoolSpecificIndex}</color>");
        var total = Math.Max(info.enemySpawnCount, 0);
        var perBatch = info.enemySpawnCountPerInterval;
        // Rounds up: 10 enemies at 4 per batch give (10 + 3) / 4 = 3 batches, of 4, 4 and 2. A
        // batch size of 0 or less gives no batches and avoids a division by zero.
        var batches = perBatch <= 0 ? 0 : (total + perBatch - 1) / perBatch;
        var wait = new WaitForSeconds(info.enemySpawnInterval);
        var spawned = 0;
        for (var i = 0; i < batches; i++)
        {
            var count = Math.Min(perBatch, total - spawned);
            for (var j = 0; j < count; j++)
            {
                var go = Pooler?.GetPooledObject(look.enemyPoolItemType, look.enemyPoolItemGroupIndex, look.enemyPoolSpecificIndex);
                if (go == null) continue;
                spawnedEnemyObjs.Add(go);
                go.transform.position = StartPosition(info.enemySpawnType);
                // j restarts at 0 in each batch, so a later batch moves the same markers again.
                // With 3 markers, enemies from j = 3 on use this manager's own transform.
                var marker = j < randomTargetTransforms.Length ? randomTargetTransforms[j] : transform;
                marker.position = GetRandomPosInABox();
                go.SetActive(true);
                go.GetComponent<AIBase>()?.SetDestination(marker);
            }
            spawned += count;
            // A negative value makes the stage count the enemies from its own wave data, or take 1
            // when currentWave lies outside them.
            stage.UpdateTotalEnemiesRemainingPerWave(-1);
            stage.UpdateStageWave(i + 1, batches);
            // Runs after the last batch too, so isSpawningEnemiesStarted stays raised for one more
            // interval.
            yield return wait;
        }
        EndSideModeSpawning();
    }

    // The dungeon's Random type puts an enemy anywhere on the band, from where it walks to its marker.
    private Vector3 StartPosition(EnemySpawnType type) => type switch
    {
        EnemySpawnType.RandomInABox => GetRandomPosInABox(),
        EnemySpawnType.Random => GetRandomPosInABox(),
        EnemySpawnType.Center => centerSpawnPointTransform?.position ?? Vector3.Zero,
        _ => Vector3.Zero,
    };

    private IEnumerator SpawnDeradedaraduEnemy()
    {
        var stage = Stage;
        var floor = stage?.CurrentSODeradedaraduData;
        Debug.Log($"<color=yellow>[deradedaradu] spawn manager > SpawningDeradedaraduStageEnemies, ID = {floor?.data.deradedaraduID}</color>");
        isSpawningEnemiesStarted = true;
        (spawnedEnemyObjs ??= new List<GameObject>()).Clear();
        if (stage != null && floor != null)
        {
            stage.currentClearedWaves = 0;
            stage.UpdateTotalEnemiesRemainingPerWave(0);
            var look = floor.data.deradedaraduAssetData;
            var go = Pooler?.GetPooledObject(look.enemyPoolItemType, look.enemyPoolItemGroupIndex, look.enemyPoolSpecificIndex);
            if (go != null)
            {
                spawnedEnemyObjs.Add(go);
                go.transform.position = centerSpawnPointTransform?.position ?? Vector3.Zero;
                go.SetActive(true);
            }
            // The count depends on currentWave, so it is taken before IncreaseStageWave moves the
            // wave on.
            stage.UpdateTotalEnemiesRemainingPerWave(-1);
            stage.IncreaseStageWave(1);
        }
        EndSideModeSpawning();
        // Nothing above yields; this statement is what makes the method an iterator that
        // StartCoroutine can run.
        yield break;
    }

    private void EndSideModeSpawning()
    {
        isCheckingToSpawnEnemy = false;
        isSpawningEnemiesStarted = false;
        spawnRoutine = null;
    }

    /// <summary>Fields a companion in the first free slot of the hero, with a spawn mark, on the next frame.</summary>
    public void SpawnPlayerCompanion(int companionID) => StartCoroutine(SpawnCompanion(companionID));

    private IEnumerator SpawnCompanion(int companionID)
    {
        var slot = GameManager.GetPlayerCompanionEmptySlot();
        if (slot < 0) yield break;
        yield return null;
        var slots = GameManager.PlayerCompanionSlot;
        // The slots are read after the one-frame wait, and the index must fit both the slot
        // transforms and the list of used flags. Leaving here marks nothing and raises no event.
        if (slots == null || slot >= slots.childCount || slot >= GameManager.PlayerCompanionSlotUsed.Count) yield break;
        GameManager.PlayerCompanionSlotUsed[slot] = true;
        var at = slots.GetChild(slot).position;
        var mark = Pooler?.GetPooledObject(CompanionSpawnMarkPoolId[0], CompanionSpawnMarkPoolId[1], CompanionSpawnMarkPoolId[2]);
        if (mark != null)
        {
            mark.transform.position = at;
            mark.SetActive(true);
        }
        var companion = Pooler?.GetPooledObject(CompanionPoolType, 0, companionID);
        if (companion != null)
        {
            companion.transform.position = at;
            // RemovePlayerCompanionOnScene frees flag i for the pool's child i, so the sibling
            // index has to equal the slot.
            companion.transform.SetSiblingIndex(slot);
            companion.SetActive(true);
        }
        onSpawnPlayerCompanionHandlers.value?.Invoke();
    }

    /// <summary>
    /// Switches active companions off instead of destroying them and frees their slots; inactive
    /// children keep their flags. The event is raised even when there is no pool.
    /// </summary>
    public void RemovePlayerCompanionOnScene()
    {
        var pool = GameManager.PlayerCompanionPool;
        if (pool != null)
            for (var i = 0; i < pool.childCount; i++)
            {
                var child = pool.GetChild(i);
                if (!child.gameObject.activeSelf) continue;
                if (i < GameManager.PlayerCompanionSlotUsed.Count) GameManager.PlayerCompanionSlotUsed[i] = false;
                child.gameObject.SetActive(false);
            }
        onRemovePlayerCompanionActionHandlers.value?.Invoke();
    }
}
