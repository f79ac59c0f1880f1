using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>The diamond dungeon's boss drops, and what happens to the pickups when a stage restarts, is won or lost.</summary>
public partial class ItemDropObjectManager
{
    private readonly ListenKey bossEvents = new();

    private void WatchDungeonBoss(bool watch)
    {
        if (watch) Listen(bossEvents, () => Enemy.OnCurrentHpDecreased += OnEnemyCurrentHpDecreased);
        else StopListening(bossEvents);
        isWatchingDungeonBoss = watch;
    }

    /// <summary>
    /// Every share of the boss's maximum health it loses releases a batch of diamonds. Damage beyond the maximum
    /// is not counted, and a share of 0 releases none (instead of a batch for every point of damage).
    /// </summary>
    private void OnEnemyCurrentHpDecreased(IUnitInfo unit, EnemyGrade grade, ulong damage, ulong maxHp) =>
        CountDungeonBossDamage(unit.GetGameObject().transform.position, grade, damage, maxHp);

    /// <summary>Counts a hit on the boss; returns how many batches of diamonds it released.</summary>
    public ulong CountDungeonBossDamage(Vector3 position, EnemyGrade grade, ulong damage, ulong maxHp)
    {
        if (grade != EnemyGrade.Boss) return 0;
        var counted = damage + dungeonBossDamageTotal > maxHp || damage + dungeonBossDamageTotal < damage
            ? (maxHp > dungeonBossDamageTotal ? maxHp - dungeonBossDamageTotal : 0UL)
            : damage;
        dungeonBossDamageSinceDrop += counted;
        dungeonBossDamageTotal += counted;
        var share = Math.Clamp(Settings.dungeonDiamondHpDecreasePercentage, 0f, 1f);
        var threshold = (ulong)(share * maxHp);
        if (threshold == 0 || dungeonBossDamageSinceDrop < threshold) return 0;
        var releases = (ulong)MathF.Round(dungeonBossDamageSinceDrop / (float)threshold, MidpointRounding.ToEven);
        var spent = threshold * releases;
        dungeonBossDamageSinceDrop = spent >= dungeonBossDamageSinceDrop ? 0UL : dungeonBossDamageSinceDrop - spent;
        if (releases == 0 || PlayedGameMode != GameMode.Dungeon) return releases;
        for (var i = 0UL; i < releases; i++) SpawnCDiamondItemDropObject(position, Settings.dungeonDiamondCount);
        Debug.Log($"<color=yellow>[itemdrop] OnEnemyCurrentHpDecreased, Hp = ({share * 100f}%) = {threshold} / {maxHp}, damage = <color=red>{counted}</color>, cur dmg received = {dungeonBossDamageSinceDrop}, drop count = <color=cyan>{releases}</color></color>");
        return releases;
    }

    /// <summary>The game manager's stage restart: the boss counters start again and the pickups are cleared.</summary>
    public void HandleGameRestarted(GameMode mode, int chapterOrDungeon, int level)
    {
        WatchDungeonBoss(false);
        dungeonBossDamageSinceDrop = 0;
        dungeonBossDamageTotal = 0;
        if (mode == GameMode.Dungeon && chapterOrDungeon == DiamondDungeonID) WatchDungeonBoss(true);
        StartCoroutine(ClearAfter(stageEndFadeDelay));
    }

    private void OnStageWin(GameMode mode, int chapterOrDungeon, int level) => HandleStageWin();

    private void OnStageLose(GameMode mode, int chapterOrDungeon, int level) => HandleStageLose();

    /// <summary>The game manager's stage win: the pickups fly to the hero, then are cleared.</summary>
    public void HandleStageWin()
    {
        if (PlayedGameMode is not (GameMode.Normal or GameMode.Dungeon)) return;
        if (stageWinCollect is not { finished: true }) stageWinCollect = new StageWinCollect(this);
        stageWinCollect.Restart();
        StartCoroutine(stageWinCollect).SetRecyclable();
    }

    private StageWinCollect? stageWinCollect;

    /// <summary>The game manager's stage loss: the pickups are cleared where they lie.</summary>
    public void HandleStageLose()
    {
        if (PlayedGameMode is not (GameMode.Normal or GameMode.Dungeon)) return;
        StartCoroutine(ClearAfter(stageEndFadeDelay));
    }

    public bool IsWatchingDungeonBoss => isWatchingDungeonBoss;

    /// <summary>Every pickup still out flies to the hero and hides when it arrives.</summary>
    internal void SendPickupsToHero()
    {
        var hero = GameManager.Instance?.GetPlayerTransform() ?? FindFirstObjectByType<Player>()?.transform;
        foreach (var pickup in spawnedItemDropObjects)
        {
            if (pickup == null || !IsAlive(pickup) || !pickup.gameObject.activeSelf) continue;
            pickup.startPos = pickup.transform.position;
            pickup.isHideOnReachMoveDestination = true;
            pickup.StartPlayMoveAnimation(hero);
        }
    }

    private IEnumerator ClearAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        ClearSpawnedItemDropObjects();
    }

    /// <summary>Every pickup spawned since the last clear goes back to its pool.</summary>
    public void ClearSpawnedItemDropObjects()
    {
        foreach (var pickup in spawnedItemDropObjects)
        {
            if (pickup == null || !IsAlive(pickup)) continue;
            pickup.gameObject.SetActive(false);
            pickup.ResetRuntimeData();
        }
        spawnedItemDropObjects.Clear();
    }
}
