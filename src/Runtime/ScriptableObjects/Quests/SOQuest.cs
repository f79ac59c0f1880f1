using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>
/// A mission: its goals, what claiming pays (missions pay the first reward only) and its claim state. The first
/// goal drives the completion count, the claims, the stored progress and the look-ups by goal type.
/// </summary>
[JsonConverter(typeof(AssetReferenceConverter<SOQuest>))]
public sealed class SOQuest
{
    public QuestInfo info = new();
    public RewardItem[] rewards = Array.Empty<RewardItem>();
    public List<SOQuestGoal> goals = new();
    public bool IsRepeatable;

    /// <summary>The profile attaches its store writers here, so each change is written to the store as it happens.</summary>
    [JsonIgnore] public Action<SOQuest>? OnQuestProgressed;
    [JsonIgnore] public Action<SOQuest>? OnQuestCompleted;
    [JsonIgnore] public Action<SOQuest>? OnQuestClaimed;
    [JsonIgnore] public Action<SOQuest>? OnQuestCompletedAmountUpdated;

    [JsonIgnore] public int CompletedAmount { get; private set; }
    [JsonIgnore] public bool IsCompleted { get; private set; }
    [JsonIgnore] public bool IsClaimed { get; private set; }

    /// <summary>Hooks every goal to this quest (replacing earlier hooks) and takes the completion count from the first goal.</summary>
    public void InitializeQuest()
    {
        foreach (var goal in goals)
        {
            if (goal == null) continue;
            goal.InitializeGoal();
            goal.OnGoalCompleted = HandleQuestGoalCompleted;
            goal.OnCurrentAmountChanged = RaiseQuestProgressed;
            goal.IsRepeatable = IsRepeatable;
        }
        SetCompletedAmount(GetQuestCompletionCount(), true);
    }

    public int GetQuestCompletionCount()
    {
        if (goals.Count == 0 || goals[0] == null) return 0;
        var first = goals[0];
        return (int)MathF.Floor(first.CurrentAmount / (float)first.requiredAmount);
    }

    public void RaiseQuestProgressed() => OnQuestProgressed?.Invoke(this);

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

    /// <summary>
    /// A repeatable quest completes once per multiple of its first goal's requirement and says so only when the
    /// count grows; any other quest tells each listener of its completion once.
    /// </summary>
    public void HandleQuestGoalCompleted()
    {
        IsCompleted = goals.Count > 0 && goals.TrueForAll(g => g == null || g.IsCompleted);
        if (!IsCompleted) return;
        if (IsRepeatable)
        {
            var count = GetQuestCompletionCount();
            if (CompletedAmount >= count) return;
            SetCompletedAmount(count, true);
            OnQuestCompleted?.Invoke(this);
            return;
        }
        OnQuestCompleted?.Invoke(this);
        OnQuestCompleted = null;
    }

    /// <summary>Back to unprogressed, without events.</summary>
    public void ResetQuest(bool resetCompletedAmount)
    {
        IsCompleted = false;
        IsClaimed = false;
        foreach (var goal in goals) goal?.ResetGoal();
        if (resetCompletedAmount) CompletedAmount = 0;
    }

    public void SetQuestGoalAmount(int goalIndex, int amount)
    {
        if (goalIndex >= 0 && goalIndex < goals.Count) goals[goalIndex]?.SetGoalCurrentAmount(amount, true);
    }
}
