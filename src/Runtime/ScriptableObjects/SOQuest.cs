namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A mission quest; missions count progress on their first goal.</summary>
public sealed class SOQuest
{
    public QuestInfo info = new();
    public List<SOQuestGoal> goals = new();

    /// <summary>The profile attaches its store writers here, so each change is written at once.</summary>
    public Action<SOQuest>? OnQuestProgressed;
    public Action<SOQuest>? OnQuestCompleted;
    public Action<SOQuest>? OnQuestClaimed;
    public Action<SOQuest>? OnQuestCompletedAmountUpdated;

    public bool IsCompleted { get; private set; }
    public bool IsClaimed { get; private set; }
    public int CompletedAmount { get; private set; }

    public void SetIsCompleted(bool value, bool notify)
    {
        IsCompleted = value;
        if (notify) OnQuestCompleted?.Invoke(this);
    }

    public void SetIsClaimed(bool value, bool notify)
    {
        IsClaimed = value;
        if (notify) OnQuestClaimed?.Invoke(this);
    }

    public void SetCompletedAmount(int amount, bool notify)
    {
        CompletedAmount = amount;
        if (notify) OnQuestCompletedAmountUpdated?.Invoke(this);
    }

    /// <summary>A repeatable quest completes once per multiple of its first goal's requirement.</summary>
    public void HandleQuestGoalCompleted()
    {
        IsCompleted = goals.Count > 0 && goals.TrueForAll(g => g == null || g.IsCompleted);
        if (!IsCompleted) return;
        if (goals[0].isRepeatable)
        {
            var first = goals[0];
            var count = first.requiredAmount > 0 ? first.CurrentAmount / first.requiredAmount : 0;
            if (count > CompletedAmount) SetCompletedAmount(count, true);
            OnQuestCompleted?.Invoke(this);
            return;
        }
        OnQuestCompleted?.Invoke(this);
        OnQuestCompleted = null;
    }

    public void ResetQuest(bool resetCompletedAmount)
    {
        IsCompleted = false;
        IsClaimed = false;
        foreach (var goal in goals) goal?.ResetGoal();
        if (resetCompletedAmount) CompletedAmount = 0;
    }
}
