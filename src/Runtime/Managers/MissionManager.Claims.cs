using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class MissionManager
{
    public void ClaimMissionReward(MissionSlot? slot)
    {
        var quest = slot?.CurSOQuest;
        if (IsGone() || quest == null || quest.goals.Count == 0) return;
        if (quest.IsRepeatable)
        {
            if (quest.rewards.Length == 0) return;
            var reward = quest.rewards[0];
            var amount = reward.count1 * quest.CompletedAmount;
            ResetRepeatable(quest);
            Profile?.GivePlayerRewardItem(new RewardItem(reward.rewardType, reward.typeValue, 0, amount, 0), true);
        }
        else
        {
            if (quest.IsClaimed) return;
            quest.SetIsClaimed(true, true);
            if (quest.rewards.Length == 0) return;
            Profile?.GivePlayerRewardItem(quest.rewards[0], true);
        }
        onMissionRewardSuccessfullyClaimedHandlers.value?.Invoke(quest);
    }

    /// <summary>
    /// Claims every completed quest of the slots and pays once, one entry per reward kind: rewards merge only
    /// when both their type and their type value agree, so one item is never paid in place of another.
    /// </summary>
    public void ClaimMissionRewards(MissionSlot?[]? slots)
    {
        if (slots == null || IsGone()) return;
        var rewards = new List<RewardItem>();
        foreach (var slot in slots)
        {
            var quest = slot != null && slot.IsCurSOQuestAvailable ? slot.CurSOQuest : null;
            if (quest == null || !quest.IsCompleted || quest.goals.Count == 0) continue;
            int amount;
            if (quest.IsRepeatable)
            {
                if (quest.rewards.Length == 0) continue;
                amount = quest.rewards[0].count1 * quest.CompletedAmount;
                ResetRepeatable(quest);
            }
            else
            {
                if (quest.IsClaimed) continue;
                quest.SetIsClaimed(true, true);
                if (quest.rewards.Length == 0) continue;
                amount = quest.rewards[0].count1;
            }
            var reward = quest.rewards[0];
            var index = rewards.FindIndex(r => r.rewardType == reward.rewardType && r.typeValue == reward.typeValue);
            if (!quest.IsRepeatable)
                Debug.Log($"<color=yellow>[mission] claim all,   {amount} {reward.rewardType},   same reward type index = {index}</color>");
            if (index < 0) rewards.Add(new RewardItem(reward.rewardType, reward.typeValue, 0, amount, 0));
            else
            {
                var merged = rewards[index];
                merged.count1 += amount;
                rewards[index] = merged;
            }
        }
        Profile?.GivePlayerRewardItem(rewards, true);
        var first = slots.Length > 0 ? slots[0]?.CurSOQuest : null;
        if (first != null) onMissionRewardSuccessfullyClaimedHandlers.value?.Invoke(first);
    }

    /// <summary>
    /// A repeatable quest pays all its completions at once and keeps the progress past the last one. The zeroed
    /// completion count is announced so that it is saved too: a stored count left standing would pay the same
    /// completions again after the next start.
    /// </summary>
    private static void ResetRepeatable(SOQuest quest)
    {
        var goal = quest.goals[0];
        var remainder = goal.CurrentAmount % goal.requiredAmount;
        quest.ResetQuest(true);
        quest.SetCompletedAmount(0, true);
        quest.SetQuestGoalAmount(0, remainder);
    }
}
