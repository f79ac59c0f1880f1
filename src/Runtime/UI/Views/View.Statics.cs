using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.Managers;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public abstract partial class View
{
    public const string DashText = "-";
    public const string SlashText = "/";
    public const string PercentText = "%";
    public const string TimesText = "x";
    public const string SecondsShortText = "s";
    public const string SecondsText = " sec";
    public const string LevelPrefix = "Lv. ";
    public const string GradePrefix = "Grade ";
    public const string CombatPowerPrefix = "CP ";
    public const string SpaceText = " ";
    public const string MaxText = "Max";
    public const string MaxLevelText = "Max Level";
    public const string ColorOpenFormat = "<color={0}>";
    public const string ColorCloseText = "</color>";
    public const string FormatF0 = "F0";
    public const string FormatF1 = "F1";
    public const string FormatF2 = "F2";
    public const string FormatF4 = "F4";
    public const string ConfirmText = "Confirm";
    public const string CancelText = "Cancel";

    protected static readonly int StartHash = Animator.StringToHash("Start");
    protected static readonly int ShowHash = Animator.StringToHash("Show");
    protected static readonly int HideHash = Animator.StringToHash("Hide");
    protected static readonly int VisibleHash = Animator.StringToHash("Visible");
    protected static readonly int ExpandedHash = Animator.StringToHash("Expanded");
    protected static readonly int ExpandHash = Animator.StringToHash("Expand");
    protected static readonly int CollapseHash = Animator.StringToHash("Collapse");
    protected static readonly int SlideInFromUpHash = Animator.StringToHash("SlideInFromUp");
    protected static readonly int SlideInFromLeftHash = Animator.StringToHash("SlideInFromLeft");
    protected static readonly int SlideInFromDownHash = Animator.StringToHash("SlideInFromDown");
    protected static readonly int SlideInFromRightHash = Animator.StringToHash("SlideInFromRight");
    protected static readonly int SlideOutToUpHash = Animator.StringToHash("SlideOutToUp");
    protected static readonly int SlideOutToLeftHash = Animator.StringToHash("SlideOutToLeft");
    protected static readonly int SlideOutToDownHash = Animator.StringToHash("SlideOutToDown");
    protected static readonly int SlideOutToRightHash = Animator.StringToHash("SlideOutToRight");

    /// <summary>"0" to "99", so small numbers print without building strings.</summary>
    protected static string[]? numberStrings;
    protected static string tempString1 = string.Empty, tempString2 = string.Empty, tempString3 = string.Empty,
        tempString4 = string.Empty, tempString5 = string.Empty;

    protected static PlayerData? playerData;
    protected static IGameManager? gameManager;
    protected static IStatusCalculator? statusCalculator;
    protected static Inventory? inventory;
    protected static ITutorialManager? tutorialManager;

    /// <summary>The game's services answer these with themselves; views ask once they initialise.</summary>
    public static event Action<Action<IGameManager>>? OnGetGameManager;
    public static event Action<Action<IStatusCalculator>>? OnGetStatusCalculator;
    public static event Action<Action<Inventory>>? OnGetInventory;
    public static event Action<Action<ITutorialManager>>? OnGetTutorialManager;

    public static Action? OnStaticViewOpened { get; set; }
    public static Action? OnStaticViewClosed { get; set; }

    /// <summary>Interface sounds: sound index, clip index, category. The audio manager plays them.</summary>
    public static event Action<int, int, SFXType>? OnSFXTriggered;

    /// <summary>The game manager as the views know it; none until it has answered.</summary>
    public static IGameManager? GameManagerReference => gameManager;

    /// <summary>The text of 0 to 99 from the shared table, or the plain decimal text outside it.</summary>
    public static string NumberText(int value)
    {
        BuildNumberStrings();
        return value >= 0 && value < numberStrings!.Length ? numberStrings[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected static void BuildNumberStrings()
    {
        if (numberStrings != null) return;
        var table = new string[100];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        numberStrings = table;
    }

    public static void GetManagerScriptReferences()
    {
        playerData = PlayerData.Instance;
        OnGetGameManager?.Invoke(static g => gameManager = g);
        // The scene's game manager, when it has not answered the request itself.
        if (gameManager == null && GameManager.Instance is { } scene && EngineObject.IsAlive(scene)) gameManager = scene;
        OnGetStatusCalculator?.Invoke(static c => statusCalculator = c);
        OnGetInventory?.Invoke(static i => inventory = i);
        OnGetTutorialManager?.Invoke(static t => tutorialManager = t);
    }

    /// <summary>The guided tutorial as the views know it; none until it has answered.</summary>
    public static ITutorialManager? TutorialManagerReference => tutorialManager;

    /// <summary>Drops the shared references and every static listener; a new game world starts clean.</summary>
    public static void ResetStatics()
    {
        playerData = null;
        gameManager = null;
        statusCalculator = null;
        inventory = null;
        tutorialManager = null;
        OnGetGameManager = null;
        OnGetStatusCalculator = null;
        OnGetInventory = null;
        OnGetTutorialManager = null;
        OnStaticViewOpened = null;
        OnStaticViewClosed = null;
        OnSFXTriggered = null;
    }
}
