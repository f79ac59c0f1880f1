using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Utils;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>Asks the player to rate the game and shows what rating gives; the reward is given on the first rating only.</summary>
public class RatingView : View
{
    public SOSettings? soSettings;
    /// <summary>The settings screen owns the rating (link, reward, red dot); the prompt hands over to it.</summary>
    public SettingsView? settingsView;
    public CustomButton? btnNo, btnRating, btnRemindLater;
    public Text? txtRewards;
    /// <summary>The request; it speaks of a gift only when the rating gives one.</summary>
    public Text? txtAsk;
    public const string AskWithGiftText = "Rate us and receive a thank-you gift:";
    public const string AskText = "Tell us how you like the game: rate it in the store.";
    public Image? imgIconReward;

    /// <summary>Opens the store page; the desktop build has none, so the scene may leave it empty.</summary>
    public static Action<string>? OpenStorePage { get => openStorePageSlot.value; set => openStorePageSlot.value = value; }
    private static readonly WorldSlot<Action<string>?> openStorePageSlot = new();

    protected override void OnShow()
    {
        base.OnShow();
        var reward = soSettings?.rateUsReward ?? default;
        var gift = reward.GivesSomething;
        if (txtAsk != null)
        {
            txtAsk.text = gift ? AskWithGiftText : AskText;
            // Without a gift to show, the request stands in the middle of the room the gift would take.
            txtAsk.rectTransform.anchoredPosition = new Vector2(0f, gift ? -220f : -300f);
        }
        txtRewards?.gameObject.SetActive(gift);
        imgIconReward?.gameObject.SetActive(gift);
        if (txtRewards != null) txtRewards.text = CountFormat.Whole(reward.count1);
        if (imgIconReward != null) imgIconReward.sprite = IconPainters.For(reward.rewardType, 6);
    }

    /// <summary>The rating: the store page, and on the first rating the reward, saved as given.</summary>
    public static bool RateUs(PlayerData? profile, SOSettings? settings)
    {
        if (settings != null) OpenStorePage?.Invoke(settings.googlePlayRateUsLink);
        if (profile == null || settings == null || profile.isRateUs != 0) return false;
        profile.isRateUs = 1;
        profile.UpdateIsRateUsToDB(1);
        profile.GivePlayerRewardItem(settings.rateUsReward, true);
        return true;
    }

    private void No() => Hide(true, ViewAnimationType.Custom);

    private void Rate()
    {
        Hide(true, ViewAnimationType.Custom);
        if (settingsView != null && IsAlive(settingsView)) settingsView.RateUs();
        else RateUs(PlayerData.Instance, soSettings);
    }

    // Reminding later only closes the prompt; it will be asked again at its next occasion.
    private void RemindLater() => Hide(true, ViewAnimationType.Custom);

    protected override void BindEvents()
    {
        Handlers.AddClick(btnNo, No);
        Handlers.AddClick(btnRating, Rate);
        Handlers.AddClick(btnRemindLater, RemindLater);
    }

    public static RatingView Create(Transform parent, SOSettings settings) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<RatingView>("RatingView", parent);
        view.soSettings = settings;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 820f), "ENJOYING THE GAME?");
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtAsk = UIFactory.Label("Ask", window, UIFactory.Top, new Vector2(0f, -220f), new Vector2(800f, 120f), AskWithGiftText, UITheme.BodySize);
        view.imgIconReward = UIFactory.Icon("RewardIcon", window, UIFactory.Centre, new Vector2(-70f, 30f), new Vector2(120f, 120f), IconPainters.Get(IconPainters.IconKind.Premium1));
        view.txtRewards = UIFactory.Label("RewardAmount", window, UIFactory.Centre, new Vector2(80f, 30f), new Vector2(200f, 80f), "", UITheme.HeadingSize, UITheme.Accent, TextAnchor.MiddleLeft, true);
        view.btnRating = UIFactory.Button("BtnRate", window, UIFactory.Bottom, new Vector2(0f, 240f), new Vector2(500f, 110f), "Rate Now", UITheme.Primary);
        view.btnRemindLater = UIFactory.Button("BtnLater", window, UIFactory.Bottom, new Vector2(-200f, 100f), new Vector2(340f, 100f), "Later", UITheme.Secondary, UITheme.SmallSize);
        view.btnNo = UIFactory.Button("BtnNo", window, UIFactory.Bottom, new Vector2(200f, 100f), new Vector2(340f, 100f), "No, Thanks", UITheme.Secondary, UITheme.SmallSize);
        return view;
    });
}
