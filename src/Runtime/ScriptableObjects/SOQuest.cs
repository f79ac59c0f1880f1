/*
 * Keeps a quest's goals and its completed, claimed and count state. The setters store what they
 * are given without checking the goals, so callers decide when a quest is complete.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A mission quest; missions count progress on their first goal.</summary>
public sealed class SOQuest
{
    public QuestInfo info = new();
    public List<SOQuestGoal> goals = new();

    public bool IsCompleted { get; private set; }
    public bool IsClaimed { get; private set; }
    public int CompletedAmount { get; private set; }

    public void SetIsCompleted(bool value, bool notify) => IsCompleted = value;

    public void SetIsClaimed(bool value, bool notify) => IsClaimed = value;

    public void SetCompletedAmount(int amount, bool notify) => CompletedAmount = amount;

    /// <summary>
    /// Goals are reset along with the flags. SOQuestGroup passes false here, which lets the
    /// completion count outlive a group reset.
    /// </summary>
    public void ResetQuest(bool resetCompletedAmount)
    {
        IsCompleted = false;
        IsClaimed = false;
        foreach (var goal in goals) goal?.ResetGoal();
        if (resetCompletedAmount) CompletedAmount = 0;
    }
}
