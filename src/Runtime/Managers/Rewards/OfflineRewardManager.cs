/*
 * Turns the time since the last recorded play into rewards for the latest cleared stage and grants
 * them through the player data. On start, one coroutine waits for the game setup and calls
 * TryGiveOfflineReward, which starts a second one that waits for local data, stages and UI too.
 * ComputeRewards then works out the list from the stage and the absence alone, and the coroutine
 * grants it, writes it to disk, raises the event and moves the last-play times on, in that order.
 * Amounts saturate or are clamped rather than wrap around.
 */
using System.Collections;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;
using StageData = Ziradodu.Dovozovo.Runtime.ScriptableObjects.StageData;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Pays the time the game was closed as if the hero had kept clearing the last stage cleared: experience and
/// gold per clear, and the chapter's expected drops per clear. Runs once per start of the gameplay scene.
/// </summary>
public class OfflineRewardManager : MonoBehaviour
{
    /// <summary>A stage shorter than this pays nothing: its clear count would be huge and meaningless.</summary>
    public const float MinStageSeconds = 1f;

    public static OfflineRewardManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<OfflineRewardManager?> instanceSlot = new();
    public static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    public static event Action<TimeSpan, List<RewardItem>>? OnRewardsObtained { add => onRewardsObtainedHandlers.Add(value); remove => onRewardsObtainedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<TimeSpan, List<RewardItem>>> onRewardsObtainedHandlers = new();

    public SOOfflineRewardGlobalSettings? soOfflineRewardGlobalSettings;
    public SOStageDropGlobalSettings? soStageDropGlobalSettings;
    public SOChapterGlobalSettings? soChapterGlobalSettings;
    /// <summary>
    /// Clears worked out by the last ComputeRewards call that got as far as the division, fraction
    /// included; it is set even when the result is below one and nothing is paid.
    /// </summary>
    public float curStageCompletionAttempt;

    /// <summary>Draws one equipment or skill-book drop; the stage manager's by default.</summary>
    public Func<Item>? drawEquipment, drawSkillBook;

    /// <summary>
    /// Declared beside the reward event for listeners of mission claims; this manager never raises it (the
    /// mission manager raises its own).
    /// </summary>
    public static event Action<SOQuest>? OnMissionRewardSuccessfullyClaimed { add => onMissionRewardSuccessfullyClaimedHandlers.Add(value); remove => onMissionRewardSuccessfullyClaimedHandlers.Remove(value); }
    private static readonly WorldEvent<Action<SOQuest>> onMissionRewardSuccessfullyClaimedHandlers = new();


    protected override void Awake()
    {
        Instance = SingleInstance.FirstWins(Instance, this);
    }

    protected override void OnDestroy()
    {
        Instance = SingleInstance.Release(Instance, this);
    }

    protected override void Start() => StartCoroutine(StartWhenSetupDone());

    private IEnumerator StartWhenSetupDone()
    {
        playerData = PlayerData.Instance;
        while (!GameManager.IsSetupDone) yield return null;
        TryGiveOfflineReward();
    }

    /// <summary>
    /// Returns at once; the payment happens later, when the waits in the coroutine are over. Each
    /// call starts a coroutine of its own.
    /// </summary>
    public void TryGiveOfflineReward() => StartCoroutine(GrantOfflineRewardAsync());

    private IEnumerator GrantOfflineRewardAsync()
    {
        while (!PlayerData.IsGetLocalDataFinished) yield return null;
        while (!GameManager.IsSetupDone) yield return null;
        while (!StageManager.IsInitializeStageDone) yield return null;
        while (!UIManager.IsInitialized) yield return null;
        // The cached reference is static and can outlive the scene object it points to, so it is
        // checked again after the waits.
        if (playerData == null || !IsAlive(playerData)) playerData = PlayerData.Instance;
        if (playerData == null) yield break;
        // C# allows no yield return inside a try block that has a catch, so every wait has to stay
        // above this point; yield break is allowed.
        try
        {
            var stage = StageManager.GetStageData(playerData.latestClearedChapter, playerData.latestClearedStageLevel);
            // Measured before the last-play times are updated below, which would otherwise shrink
            // the gap.
            var away = playerData.GetServerTime(false) - PlayerData.PrevLastPlayedDateTime;
            var rewards = ComputeRewards(stage, away);
            if (rewards == null) yield break;
            playerData.GivePlayerRewardItem(rewards, false);
            // Shown as paid at once: on disk before the reward screen is drawn.
            ProfileStoreWriter.WriteThrough();
            onRewardsObtainedHandlers.value?.Invoke(away, rewards);
            playerData.UpdateCurLastPlayDateTime(true);
            playerData.UpdatePrevLastPlayDateTime();
        }
        catch (Exception e)
        {
            Debug.LogError($"[offline] the offline reward stopped: {e.Message}");
        }
    }

    /// <summary>What an absence pays for a stage; nothing (null) when it pays nothing.</summary>
    public List<RewardItem>? ComputeRewards(StageData stage, TimeSpan away)
    {
        if (stage.stageLevel <= 0 || stage.chapter <= 0) return null;
        var settings = soOfflineRewardGlobalSettings ?? new SOOfflineRewardGlobalSettings();
        // A clock that went backwards gives a negative span, which counts as zero; a long absence
        // is capped at maxOfflineTime.
        var seconds = Math.Clamp((float)away.TotalSeconds, 0f, settings.maxOfflineTime);
        if (seconds < settings.minOfflineTime) return null;
        // Written as a negated comparison so that a NaN stage time is turned away as well as a
        // short one.
        if (!(stage.time >= MinStageSeconds))
        {
            Debug.LogWarning($"[offline] stage {stage.chapter}-{stage.stageLevel} lasts {stage.time} s; no offline reward");
            return null;
        }
        // The fraction is kept for the drop draws, while experience and gold use whole clears
        // only. For example, 150 s away on a 40 s stage is 3.75 clears: experience is paid 3
        // times, and a drop chance of 0.75 gives 2.8125, so 3 draws.
        var clears = seconds / stage.time;
        curStageCompletionAttempt = clears;
        if (clears < 1f) return null;

        var whole = (ulong)clears;
        var exp = SaturatingMultiply(stage.expEarned, whole);
        var gold = SaturatingMultiply(stage.goldEarned, whole);
        var chapter = soChapterGlobalSettings?.data ?? new ChapterGlobalData();
        var equipmentDraws = RoundHalfEven(clears * chapter.baseEquipmentDropChance);
        var premiumRolls = RoundHalfEven(clears * chapter.basePremium1DropChance);
        var skillBookDraws = RoundHalfEven(clears * chapter.baseSkillBookDropChance);
        var premium = Premium(premiumRolls, stage.chapter);

        // Experience and gold go in the 64-bit amount: a long absence on a late stage passes 2^31.
        var list = new List<RewardItem>
        {
            new(RewardItemType.Exp, 0, 0, 0, exp),
            new(RewardItemType.Gold, 0, 0, 0, gold),
        };
        if (premium != 0) list.Add(new RewardItem(RewardItemType.Premium1, 0, 0, premium, 0));
        AddDraws(list, equipmentDraws, drawEquipment ?? (() => StageManager.Instance?.GenerateRandomEquipment() ?? default));
        AddDraws(list, skillBookDraws, drawSkillBook ?? (() => StageManager.Instance?.GenerateRandomSkillBook() ?? default));
        return list;
    }

    /// <summary>
    /// Drops are expected values, not random rolls: each of the first two table entries pays its
    /// rounded share of the rolls times its count. With 10 rolls, chances 0.75 and 0.25 and counts
    /// 2 and 5, the shares 7.5 and 2.5 round to 8 and 2, which pays 26.
    /// </summary>
    private int Premium(int rolls, int chapter)
    {
        var tables = soStageDropGlobalSettings?.data.premium1RateDatas ?? Array.Empty<StageDropResourceRateData>();
        if (rolls == 0 || tables.Length == 0) return 0;
        var index = SOStageDropGlobalSettings.GetStageDropResourceRateDataIndex(tables, chapter);
        // A chapter without a matching table falls back to the first one.
        var chances = tables[index < 0 ? 0 : index].resourceChanceDatas;
        if (chances.Length < 2)
        {
            Debug.LogWarning("[offline] the premium table needs two entries; no premium paid");
            return 0;
        }
        // Widened to long before multiplying, so a large count cannot overflow int ahead of the
        // clamp.
        long total = (long)RoundHalfEven(rolls * chances[0].chance) * chances[0].rewardItem.count1
                   + (long)RoundHalfEven(rolls * chances[1].chance) * chances[1].rewardItem.count1;
        return (int)Math.Clamp(total, 0, int.MaxValue);
    }

    private static void AddDraws(List<RewardItem> list, int draws, Func<Item> draw)
    {
        // Draws of the same item asset are added up, so the list gets one entry per asset, in the
        // order first drawn.
        var merged = new List<Item>();
        for (var i = 0; i < draws; i++)
        {
            var item = draw();
            // A draw without item data uses up its turn and is not repeated.
            if (item.soItemData == null) continue;
            var at = merged.FindIndex(m => ReferenceEquals(m.soItemData, item.soItemData));
            if (at < 0) merged.Add(item);
            else merged[at] = new Item(item.soItemData, merged[at].itemCount + item.itemCount);
        }
        foreach (var item in merged)
            list.Add(new RewardItem(GetRewardTypeByItemType(item.soItemData!.data.type), item.soItemData.data.itemID, 0, item.itemCount, 0));
    }

    public static RewardItemType GetRewardTypeByItemType(ItemType type) => type switch
    {
        ItemType.Weapon => RewardItemType.Weapon,
        ItemType.Glove or ItemType.Armor or ItemType.Helmet => RewardItemType.Armor,
        ItemType.SkillBook => RewardItemType.SkillBook,
        _ => RewardItemType.Nothing,
    };

    /// <summary>Nearest whole number, halves to the even one; the product is taken in single precision first.</summary>
    public static int RoundHalfEven(float product)
    {
        var r = Math.Round((double)product, MidpointRounding.ToEven);
        // The limits are tested while the value is still a double, because casting one beyond the
        // int range gives no dependable result. Halves go to the even side: 2.5 becomes 2 and 3.5
        // becomes 4.
        return r <= 0 ? 0 : r >= int.MaxValue ? int.MaxValue : (int)r;
    }

    /// <summary>
    /// Dividing first detects an overflow before it happens, since a wrapped product could look
    /// valid; the zero test guards that division. For 2^63 times 2, the limit is 2^63 - 1, so the
    /// result is ulong.MaxValue.
    /// </summary>
    public static ulong SaturatingMultiply(ulong a, ulong b) => b != 0 && a > ulong.MaxValue / b ? ulong.MaxValue : a * b;
}
