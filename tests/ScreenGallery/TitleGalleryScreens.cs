/*
 * Lists the pictures taken on the start screen, each as a name and an opener that sets the panel's
 * texts on the manager, shows it and returns the action that closes it, or null when there is
 * nothing to close. Panels with a View go through Open, and both sync entries fill the two
 * compared profiles through FillSides first.
 */
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;
using Ziradodu.Platform.SignIn;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// The start screen's panels, pictured on the title before the gallery signs in: each opener puts its panel up the
/// way the start menu manager would, with the texts a player would see.
/// </summary>
internal static class TitleGalleryScreens
{
    /// <summary>
    /// The names become picture file names and are gathered into a set when the work is shared out,
    /// so each has to be unique; their order decides which share pictures them.
    /// </summary>
    public static readonly TitleGalleryScreen[] All =
    {
        new("start-menu", m => null),
        new("start-login-failed", m =>
        {
            m.txtLoginFailedResult!.text = GameStartMenuManager.PlatformSignInFailedText;
            m.goLoginFailedResult!.SetActive(true);
            return () => m.goLoginFailedResult.SetActive(false);
        }),
        new("start-server-status", m =>
        {
            m.txtServerStatus!.text = GameStartMenuManager.ServerMaintenanceText;
            return Open(m.pnlServerStatus);
        }),
        new("start-update", m =>
        {
            m.txtUpdateVersion!.text = m.googlePlayStoreUpdateNote;
            return Open(m.pnlUpdateVersion);
        }),
        new("start-buffering", m => Open(m.pnlBufferingGO)),
        new("start-sync-prompt", m =>
        {
            FillSides(m);
            return Open(m.syncCloudDataPromptGO);
        }),
        new("start-sync-confirmation", m =>
        {
            FillSides(m);
            var closePrompt = Open(m.syncCloudDataPromptGO);
            m.txtConfirmationTitle!.text = m.syncFromCloudToLocalTitleText;
            m.txtConfirmationDesc!.text = m.syncFromCloudToLocalDescText;
            var closeConfirmation = Open(m.syncConfirmationPromptGO);
            return () =>
            {
                // The confirmation was opened over the prompt, so it closes first; either action
                // is null when its panel has no View.
                closeConfirmation?.Invoke();
                closePrompt?.Invoke();
            };
        }),
        new("account-chooser", m =>
        {
            var chooser = new WindowAccountChooser();
            chooser.Show(new[] { "Mika", "Tom" }, _ => { });
            return chooser.Close;
        }),
    };

    private static void FillSides(GameStartMenuManager m)
    {
        m.txtCurNickname!.text = "Cat2741";
        m.txtCurLevel!.text = "Lv. 12";
        m.txtNewNickname!.text = "Mika";
        m.txtNewLevel!.text = "Lv. 30";
    }

    private static Action? Open(GameObject? panel)
    {
        var view = panel?.GetComponent<View>();
        // A missing panel and one without a View both end here, and the picture is then taken with
        // nothing opened.
        if (view == null) return null;
        view.Show(false, ViewAnimationType.Custom);
        return () => view.Hide(false, ViewAnimationType.Disappear);
    }
}
