namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One goal of a quest with its running amount.</summary>
public class SOQuestGoal
{
    public int requiredAmount = 1;
    public bool isRepeatable;

    public Action<SOQuestGoal>? OnCurrentAmountChanged;
    public Action<SOQuestGoal>? OnGoalCompleted;

    public int CurrentAmount { get; protected set; }
    public bool IsCompleted { get; protected set; }

    public void SetGoalCurrentAmount(int amount, bool notify)
    {
        CurrentAmount = amount;
        if (notify) OnCurrentAmountChanged?.Invoke(this);
    }

    public void EvaluateGoal()
    {
        if (CurrentAmount < requiredAmount) return;
        IsCompleted = true;
        OnGoalCompleted?.Invoke(this);
        if (!isRepeatable) OnGoalCompleted = null;
    }

    public void ResetGoal()
    {
        CurrentAmount = 0;
        IsCompleted = false;
    }
}
