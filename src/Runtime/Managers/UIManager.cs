using System.Collections;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Owns the gameplay scene's screens: finds them once (top-level screens by type, child screens through their
/// parents), starts the HUD when the game is ready, keeps the skill cool-down display running, switches the UI
/// off after the player has been idle, answers the screens' requests that change the game and routes the game
/// managers' events to the screens. A screen whose class or object is not in the scene is skipped.
/// </summary>
public partial class UIManager : MonoBehaviour, IUIManager
{
    public const string DotInString = ".";
    public const string DashText = "-";
    public const string StagePrefix = "STAGE ";
    public const string StageClearText = "STAGE CLEAR";
    public const string StageFailedText = "STAGE FAILED";
    public const string DungeonPrefix = "DUNGEON ";
    public const string DeradedaraduPrefix = "DERADEDARADU ";

    /// <summary>Seconds of waiting for another part's flag before a warning says what is being waited for.</summary>
    public const float FlagWaitWarningSeconds = 20f;
    public const float RepeatingCallSeconds = 1f;

    public Canvas? cnvMain;
    public View?[] views = Array.Empty<View?>();
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtStartAndClearGame;
    public GameObject? pnlStageStartAndClear;
    public GameObject? pnlBossWarning;
    public RectTransform? imgCoinPosition;
    public RectTransform? topUISpotTransform;
    public RectTransform?[] bottomUISpotTransforms = Array.Empty<RectTransform?>();

    private string bannerText = string.Empty;
    private readonly string[] numberStrings = new string[101];
    private bool isStageResultShown;
    private bool isAnySkillCoolingDown;
#pragma warning disable IDE0052 // the manager keeps its own handle on the start routine, by design
    private Coroutine? startRoutine;
#pragma warning restore IDE0052

    public static UIManager? Instance { get => instanceSlot.value; private set => instanceSlot.value = value; }
    private static readonly WorldSlot<UIManager?> instanceSlot = new();
    public static bool IsInitialized { get => isInitializedSlot.value; private set => isInitializedSlot.value = value; }
    private static readonly WorldSlot<bool> isInitializedSlot = new();

    /// <summary>Interface sounds of the manager: sound index, clip index, category (always UI). The audio manager plays them.</summary>
    public static event Action<int, int, SFXType>? OnSFXTriggered { add => onSFXTriggeredHandlers.Add(value); remove => onSFXTriggeredHandlers.Remove(value); }
    private static readonly WorldEvent<Action<int, int, SFXType>> onSFXTriggeredHandlers = new();

    /// <summary>A bottom-menu body screen was switched on or off; the camera frames the field around it.</summary>
    public static event Action<ViewType, bool>? OnSetActiveBodyView { add => onSetActiveBodyViewHandlers.Add(value); remove => onSetActiveBodyViewHandlers.Remove(value); }
    private static readonly WorldEvent<Action<ViewType, bool>> onSetActiveBodyViewHandlers = new();

    public RectTransform? TopUISpotTransform => topUISpotTransform;
    public RectTransform?[] BottomUISpotTransforms => bottomUISpotTransforms;
    public string BannerText => bannerText;
    public bool IsAnySkillCoolingDown => isAnySkillCoolingDown;

    /// <summary>The first top-level screen of the scene that is a <typeparamref name="T"/>; none when there is none.</summary>
    public static T? GetView<T>() where T : View => Instance == null ? null : View.GetView<T>(Instance.views);

    protected override void Awake()
    {
        IsInitialized = false;
        Instance = SingleInstance.FirstWins(Instance, this);
        FindScreens();
        for (var i = 0; i < numberStrings.Length; i++) numberStrings[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SubscribeEvents();
        if (pnlBossWarning != null) pnlBossWarning.SetActive(false);
    }

    protected override void Start() => startRoutine = StartCoroutine(StartRoutine());

    protected override void OnDestroy()
    {
        UnsubscribeEvents();
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
            IsInitialized = false;
        }
    }

    protected override void Update()
    {
        if (isAnySkillCoolingDown) UpdateSkillCooldownProgressBars();
        UpdateIdleCheck();
    }

    /// <summary>Kept for screens that call it; the manager has nothing to show itself.</summary>
    public void ShowView() { }

    public virtual void TriggerButtonSFX(int sfxIndex, int clipIndex) => onSFXTriggeredHandlers.value?.Invoke(sfxIndex, clipIndex, SFXType.UI);

    /// <summary>Decimal text of 0 to 100 from the table, plain decimal text outside it.</summary>
    public string NumberText(int value) =>
        value >= 0 && value < numberStrings.Length ? numberStrings[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Yields a frame at a time until <paramref name="flag"/> holds. A wait that outlasts the bound logs once what
    /// it is waiting for (a part that never finishes would otherwise leave a silent, half-started HUD) and goes on.
    /// </summary>
    public static IEnumerator WaitForFlag(Func<bool> flag, string what)
    {
        var waited = 0f;
        var warned = false;
        while (!flag())
        {
            yield return null;
            waited += Time.unscaledDeltaTime;
            if (warned || waited < FlagWaitWarningSeconds) continue;
            warned = true;
            Log("[ui] still waiting for " + what + " after " + FlagWaitWarningSeconds + " s; the screens wait on", InternalDebug.LogLevel.Warning);
        }
    }

    internal static void Log(string text, InternalDebug.LogLevel level = InternalDebug.LogLevel.Log)
    {
        var log = ServiceLocator.Get<InternalDebug>();
        if (log != null && IsAlive(log)) log.Message(text, level);
        else if (level == InternalDebug.LogLevel.Warning) Debug.LogWarning(text);
        else Debug.Log(text);
    }
}
