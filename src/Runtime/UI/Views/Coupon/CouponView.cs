/*
 * Shows a dialog with one text field and a redeem button, and carries a typed code through to its
 * rewards. A click starts UseCoupon, which asks the services manager, lets CouponReply turn a
 * successful answer into reward items, and passes them to the player data. A refusal, an exception
 * and a missing services manager all end in the same error line. OnHide clears the field and the
 * error, so the dialog opens empty each time.
 */
using System.Numerics;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Engine;
using Services.TheBackend;
using Ziradodu.Platform.GameServer;
using Ziradodu.Shared;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The player types a coupon code; the server redeems it and the rewards it names are granted. What the player
/// sees on success is the reward screen, raised by the player data's grant.
/// </summary>
public class CouponView : View
{
    public const string Title = "COUPON";
    public const string ErrorText = "Already used or incorrect code.";

    public CustomButton? btnUseCoupon;
    public InputField? inpFieldCoupon;
    public Text? txtErrorMessage;
    /// <summary>
    /// What the last successful redemption gave, possibly nothing; a failed try leaves the earlier
    /// items in place.
    /// </summary>
    public RewardItem[] rewardItems = Array.Empty<RewardItem>();

    /// <summary>The redemption the last click started, for callers that wait on it.</summary>
    public Task? LastRedemption { get; private set; }

    public static CouponView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<CouponView>("CouponView", parent);
        view.ViewType = ViewType.Coupon;
        view.ViewTitleName = Title;
        var window = UIFactory.Dialog(view, UIFactory.Content(view), new Vector2(900f, 700f), Title);
        view.PnlViewBackground = window.GetComponent<Image>();
        UIFactory.Label("Hint", window, UIFactory.Top, new Vector2(0f, -180f), new Vector2(800f, 70f), "Enter your coupon code", UITheme.BodySize, UITheme.TextDim);
        view.inpFieldCoupon = Field(window);
        view.txtErrorMessage = UIFactory.Label("ErrorMessage", window, UIFactory.Centre, new Vector2(0f, -70f), new Vector2(800f, 70f), ErrorText, UITheme.BodySize, UITheme.BadText);
        // The label is built with its text but stays hidden until a redemption fails.
        view.txtErrorMessage.gameObject.SetActive(false);
        view.btnUseCoupon = UIFactory.Button("BtnUseCoupon", window, UIFactory.Bottom, new Vector2(0f, 100f), new Vector2(380f, 110f), "REDEEM", UITheme.Primary);
        var close = UIFactory.CloseButton(window);
        // The close button is tied to this view through trigger data, with no click handler of its
        // own here.
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });

    private static InputField Field(Transform window)
    {
        var input = UIFactory.TextField("InputCoupon", window, UIFactory.Centre, new Vector2(0f, 40f), new Vector2(760f, 110f), "CODE", UITheme.PanelInner, UITheme.Text, UITheme.TextDim);
        input.characterLimit = 40;
        return input;
    }

    // Ready to type into, with its caret showing, as soon as it opens.
    protected override void OnShow() => inpFieldCoupon?.FocusWhenReady();

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        Handlers.AddClick(btnUseCoupon, OnUseCouponClicked);
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (inpFieldCoupon != null) inpFieldCoupon.text = string.Empty;
        if (txtErrorMessage != null) txtErrorMessage.gameObject.SetActive(false);
    }

    /// <summary>
    /// The click does not wait for the answer; the task is kept so that other code can.
    /// </summary>
    private void OnUseCouponClicked() => LastRedemption = UseCoupon();

    public async Task UseCoupon()
    {
        // Read before the await, so typing while the server is asked does not change which code is
        // noted as used.
        var code = inpFieldCoupon?.text ?? string.Empty;
        // Hides the error of an earlier try, so it is not taken for the answer to this one.
        if (txtErrorMessage != null) txtErrorMessage.gameObject.SetActive(false);
        var services = ServiceLocator.Get<BackndServicesManager>();
        BackendReturnObject? reply = null;
        try
        {
            // Without a living services manager the reply stays null, and the player gets the same
            // error as for a refused code.
            if (EngineObject.IsAlive(services)) reply = await services!.UseCoupon(code, BackndAPIType.Async);
        }
        catch (Exception e)
        {
            // The exception goes no further: the reply is still null here, so the code below shows
            // the error line.
            Debug.LogError("[Coupon] the redemption failed: " + e.Message);
        }
        if (!EngineObject.IsAlive(this)) return;
        if (reply != null && reply.IsSuccess())
        {
            if (inpFieldCoupon != null) inpFieldCoupon.text = string.Empty;
            var answer = reply.GetReturnValuetoJSON();
            // ReadRewards leaves out elements it cannot read, so this may be shorter than the
            // server's list or empty; the grant is called either way, with the code.
            rewardItems = CouponReply.ReadRewards(answer);
            // The server has the code used already: the reward and the note of it are on disk before they show.
            var used = answer?["code"] is System.Text.Json.Nodes.JsonValue v && v.TryGetValue<string>(out var c) ? c : code.Trim().ToUpperInvariant();
            // The code noted is the server's own spelling when the answer holds one as a string;
            // otherwise the typed one is trimmed and put in capitals, so " abc12 " becomes
            // "ABC12".
            playerData?.GrantCouponRewards(used, rewardItems);
            return;
        }
        // The player reads one text whatever went wrong; the message and error code go only to the
        // log below.
        if (txtErrorMessage != null)
        {
            txtErrorMessage.text = ErrorText;
            txtErrorMessage.gameObject.SetActive(true);
        }
        ServicesLog.Write("[Coupon]<color=red>error message : </color>" + (reply?.GetMessage() ?? "no reply"));
        ServicesLog.Write("[Coupon]<color=red>error message : </color>" + (reply?.GetErrorCode() ?? string.Empty));
    }
}
