using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The result of a tower trial: victory with the skin it paid, or defeat. It has no buttons: it returns to the
/// normal stages by itself after a countdown, and hiding it earlier returns at once, once per showing.
/// </summary>
public class DeradedaraduEndScreenView : View
{
    public string winText = "Victory!";
    public string loseText = "Defeat";
    public string ReturnTimerFormat = "Automatically Return in <color=#{0}>{1}</color> s";
    public float defaultReturnToHomeTime = 5f;
    public string returnTimerColorInHex = "ff0090";
    public SODeradedaraduData? curSODeradedaraduData;
    public SOItemGlobalSettings? soItemGlobalSettings;
    public Text? txtTitle, txtRewardTitle, txtReturnTimer, txtDefeatNote;
    /// <summary>What a defeat says where a victory shows its reward: the reward is still there to win.</summary>
    public string defeatNote = "Grow stronger and try again: the reward waits for you.";
    public RewardSlot? rewardSlot;

    public bool isReturnTimerRunning;
    public float returnTimeLeft;
    public float returnTimerTick;

    public bool IsReturnAlreadyAttempted { get; set; }

    /// <summary>The screen is leaving: the UI manager hides it and goes back to the normal stages.</summary>
    public static event Action? OnReturnAttemptedEvent { add => onReturnAttemptedEventHandlers.Add(value); remove => onReturnAttemptedEventHandlers.Remove(value); }
    private static readonly WorldEvent<Action> onReturnAttemptedEventHandlers = new();

    public void UpdateDeradedaraduData(SODeradedaraduData? trial, bool isWin)
    {
        curSODeradedaraduData = trial;
        if (txtTitle != null)
        {
            txtTitle.text = isWin ? winText : loseText;
            txtTitle.color = isWin ? UITheme.Accent : UITheme.BadText;
        }
        var reward = trial?.data.reward ?? default;
        var skin = soItemGlobalSettings?.GetItemData(ItemType.Skin, reward.typeValue, 0);
        txtRewardTitle?.gameObject.SetActive(isWin);
        rewardSlot?.gameObject.SetActive(isWin);
        if (isWin) rewardSlot?.UpdateItem(new RewardItemData(reward, skin));
        if (txtDefeatNote != null)
        {
            txtDefeatNote.text = defeatNote;
            txtDefeatNote.gameObject.SetActive(!isWin);
        }
        returnTimerTick = 0f;
        isReturnTimerRunning = true;
        returnTimeLeft = defaultReturnToHomeTime;
    }

    public void TryReturn()
    {
        if (IsReturnAlreadyAttempted) return;
        IsReturnAlreadyAttempted = true;
        onReturnAttemptedEventHandlers.value?.Invoke();
    }

    protected override void OnShow()
    {
        base.OnShow();
        IsReturnAlreadyAttempted = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        TryReturn();
        isReturnTimerRunning = false;
        returnTimeLeft = defaultReturnToHomeTime;
    }

    protected override void Update() => UpdateReturnTimer(Time.unscaledDeltaTime);

    /// <summary>The countdown, on unscaled time: the text changes about once a second, at zero the screen returns.</summary>
    public void UpdateReturnTimer(float unscaledDelta)
    {
        if (ReturnCountdown.Advance(ref isReturnTimerRunning, ref returnTimeLeft, ref returnTimerTick, unscaledDelta, txtReturnTimer, ReturnTimerFormat, returnTimerColorInHex))
            TryReturn();
    }

    public static DeradedaraduEndScreenView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<DeradedaraduEndScreenView>("DeradedaraduEndScreenView", parent);
        view.soItemGlobalSettings = GameAssets.ItemGlobalSettings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(860f, 900f), "DERADEDARADU");
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtTitle = UIFactory.Label("Result", window, UIFactory.Top, new Vector2(0f, -230f), new Vector2(760f, 120f), "", UITheme.HeadingSize + 24f, UITheme.Accent, TextAnchor.MiddleCenter, true);
        view.txtRewardTitle = UIFactory.Label("RewardTitle", window, UIFactory.Top, new Vector2(0f, -350f), new Vector2(760f, 60f), "Reward", UITheme.BodySize, UITheme.TextDim);
        view.rewardSlot = RewardSlot.Create(window, UIFactory.Top, new Vector2(0f, -500f), 190f);
        view.txtDefeatNote = UIFactory.Label("DefeatNote", window, UIFactory.Top, new Vector2(0f, -470f), new Vector2(720f, 160f), "", UITheme.BodySize, UITheme.TextDim);
        view.txtDefeatNote.gameObject.SetActive(false);
        view.txtReturnTimer = UIFactory.Label("ReturnTimer", window, UIFactory.Bottom, new Vector2(0f, 110f), new Vector2(780f, 70f), "", UITheme.BodySize, UITheme.Text);
        return view;
    });
}
