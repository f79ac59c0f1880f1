using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// After a dungeon run: the dungeon, the keys left and, after a win, the reward the run paid. Return, Retry and
/// Next stage lead on; left alone it returns to the normal stages after a countdown. However the screen closes,
/// exactly one of the three happens.
/// </summary>
public partial class DungeonEndScreenView : View
{
    public const string NoRewardText = "Defeated: no reward this time";
    public const string ReturnTimerFormat = "Return (<color=#{0}>{1}</color>)";

    public float defaultReturnToHomeTime = 10f;
    public string returnTimerColorInHex = "ff0090";
    public int curDungeonLevel;
    public SODungeonData? curSODungeonData;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtDungeonName, txtDungeonKey, txtReturnTimer;
    public Image? imgDungeonKey;
    public RewardSlot? rewardSlot;
    /// <summary>Stands where the reward would be after a lost run, so the screen says why there is none.</summary>
    public Text? txtNoReward;
    public CustomButton? btnReturn, btnRetry, btnNextStage;

    public bool isWin;
    public bool isReturnTimerRunning;
    public float returnTimeLeft = 10f;
    public float returnTimerTick;

    /// <summary>
    /// Whether one of the three outcomes has already been asked for since the screen was shown. It starts set, so
    /// hiding a screen that was never shown (the start hides every screen) asks for nothing.
    /// </summary>
    public bool IsBtnAlreadyTriggered { get; private set; } = true;

    public static event Action? OnBtnReturnClickedEvent { add => onBtnReturnClickedEventHandlers.Add(value); remove => onBtnReturnClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onBtnReturnClickedEventHandlers = new();
    /// <summary>Play the same dungeon again: its id; the level replayed is its latest cleared one, won or lost.</summary>
    public static event Action<int>? OnBtnRetryClickedEvent { add => onBtnRetryClickedEventHandlers.Add(value); remove => onBtnRetryClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onBtnRetryClickedEventHandlers = new();
    public static event Action<int>? OnBtnNextStageClickedEvent { add => onBtnNextStageClickedEventHandlers.Add(value); remove => onBtnNextStageClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onBtnNextStageClickedEventHandlers = new();

    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    private int Keys => curSODungeonData == null ? 0 : Profile?.GetCurrentDungeonKeyByDungeonID(curSODungeonData.data.dungeonInfo.dungeonID) ?? 0;

    public void UpdateDungeonData(SODungeonData dungeon, int level, bool isWin, int multiplier)
    {
        this.isWin = isWin;
        curSODungeonData = dungeon;
        curDungeonLevel = level;
        var info = dungeon.data.dungeonInfo;
        var stage = dungeon.ComputeDungeonLevelStats(level);
        if (txtDungeonName != null) txtDungeonName.text = info.dungeonName;
        if (txtDungeonKey != null) txtDungeonKey.text = NumberText(Keys) + SlashText + digitStrings[1];
        if (imgDungeonKey != null) imgDungeonKey.sprite = IconPainters.For(info.usedResourceType);
        if (rewardSlot != null)
        {
            rewardSlot.gameObject.SetActive(isWin);
            if (isWin) rewardSlot.UpdateItem(new RewardItemData(RewardOf(info.rewardType, stage.rewardAmount, multiplier), null));
        }
        txtNoReward?.gameObject.SetActive(!isWin);
        UpdateButtons(isWin);
        returnTimerTick = 0f;
        isReturnTimerRunning = true;
        returnTimeLeft = defaultReturnToHomeTime;
    }

    /// <summary>The run's reward as the stage loop pays it: the small count while it fits, else the 64-bit one.</summary>
    public static RewardItem RewardOf(RewardItemType type, ulong perRun, int multiplier)
    {
        var times = (ulong)Math.Max(multiplier, 0);
        var amount = times != 0 && perRun > ulong.MaxValue / times ? ulong.MaxValue : perRun * times;
        return amount <= int.MaxValue ? new RewardItem(type, 0, 0, (int)amount, 0) : new RewardItem(type, 0, 0, 0, amount);
    }

    public void UpdateButtons(bool isWin)
    {
        if (curSODungeonData == null) return;
        var keys = Keys;
        btnRetry?.SetIsInteractable(keys > 0);
        btnNextStage?.SetIsInteractable(isWin && keys > 0);
    }

    protected override void Update() => UpdateReturnTimer(Time.unscaledDeltaTime);

    /// <summary>One frame of the countdown: the text changes about once a second, the first time on the first frame.</summary>
    public void UpdateReturnTimer(float unscaledDeltaTime)
    {
        if (ReturnCountdown.Advance(ref isReturnTimerRunning, ref returnTimeLeft, ref returnTimerTick, unscaledDeltaTime, txtReturnTimer, ReturnTimerFormat, returnTimerColorInHex))
            OnBtnReturnClicked();
    }

    public void OnBtnReturnClicked()
    {
        IsBtnAlreadyTriggered = true;
        onBtnReturnClickedEventHandlers.value?.Invoke();
        Debug.Log("[dungeon] dungeon end screen > OnBtnReturnClicked");
    }

    public void OnBtnRetryClicked()
    {
        IsBtnAlreadyTriggered = true;
        onBtnRetryClickedEventHandlers.value?.Invoke(DungeonID);
        Debug.Log("[dungeon] dungeon end screen > OnBtnRetryClicked");
    }

    public void OnBtnNextStageClicked()
    {
        IsBtnAlreadyTriggered = true;
        onBtnNextStageClickedEventHandlers.value?.Invoke(DungeonID);
        Debug.Log("[dungeon] dungeon end screen > OnBtnNextStageClicked");
    }

    private int DungeonID => curSODungeonData?.data.dungeonInfo.dungeonID ?? 0;

    protected override void OnShow()
    {
        base.OnShow();
        IsBtnAlreadyTriggered = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (!IsBtnAlreadyTriggered) OnBtnReturnClicked();
        isReturnTimerRunning = false;
        returnTimeLeft = defaultReturnToHomeTime;
    }

    protected override void BindEvents()
    {
        Handlers.AddClick(btnReturn, OnBtnReturnClicked);
        Handlers.AddClick(btnRetry, OnBtnRetryClicked);
        Handlers.AddClick(btnNextStage, OnBtnNextStageClicked);
    }
}
