/*
 * Prepares the growth screen with its upgrade and level-up tabs over a small, known set of stats.
 * The constructor fills the profile's own config first, then derives the stat data, then creates
 * the manager and the views, so that they start from finished values. Frame length and button
 * settings are fixed as well, which lets a test count a hold in frames. Tests open the screen with
 * Open, find rows by stat, and press them with Click or Hold.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.Database;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI.Growth;

/// <summary>
/// A profile with a small growth config (attack, HP and a percentage crit row; four level-up stats), the growth
/// manager, and the growth screen built on a canvas of the same frame loop. Hold timings are in <see cref="HoldSettings"/>.
/// </summary>
internal sealed class GrowthScreenFixture : IDisposable
{
    public readonly ProfileFixture f;
    public readonly UnitLevelingManager manager;
    public readonly SOStatusCalculationConfig config;
    public readonly Canvas canvas;
    public readonly GrowthView growth;
    public readonly List<string> unlockNotices = new();
    public readonly List<int> sounds = new();

    /// <summary>
    /// The same host drives the profile, the manager and the screen, so one Step advances them
    /// together.
    /// </summary>
    public HeadlessHost host => f.host;
    public PlayerData profile => f.profile;
    public UpgradesView upgrades => growth.TypedUpgradesView!;
    public LevelUpView levelUp => growth.TypedLevelUpView!;

    public GrowthScreenFixture()
    {
        f = new ProfileFixture();
        // Eighth-second frames: a hold starts after 4 frames and repeats every 2.
        f.host.frameStep = 0.125f;
        ClearScreenEvents();
        // This is the profile's own config object, edited in place. The manager and the level-up
        // view receive the same reference later, so a test's change to it reaches them too.
        config = profile.soStatusConfig!;
        config.data.resetStatPointCost = 250;
        config.data.status.atk = Stat(StatusType.Attack, "Attack", upgradeMax: 50, levelUpMax: 5);
        config.data.status.hp = Stat(StatusType.Hp, "HP", upgradeMax: 50, levelUpMax: 5);
        // Has no level-up row, and asks for player level 10 while the profile starts at 5, so its
        // upgrade row begins locked.
        config.data.status.critChance = Stat(StatusType.CritChance, "Crit Chance", upgradeMax: 10, levelUpMax: 0, percentage: true, showLevelUp: false,
            upgradeRequirement: new Requirement { requirementType = RequirementType.PlayerLevel, value = 10 });
        // The reverse of the crit row: it is hidden among the upgrades and can be raised three
        // times with stat points.
        config.data.status.def = Stat(StatusType.Defense, "Defense", upgradeMax: 0, levelUpMax: 3, showUpgrade: false);
        // Also a level-up stat, but locked at first by the same player level 10.
        config.data.status.mspd = Stat(StatusType.MovementSpeed, "Movement Speed", upgradeMax: 0, levelUpMax: 3, showUpgrade: false,
            levelUpRequirement: new Requirement { requirementType = RequirementType.PlayerLevel, value = 10 });
        config.data.upgradableStatus = new[] { StatusType.Attack, StatusType.Hp, StatusType.CritChance, StatusType.Defense, StatusType.MovementSpeed };
        profile.soAIGlobalSetting!.expTable = new List<Exp> { new() { level = 5, experiences = 100 }, new() { level = 50, experiences = 200 } };
        profile.currentLevel = 5;
        // Both calls come after the config and the level are set, so they work from the values
        // above.
        profile.GetAllStatData();
        profile.AddStatPoints();
        manager = new GameObject("UnitLevelingManager").AddComponent<UnitLevelingManager>();
        // Assigned before the first frame is stepped at the end of the constructor.
        manager.soStatusCalculationConfig = config;
        canvas = new GameObject("Canvas").AddComponent<Canvas>();
        growth = GrowthView.Create(canvas.transform);
        levelUp.soStatusConfig = config;
        // Gives the buttons of both tabs the fixed hold timing; without it the frame counts used
        // by Hold would depend on other settings.
        foreach (var slot in upgrades.upgradeStatusSlots.Concat(levelUp.upgradeStatusSlots))
            slot!.btnUpgradeStatus!.uiGlobalSettings = HoldSettings;
        View.OnSFXTriggered += (sound, clip, kind) => sounds.Add(sound);
        // A notice without a description is recorded as an empty text, so the list still counts
        // it.
        GrowthView.OnUnlockInfoTriggeredEvent += d => unlockNotices.Add(d.description ?? string.Empty);
        host.Step(2);
    }

    /// <summary>A press becomes a hold after half a second; then four repeats a second, two frames apart.</summary>
    public static readonly SOUIGlobalSettings HoldSettings = new()
    {
        globalCustomButtonData = new CustomButtonData { holdDelay = 0.5f, holdInvokePerSecond = 4, isCanStillHoldOutsideButton = false },
    };

    /// <summary>
    /// The percentage flag also picks the scale: 0.01 for each level instead of 2, so five levels
    /// add 0.05, or 5%. A requirement left at its default means there is none, and a highest level
    /// of 0 is used for the side on which the stat is hidden.
    /// </summary>
    public static StatusLevelingData Stat(StatusType type, string name, int upgradeMax, int levelUpMax, bool percentage = false,
        bool showUpgrade = true, bool showLevelUp = true, Requirement levelUpRequirement = default, Requirement upgradeRequirement = default) => new()
        {
            statusType = type,
            statName = name,
            upgradeLevelSettings = new StatusLevelSettings { isShowedInUI = showUpgrade, isPercentage = percentage, Steepness = percentage ? 0.05f : 10f, valueIncreasePerLevel = percentage ? 0.01f : 2f, maxLevel = upgradeMax, unlockRequirement = upgradeRequirement },
            levelUpLevelSettings = new StatusLevelSettings { isShowedInUI = showLevelUp, valueIncreasePerLevel = 1f, maxLevel = levelUpMax, unlockRequirement = levelUpRequirement },
            upgradeCostSettings = new StatusUpgradeCostSettings { highestCost = 100_000, median = 40, Steepness = 0.1f, Base = 0 },
        };

    /// <summary>
    /// The exclamation mark silences the compiler and checks nothing at run time, so ask for stats
    /// that are shown on this tab.
    /// </summary>
    public GrowthUpgradeStatusSlot Row(StatusType type) => upgrades.GetStatusSlotByStatusType(type)!;
    public GrowthUpgradeStatusSlot LevelUpRow(StatusType type) => levelUp.GetStatusSlotByStatusType(type)!;

    /// <summary>
    /// The quest index is set before Show so that the screen opens with that progress; the default
    /// 0 is the very start.
    /// </summary>
    public void Open(int questIndex = 0)
    {
        profile.soTutorialQuestMain!.curTutorialQuestIndex = questIndex;
        growth.Show(false, ViewAnimationType.Custom);
        host.Step();
    }

    /// <summary>A tap as the pointer makes it: enter, down, up, click, exit.</summary>
    public static void Click(CustomInput? control) => Utils.Taps.Tap(control);

    /// <summary>Presses <paramref name="button"/>, keeps it down for <paramref name="frames"/> frames, releases it over the button.</summary>
    public void Hold(CustomButton button, int frames) => Utils.Taps.Press(button, () => host.Step(frames));

    private static void ClearScreenEvents()
    {
    }

    public void Dispose()
    {
        // The objects are destroyed while the host still runs, and a frame is stepped to let that
        // take effect before the profile fixture is disposed.
        EngineObject.Destroy(manager.gameObject);
        EngineObject.Destroy(canvas.gameObject);
        host.Step();
        ClearScreenEvents();
        f.Dispose();
    }
}
