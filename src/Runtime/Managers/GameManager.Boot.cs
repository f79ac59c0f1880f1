/*
 * Brings the game from launch to its first running stage, and holds placement helpers that later
 * restarts share. The boot coroutine polls until profile and inventory are loaded, starts the
 * first stage as a second coroutine, then applies stored ad buffs and raises the setup event
 * without waiting for that stage to finish. The stage coroutine sets up hero and companions before
 * placing them, pauses, then opens the restart gate and starts stage and spawning. The nickname
 * purchase is separate: check the balance, ask the server, charge, report.
 */
using System.Collections;
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class GameManager
{
    public const float FirstStageDelay = 1.5f;

    /// <summary>Waits for the profile and the inventory, sets everything up, then starts the first stage.</summary>
    private IEnumerator Boot()
    {
        Application.targetFrameRate = 60;
        playerData = PlayerData.Instance;
        stageManager = StageManager.Instance;
        Debug.Log("[game] start game phase -1");
        while (!PlayerData.IsGetLocalDataFinished) yield return null;
        while (!InventoryManager.IsAlreadyGetInventory) yield return null;
        if (inventory == null) inventory = InventoryManager.Inventory;
        Debug.Log("[game] start game phase 0");
        // The finished flag does not prove that there is an inventory object, so this polls until
        // there is one; the stage setup below reads it.
        while (inventory == null)
        {
            yield return null;
            inventory = InventoryManager.Inventory;
        }
        playerData ??= PlayerData.Instance;
        stageManager ??= StageManager.Instance;
        StartCoroutine(FirstStage());
        var buffs = playerData?.isAdBuffsActive ?? Array.Empty<bool>();
        // The index doubles as the buff number: a true at position 2 applies buff 2, the gold
        // gain.
        for (var i = 0; i < buffs.Length; i++)
            if (buffs[i]) ApplyAdBuffBonusStatValue(i);
        Debug.Log("[game] start game phase 100");
        IsSetupDone = true;
        OnSetupEnd?.Invoke(true);
    }

    private IEnumerator FirstStage()
    {
        isStageEnded = false;
        // While this is false TryRestartGame drops requests, so nothing can restart a half set up
        // stage.
        IsStartGameDone = false;
        currentGameMode = GameMode.Normal;
        Debug.Log("[game] start game phase 1");
        SetupGlobalStatus();
        SetActiveVirtualCamera(0);
        SetupPlayerItems();
        SetupSelectedPlayerSkills();
        // Fills currentPlayerCompanions, which the placement on the next line reads; in the other
        // order the new companions would not be placed.
        SetupPlayerCompanion();
        PlacePlayerAtSpawn();
        UpdateFinalStatValuesByZadIreBonusStats();
        Debug.Log("[game] start game phase 2");
        yield return new WaitForSeconds(FirstStageDelay);
        IsStartGameDone = true;
        onStartGameHandlers.value?.Invoke(1);
        OnStageStarted?.Invoke(GameMode.Normal, playerData?.latestClearedChapter ?? 1, playerData?.latestClearedStageLevel ?? 1);
        Debug.Log("[game] start game phase 3");
        TryStartStage();
        Debug.Log("[game] start game phase 4");
        SpawnManager.Instance?.StartSpawnEnemies(GameMode.Normal);
        SetActiveVirtualCamera(1);
        Debug.Log("[game] start game phase 5");
    }

    public void TryStartStage()
    {
        // Win and lose code reads this copy, because a restart request changes currentGameMode at
        // once, while the old stage is still being played.
        playedGameMode = currentGameMode;
        (stageManager ?? StageManager.Instance)?.StartStage();
        // -1 stands for no explicit choice, so a selection serves one start and does not leak into
        // the next.
        customSelectedChapter = customSelectedStageLevel = -1;
    }

    public void InitializeStage(GameMode mode, int chapter, int stageLevel)
    {
        (stageManager ?? StageManager.Instance)?.InitializeStageData(mode, chapter, stageLevel);
        customSelectedChapter = customSelectedStageLevel = -1;
    }

    private void PlacePlayerAtSpawn()
    {
        if (Player == null || !IsAlive(Player)) return;
        // Camera and companions take their place from the hero's position, so the hero moves
        // first; without a spawn point it stays where it is.
        if (_playerSpawnPosition != null) Player.transform.position = _playerSpawnPosition.position;
        AlignPlayerCamera();
        PlaceCompanionsAroundPlayer();
    }

    private void PlacePlayerForRestart()
    {
        if (Player == null || !IsAlive(Player)) return;
        Player.gameObject.SetActive(true);
        // The companion offsets are measured from this position, before the move; read later they
        // would include the hero's jump.
        var hero = Player.transform.position;
        if (_playerCompanionPool != null)
            for (var i = 0; i < _playerCompanionPool.childCount; i++)
            {
                var child = _playerCompanionPool.GetChild(i);
                var companion = child.GetComponent<AI.PlayerCompanion>();
                if (companion != null) companion.OffsetWithPlayer = child.position - hero;
            }
        var s = soSpawnerGlobalSettings?.data ?? new ScriptableObjects.SpawnerSettings();
        // With offset 0, size 10 and limit 1 the band runs from -4 to 4: a hero at height 6 ends
        // at 4, one at 2 keeps its height.
        var lower = s.ySpawnBoundaryOffset - 0.5f * s.ySpawnBoundarySize + s.playerYPosSpawnLimitOffset;
        var upper = 0.5f * s.ySpawnBoundarySize + s.ySpawnBoundaryOffset - s.playerYPosSpawnLimitOffset;
        var y = hero.Y < lower ? lower : hero.Y > upper ? upper : hero.Y;
        Player.transform.position = new Vector3(_playerSpawnPosition?.position.X ?? hero.X, y, hero.Z);
        AlignPlayerCamera();
    }

    private void AlignPlayerCamera()
    {
        var hero = Player!.transform;
        if (_virtualCameras.Count > 0)
        {
            var cam = _virtualCameras[0].transform;
            cam.position = new Vector3(cam.position.X, hero.position.Y, cam.position.Z);
        }
        var scale = hero.localScale;
        hero.localScale = new Vector3(1f, scale.Y, scale.Z);
    }

    /// <summary>The fielded companions stand two units behind the hero, spread from above it down to its height.</summary>
    public void PlaceCompanionsAroundPlayer()
    {
        if (Player == null || !IsAlive(Player)) return;
        var hero = Player.transform.position;
        var n = currentPlayerCompanions.Length;
        for (var i = 0; i < n; i++)
        {
            var c = currentPlayerCompanions[i];
            if (c == null) continue;
            // Empty slots count in n, so the places do not shift. With four slots t is 0.125,
            // 0.25, 0.375 and 0.5, which puts the companions 1.5, 1, 0.5 and 0 above the hero.
            var t = (i + 1) * 0.5f / n;
            c.transform.position = new Vector3(hero.X - 2f, hero.Y + (2f - 4f * MathF.Min(t, 1f)), hero.Z);
        }
    }

    private void ResetParallaxBackgrounds()
    {
        foreach (var layer in parallaxBackgrounds)
            if (layer != null) layer.Reset();
    }

    /// <summary>
    /// A rename: refused before it is sent when the premium balance cannot pay for it; charged only when the
    /// server accepted the new name.
    /// </summary>
    public async void OnChangeNicknameViewConfirmButtonClicked(string nickname) => await ChangeNickname(nickname);

    internal async Task ChangeNickname(string nickname)
    {
        var profile = PlayerData.Instance;
        if (profile == null) return;
        // A negative cost becomes 0; cast straight to ulong it would wrap to a huge number that no
        // real balance covers.
        var cost = (ulong)Math.Max(profile.changeNicknameCost, 0);
        if (profile.currentPremium1Currency < cost)
        {
            onChangeNicknameRequestResultHandlers.value?.Invoke(nickname, NicknameCheckResult.Other);
            return;
        }
        var result = await profile.UpdateNicknameToServerDB(nickname);
        Debug.Log($"[ServerDB] GameManager.OnChangeNicknameViewConfirmButtonClicked()    --> Change NickName to <color=yellow>{nickname}</color> with result = <color=yellow>{result}</color>");
        // Nothing is the result that means the name was accepted; a refused name is not charged
        // but is still reported below.
        if (result == NicknameCheckResult.Nothing) profile.SubtractPremiumCurrency((long)cost);
        onChangeNicknameRequestResultHandlers.value?.Invoke(nickname, result);
    }
}
