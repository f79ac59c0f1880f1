using Ziradodu.Dovozovo.Runtime.AI;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

public partial class MissionManager
{
    private readonly ListenKey signals = new();

    private void SubscribeSignals()
    {
        Listen(signals, () =>
        {
            StageManager.OnStageEnded += HandleStageEnded;
            StageManager.OnNewStageCleared += HandleNewStageCleared;
            Enemy.OnDead += HandleEnemyDead;
            InventoryManager.OnItemMerged += HandleItemMerged;
            UnitLevelingManager.OnStatUpgradeLevelUpdated += HandleStatLevelUpdated;
            UnitLevelingManager.OnStatLevelUpLevelUpdated += HandleStatLevelUpdated;
            MissionView.OnClaimButtonClickedEvent += ClaimMissionReward;
            MissionView.OnClaimAllButtonClickedEvent += ClaimMissionRewards;
        });
    }

    internal void HandleStageEnded(GameMode mode, int first, int second, bool won)
    {
        if (mode == GameMode.Normal && won) Queue(new CompleteAnyStageGameEvent(1));
    }

    internal void HandleNewStageCleared(StageData stage) => Queue(new CompleteNewStageGameEvent(1));

    // Deaths come by the dozen a second in a big fight: one event, read-only, stands for each of them.
    private static readonly DefeatAnyEnemyGameEvent OneEnemyDefeated = new(1);

    internal void HandleEnemyDead(IUnitInfo unit, EnemyGrade grade, ulong value) => Queue(OneEnemyDefeated);

    /// <summary>
    /// Called with every batch of summoned items: a weapon counts as a summoned weapon, gloves, armour and helmets as armour.
    /// The summon screen's event is wired to this where the scene holds that screen.
    /// </summary>
    public void HandleItemsSummoned(IReadOnlyList<Item>? items)
    {
        if (items == null) return;
        foreach (var item in items)
        {
            // Companions are neither: they used to count as armour.
            var type = item.soItemData?.data.type;
            if (type == ItemType.Weapon) Queue(new SummonWeaponGameEvent(1));
            else if (type is ItemType.Glove or ItemType.Armor or ItemType.Helmet) Queue(new SummonArmorGameEvent(1));
        }
    }

    internal void HandleItemMerged(PlayerItem item)
    {
        if (item?.item.soItemData?.data.type == ItemType.Weapon) Queue(new MergeWeaponGameEvent(1));
        else Queue(new MergeArmorGameEvent(1));
    }

    internal void HandleStatLevelUpdated(StatusType stat, int level, bool flag)
    {
        switch (stat)
        {
            case StatusType.Attack: Queue(new UpgradeAttackGrowthGameEvent(1)); break;
            case StatusType.Defense: Queue(new UpgradeDefenseGrowthGameEvent(1)); break;
            case StatusType.Hp: Queue(new UpgradeHpGrowthGameEvent(1)); break;
        }
    }
}
