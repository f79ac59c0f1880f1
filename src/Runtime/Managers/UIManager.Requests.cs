using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    public const float RestartDelaySeconds = 0.5f;
    public const int DungeonTabIndex = 3;
    public const int GrowthTabIndex = 0;

    /// <summary>A dungeon is entered or entered again: dungeon id and level. The game manager spends a key at the start.</summary>
    public static event Action<int, int>? OnDungeonBtnEnterClickedEvent { add => onDungeonBtnEnterClickedEventHandlers.Add(value); remove => onDungeonBtnEnterClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int>> onDungeonBtnEnterClickedEventHandlers = new();
    /// <summary>A sweep was asked: dungeon id, level, count, and what to do with the paid reward. The stage manager answers.</summary>
    public static event Action<int, int, int, Action<RewardItem>>? OnDungeonSweepAttemptedEvent { add => onDungeonSweepAttemptedEventHandlers.Add(value); remove => onDungeonSweepAttemptedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, int, Action<RewardItem>>> onDungeonSweepAttemptedEventHandlers = new();
    public static event Action<int>? OnDeradedaraduBtnChallengeClickedEvent { add => onDeradedaraduBtnChallengeClickedEventHandlers.Add(value); remove => onDeradedaraduBtnChallengeClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onDeradedaraduBtnChallengeClickedEventHandlers = new();
    public static event Action<string>? OnChangeNicknameViewConfirmButtonClickedEvent { add => onChangeNicknameViewConfirmButtonClickedEventHandlers.Add(value); remove => onChangeNicknameViewConfirmButtonClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<string>> onChangeNicknameViewConfirmButtonClickedEventHandlers = new();
    /// <summary>A nickname change went through; the settings screen refreshes.</summary>
    public static Action? OnChangeNickNameResultSuccess { get => onChangeNickNameResultSuccessSlot.value; set => onChangeNickNameResultSuccessSlot.value = value; }
    private static readonly WorldSlot<Action?> onChangeNickNameResultSuccessSlot = new();

    private static void Restart(GameMode mode, int chapterOrId, int stageOrLevel)
    {
        var game = GameManager.Instance;
        if (game != null && IsAlive(game)) game.TryRestartGame(mode, chapterOrId, stageOrLevel, RestartDelaySeconds);
    }

    private void ForceTabOff(int index)
    {
        var tabs = bottomMenuView?.TglViewTabs;
        if (tabs != null && index < tabs.Length) tabs[index]?.ForceUpdateToggleState(false);
    }

    public const int InventoryTabIndex = 1;

    /// <summary>Closes the open body screens (growth, inventory) through their bottom-menu tabs.</summary>
    public void TryCloseAllBodyViews()
    {
        if (IsActive(growthView)) ForceTabOff(GrowthTabIndex);
        if (IsActive(inventoryView)) ForceTabOff(InventoryTabIndex);
    }

    /// <summary>A stage picked on the stage selection: it closes and that stage starts.</summary>
    public void RequestStage(int chapter, int stage)
    {
        stageSelectionView?.Hide(true, ViewAnimationType.Custom);
        Restart(GameMode.Normal, chapter, stage);
    }

    public void RequestDungeon(int dungeonId, int level)
    {
        onDungeonBtnEnterClickedEventHandlers.value?.Invoke(dungeonId, level);
        Restart(GameMode.Dungeon, dungeonId, level);
        ForceTabOff(DungeonTabIndex);
    }

    public void RequestDungeonSweep(int dungeonId, int level, int count, Action<RewardItem>? onRewarded = null) =>
        onDungeonSweepAttemptedEventHandlers.value?.Invoke(dungeonId, level, count, reward => onRewarded?.Invoke(reward));

    /// <summary>Back to the normal stages after a dungeon or a trial.</summary>
    public void RequestReturnToStages() => Restart(GameMode.Normal, -1, -1);

    /// <summary>
    /// The dungeon end screen's retry (next: one level up) from the latest cleared level of that dungeon; with no
    /// level cleared yet both play the first one.
    /// </summary>
    public void RequestDungeonAgain(int dungeonId, bool nextLevel)
    {
        var level = (playerData ?? Database.PlayerData.Instance)?.GetLatestClearedDungeonLevelByDungeonID(dungeonId) ?? 0;
        if (nextLevel) level++;
        level = Math.Max(level, 1);
        onDungeonBtnEnterClickedEventHandlers.value?.Invoke(dungeonId, level);
        Restart(GameMode.Dungeon, dungeonId, level);
    }

    /// <summary>A Deradedaradu trial (id from 0) starts at level id + 1.</summary>
    public void RequestDeradedaradu(int trialId)
    {
        onDeradedaraduBtnChallengeClickedEventHandlers.value?.Invoke(trialId + 1);
        Restart(GameMode.Deradedaradu, 1, trialId + 1);
        ForceTabOff(GrowthTabIndex);
    }

    public void RequestNicknameChange(string nickname) => onChangeNicknameViewConfirmButtonClickedEventHandlers.value?.Invoke(nickname);
}
