namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One goal of a quest with its running amount.</summary>
public class SOQuestGoal
{
    public int requiredAmount = 1;

    public int CurrentAmount { get; protected set; }
    public bool IsCompleted { get; protected set; }

    public void SetGoalCurrentAmount(int amount, bool notify) => CurrentAmount = amount;

    public void ResetGoal()
    {
        CurrentAmount = 0;
        IsCompleted = false;
    }
}
