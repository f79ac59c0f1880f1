/*
 * Holds what all views share: display texts, animator parameter hashes, a table of small number
 * texts, and references to the game's services. The services are fetched by request:
 * GetManagerScriptReferences, which Initialize calls, raises the OnGet events with a callback, and
 * a service answers by passing itself to it. A service must therefore have subscribed before a
 * view initialises, or its reference keeps the value it had. References and handler lists live in
 * WorldSlot and WorldEvent objects, and the static properties and events only forward to them.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public abstract partial class View
{
    public const string DashText = "-";
    public const string SlashText = "/";
    public const string PercentText = "%";
    public const string TimesText = "x";
    public const string SecondsShortText = "s";
    /// <summary>
    /// Carries its own leading space, unlike SecondsShortText: 5 gives "5 sec" with this one and
    /// "5s" with the other.
    /// </summary>
    public const string SecondsText = " sec";
    /// <summary>
    /// The prefixes end in a space, so a number is appended directly: "Lv. " and 12 give "Lv. 12".
    /// </summary>
    public const string LevelPrefix = "Lv. ";
    public const string GradePrefix = "Grade ";
    public const string CombatPowerPrefix = "CP ";
    public const string SpaceText = " ";
    public const string MaxText = "Max";
    public const string MaxLevelText = "Max Level";
    /// <summary>
    /// Needs string.Format with a colour, and ColorCloseText after the coloured text: "#FF0000"
    /// gives "&lt;color=#FF0000&gt;".
    /// </summary>
    public const string ColorOpenFormat = "<color={0}>";
    public const string ColorCloseText = "</color>";
    /// <summary>
    /// Standard numeric formats with a fixed count of decimals: 3.14159 prints as "3" with F0,
    /// "3.1" with F1 and "3.1416" with F4.
    /// </summary>
    public const string FormatF0 = "F0";
    public const string FormatF1 = "F1";
    public const string FormatF2 = "F2";
    public const string FormatF4 = "F4";
    public const string ConfirmText = "Confirm";
    public const string CancelText = "Cancel";

    /// <summary>
    /// Hashes are computed once, so setting a parameter needs no string lookup. Each text must
    /// match the parameter's name in the animator controller exactly, case included.
    /// </summary>
    protected static readonly int StartHash = Animator.StringToHash("Start");
    protected static readonly int ShowHash = Animator.StringToHash("Show");
    protected static readonly int HideHash = Animator.StringToHash("Hide");
    /// <summary>
    /// A bool, unlike the slide parameters, which are triggers: PlayShowAnimation sets it and
    /// PlayHideAnimation clears it for the fade and custom kinds.
    /// </summary>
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
    protected static string[]? numberStrings { get => numberStringsSlot.value; set => numberStringsSlot.value = value; }
    /// <summary>
    /// Null until BuildNumberStrings has run, which Awake and NumberText both see to.
    /// </summary>
    private static readonly WorldSlot<string[]?> numberStringsSlot = new();
    protected static readonly string tempString1 = string.Empty, tempString2 = string.Empty, tempString3 = string.Empty,
        tempString4 = string.Empty, tempString5 = string.Empty;

    /// <summary>
    /// Null until GetManagerScriptReferences has run, so code that may run before Initialize has to
    /// allow for null here and in the references below.
    /// </summary>
    protected static PlayerData? playerData { get => playerDataSlot.value; set => playerDataSlot.value = value; }
    private static readonly WorldSlot<PlayerData?> playerDataSlot = new();
    protected static IGameManager? gameManager { get => gameManagerSlot.value; set => gameManagerSlot.value = value; }
    private static readonly WorldSlot<IGameManager?> gameManagerSlot = new();
    protected static IStatusCalculator? statusCalculator { get => statusCalculatorSlot.value; set => statusCalculatorSlot.value = value; }
    private static readonly WorldSlot<IStatusCalculator?> statusCalculatorSlot = new();
    protected static Inventory? inventory { get => inventorySlot.value; set => inventorySlot.value = value; }
    private static readonly WorldSlot<Inventory?> inventorySlot = new();
    protected static ITutorialManager? tutorialManager { get => tutorialManagerSlot.value; set => tutorialManagerSlot.value = value; }
    private static readonly WorldSlot<ITutorialManager?> tutorialManagerSlot = new();

    /// <summary>The game's services answer these with themselves; views ask once they initialise.</summary>
    public static event Action<Action<IGameManager>>? OnGetGameManager { add => onGetGameManagerHandlers.Add(value); remove => onGetGameManagerHandlers.Remove(value); }
    /// <summary>
    /// A handler receives a callback and must call it with the service; a handler that returns
    /// without calling it leaves the reference as it was.
    /// </summary>
    private static readonly WorldEvent<Action<Action<IGameManager>>> onGetGameManagerHandlers = new();
    public static event Action<Action<IStatusCalculator>>? OnGetStatusCalculator { add => onGetStatusCalculatorHandlers.Add(value); remove => onGetStatusCalculatorHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<IStatusCalculator>>> onGetStatusCalculatorHandlers = new();
    public static event Action<Action<Inventory>>? OnGetInventory { add => onGetInventoryHandlers.Add(value); remove => onGetInventoryHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<Inventory>>> onGetInventoryHandlers = new();
    public static event Action<Action<ITutorialManager>>? OnGetTutorialManager { add => onGetTutorialManagerHandlers.Add(value); remove => onGetTutorialManagerHandlers.Remove(value); }
    private static readonly WorldEvent<Action<Action<ITutorialManager>>> onGetTutorialManagerHandlers = new();

    /// <summary>
    /// A plain delegate property, not an event: assigning with = replaces the handlers of others,
    /// so listeners should use += and -=. Show invokes it after the motion has started and before
    /// OnShow; ForceShow does not.
    /// </summary>
    public static Action? OnStaticViewOpened { get => onStaticViewOpenedSlot.value; set => onStaticViewOpenedSlot.value = value; }
    private static readonly WorldSlot<Action?> onStaticViewOpenedSlot = new();
    public static Action? OnStaticViewClosed { get => onStaticViewClosedSlot.value; set => onStaticViewClosedSlot.value = value; }
    private static readonly WorldSlot<Action?> onStaticViewClosedSlot = new();

    /// <summary>Interface sounds: sound index, clip index, category. The audio manager plays them.</summary>
    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    /// <summary>
    /// Raised by TriggerShowSFX, TriggerHideSFX and TriggerButtonSFX.
    /// </summary>
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();

    /// <summary>The game manager as the views know it; none until it has answered.</summary>
    public static IGameManager? GameManagerReference => gameManager;

    /// <summary>The text of 0 to 99 from the shared table, or the plain decimal text outside it.</summary>
    public static string NumberText(int value)
    {
        // Builds the table on first use, so this also works before any view has woken. 99 comes
        // from the table, while 100 and -1 are formatted anew.
        BuildNumberStrings();
        return value >= 0 && value < numberStrings!.Length ? numberStrings[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected static void BuildNumberStrings()
    {
        // Cheap to call repeatedly: the table is built once and then kept.
        if (numberStrings != null) return;
        var table = new string[100];
        for (var i = 0; i < table.Length; i++) table[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Stored only when filled, so the early return above never meets a half-built table.
        numberStrings = table;
    }

    /// <summary>
    /// May be called again to refresh. The player data is overwritten each time, whereas the other
    /// references change only when a service answers; with several answers the last one stays.
    /// </summary>
    public static void GetManagerScriptReferences()
    {
        playerData = PlayerData.Instance;
        // The static lambda captures nothing and writes through the property. The answer has to
        // come during this call for the fallback below to be skipped on a first run.
        onGetGameManagerHandlers.value?.Invoke(static g => gameManager = g);
        // The scene's game manager, when it has not answered the request itself.
        if (gameManager == null && GameManager.Instance is { } scene && EngineObject.IsAlive(scene)) gameManager = scene;
        onGetStatusCalculatorHandlers.value?.Invoke(static c => statusCalculator = c);
        onGetInventoryHandlers.value?.Invoke(static i => inventory = i);
        onGetTutorialManagerHandlers.value?.Invoke(static t => tutorialManager = t);
    }

    /// <summary>The guided tutorial as the views know it; none until it has answered.</summary>
    public static ITutorialManager? TutorialManagerReference => tutorialManager;
}
