using System.Text.Json.Serialization;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// One counted goal of a mission, with its running amount. The kind (a subclass) decides which game event moves
/// it; in content the kind is named by "kind", the first field of the goal.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "kind", IgnoreUnrecognizedTypeDiscriminators = true)]
[JsonDerivedType(typeof(CompleteAnyStageGoal), nameof(CompleteAnyStageGoal))]
[JsonDerivedType(typeof(CompleteNewStageGoal), nameof(CompleteNewStageGoal))]
[JsonDerivedType(typeof(DefeatAnyEnemyGoal), nameof(DefeatAnyEnemyGoal))]
[JsonDerivedType(typeof(CompleteDailyMissionGoal), nameof(CompleteDailyMissionGoal))]
[JsonDerivedType(typeof(MergeWeaponGoal), nameof(MergeWeaponGoal))]
[JsonDerivedType(typeof(MergeArmorGoal), nameof(MergeArmorGoal))]
[JsonDerivedType(typeof(UpgradeAttackGrowthGoal), nameof(UpgradeAttackGrowthGoal))]
[JsonDerivedType(typeof(UpgradeDefenseGrowthGoal), nameof(UpgradeDefenseGrowthGoal))]
[JsonDerivedType(typeof(UpgradeHpGrowthGoal), nameof(UpgradeHpGrowthGoal))]
[JsonDerivedType(typeof(ReachPlayTimeGoal), nameof(ReachPlayTimeGoal))]
[JsonDerivedType(typeof(SummonWeaponGoal), nameof(SummonWeaponGoal))]
[JsonDerivedType(typeof(SummonArmorGoal), nameof(SummonArmorGoal))]
public class SOQuestGoal
{
    public QuestGoalType questGoalType;
    private int _currentAmount;
    public string description = "";
    private int _requiredAmount = 1;
    public bool clampCurrentAmount;

    /// <summary>A goal with a requirement of 0 or less would complete on nothing and divide by zero; it counts as 1.</summary>
    public int requiredAmount
    {
        get
        {
            if (_requiredAmount >= 1) return _requiredAmount;
            Debug.LogWarning($"[mission] goal {questGoalType} requires {_requiredAmount}; counting it as 1");
            _requiredAmount = 1;
            return 1;
        }
        set => _requiredAmount = value;
    }

    [JsonIgnore] public bool IsRepeatable { get; set; }
    [JsonIgnore] public bool IsCompleted { get; set; }

    public static event Action<SOQuestGoal>? OnGoToQuestDestination { add => onGoToQuestDestinationHandlers.Add(value); remove => onGoToQuestDestinationHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOQuestGoal>> onGoToQuestDestinationHandlers = new();

    [JsonIgnore] public Action? OnCurrentAmountChanged { get; set; }
    [JsonIgnore] public Action? OnGoalCompleted { get; set; }

    [JsonIgnore]
    public int CurrentAmount
    {
        get
        {
            if (clampCurrentAmount) _currentAmount = Math.Clamp(_currentAmount, 0, Math.Max(requiredAmount, 0));
            return _currentAmount;
        }
        set => _currentAmount = value;
    }

    public virtual void InitializeGoal() { }

    public virtual void ResetGoal()
    {
        _currentAmount = 0;
        IsCompleted = false;
    }

    public virtual void RaiseGoToQuestDestination() => onGoToQuestDestinationHandlers.value?.Invoke(this);

    public virtual string GetDescription() => description;

    public void SetGoalCurrentAmount(int amount, bool notify)
    {
        _currentAmount = amount;
        if (notify) OnCurrentAmountChanged?.Invoke();
    }

    /// <summary>One counted event: the amount grows with notification, then the goal checks its requirement.</summary>
    protected void AddProgress(int amount)
    {
        SetGoalCurrentAmount(CurrentAmount + amount, true);
        EvaluateGoal();
    }

    public void EvaluateGoal()
    {
        if (CurrentAmount >= requiredAmount) CompleteGoal();
    }

    /// <summary>A goal that is not repeatable reports its completion once per quest set-up.</summary>
    public void CompleteGoal()
    {
        IsCompleted = true;
        OnGoalCompleted?.Invoke();
        if (!IsRepeatable) OnGoalCompleted = null;
    }
}
