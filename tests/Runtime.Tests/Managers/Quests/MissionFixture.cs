using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Managers.Quests;

/// <summary>A profile, the event bus and a mission manager on two small groups; the profile's store writers are attached.</summary>
internal sealed class MissionFixture : IDisposable
{
    public readonly ProfileFixture p = new();
    public readonly EventManager events;
    public readonly SOQuestGroup daily;
    public readonly SOQuestGroup repeatable;
    public MissionManager manager = null!;
    public readonly List<RewardItem> paid = new();
    public readonly List<List<RewardItem>> batches = new();
    public readonly List<SOQuest> claimed = new();

    public MissionFixture(SOQuest[] dailyQuests, SOQuest[] repeatableQuests)
    {
        GameManager.IsSetupDone = false;
        events = new GameObject("events").AddComponent<EventManager>();
        daily = new SOQuestGroup { quests = dailyQuests };
        repeatable = new SOQuestGroup { quests = repeatableQuests };
        p.profile.soDailyMissionQuestGroup = daily;
        p.profile.soRepeatableMissionQuestGroup = repeatable;
        PlayerData.OnRewardObtained += (r, _) => paid.Add(r);
        PlayerData.OnRewardsObtained += list => batches.Add(list.ToList());
        MissionManager.OnMissionRewardSuccessfullyClaimed += Claimed;
    }

    private void Claimed(SOQuest q) => claimed.Add(q);

    /// <summary>The order of a real start: the manager wakes, the profile restores, then the game is ready.</summary>
    public MissionFixture Start()
    {
        // Built as a scene builds it: the groups are set before the manager wakes.
        manager = SceneBuilder.Build(() =>
        {
            var m = new GameObject("missions").AddComponent<MissionManager>();
            m.curDailyQuestGroup = daily;
            m.curRepeatableQuestGroup = repeatable;
            return m;
        });
        p.host.Step();
        p.profile.GetMissionDataFromDatabase();
        GameManager.IsSetupDone = true;
        p.host.Step(2);
        return this;
    }

    public static SOQuest Quest(int id, QuestType type, SOQuestGoal goal, params RewardItem[] rewards) => new()
    {
        info = new QuestInfo { questID = id, questType = type, questName = "Quest " + id },
        IsRepeatable = type == QuestType.Repeatable,
        goals = { goal },
        rewards = rewards,
    };

    public static RewardItem Reward(RewardItemType type, int count, int typeValue = 0) => new(type, typeValue, 0, count, 0);

    /// <summary>A slot showing the quest, as the mission screen hands it over.</summary>
    public static MissionSlot Slot(SOQuest? quest)
    {
        var slot = new GameObject("slot").AddComponent<MissionSlot>();
        if (quest != null) slot.UpdateMission(quest);
        return slot;
    }

    /// <summary>Sends the event now and lets the bus deliver it.</summary>
    public void Send(GameEvent e)
    {
        events.QueueEvent(e);
        p.host.Step();
    }

    public void Dispose()
    {
        MissionManager.OnMissionRewardSuccessfullyClaimed -= Claimed;
        GameManager.IsSetupDone = false;
        p.Dispose();
    }
}
