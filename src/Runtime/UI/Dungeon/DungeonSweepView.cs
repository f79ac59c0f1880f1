using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Spends several keys at once on a won level and collects its reward that many times without playing. The
/// count starts at 1 on every opening and never goes above the keys held.
/// </summary>
public partial class DungeonSweepView : View
{
    public const string Title = "SWEEP";

    public int curDungeonLevel;
    public SODungeonData? curSODungeonData;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtDungeonName, txtSweepCount, txtDungeonKey;
    public Image? imgDungeonKey;
    public CustomButton? btnPrev, btnNext, btnMin, btnMax, btnSweep;

    public int curSweepCount;

    /// <summary>The sweep was confirmed with this count; the details panel adds the dungeon and level.</summary>
    public static event Action<int>? OnBtnSweepClickedEvent { add => onBtnSweepClickedEventHandlers.Add(value); remove => onBtnSweepClickedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int>> onBtnSweepClickedEventHandlers = new();

    private static PlayerData? Profile => playerData ?? PlayerData.Instance;

    private int Keys => curSODungeonData == null ? 0 : Profile?.GetCurrentDungeonKeyByDungeonID(curSODungeonData.data.dungeonInfo.dungeonID) ?? 0;

    public void UpdateDungeonData(SODungeonData dungeon, int level)
    {
        curSODungeonData = dungeon;
        var info = dungeon.data.dungeonInfo;
        var keys = Keys;
        if (txtDungeonName != null) txtDungeonName.text = info.dungeonName + SpaceText + LevelPrefix + NumberText(level);
        if (txtDungeonKey != null) txtDungeonKey.text = NumberText(keys) + SlashText + digitStrings[1];
        if (imgDungeonKey != null) imgDungeonKey.sprite = IconPainters.For(info.usedResourceType);
        btnSweep?.SetIsInteractable(keys > 0);
        UpdateCurrentSweepCount(1);
        UpdateButtons();
    }

    /// <summary>The count within [1, keys held]; with no key it is 0 (the engine clamp's answer when the bounds cross).</summary>
    public void UpdateCurrentSweepCount(int count)
    {
        curSweepCount = Mathf.Clamp(count, 1, Keys);
        if (txtSweepCount != null) txtSweepCount.text = NumberText(curSweepCount);
    }

    public void UpdateButtons()
    {
        var keys = Keys;
        btnPrev?.SetIsInteractable(curSweepCount > 1);
        btnMin?.SetIsInteractable(curSweepCount > 1);
        btnNext?.SetIsInteractable(curSweepCount < keys);
        btnMax?.SetIsInteractable(curSweepCount < keys);
    }

    protected override void BindEvents()
    {
        Handlers.AddClickAndHold(btnPrev, PrevClicked);
        Handlers.AddClickAndHold(btnNext, NextClicked);
        Handlers.AddClick(btnMin, MinClicked);
        Handlers.AddClick(btnMax, MaxClicked);
        Handlers.AddClick(btnSweep, SweepClicked);
    }

    private void PrevClicked() => Step(curSweepCount - 1);

    private void NextClicked() => Step(curSweepCount + 1);

    private void MinClicked() => Step(1);

    private void MaxClicked()
    {
        if (curSODungeonData != null) Step(Keys);
    }

    private void Step(int count)
    {
        UpdateCurrentSweepCount(count);
        UpdateButtons();
        TriggerButtonSFX(0, 0);
    }

    private void SweepClicked()
    {
        onBtnSweepClickedEventHandlers.value?.Invoke(curSweepCount);
        Hide(true, ViewAnimationType.Custom);
    }
}
