/*
 * Creates the start screen's panels under the title canvas and stores their objects, buttons and
 * texts in the start menu manager's fields. Build only makes and assigns: it attaches no click
 * handlers and reads no content itself. The title scene may call it while the content is still
 * being read, and afterwards finds the panels again through the manager's fields.
 */
using Ziradodu.Dovozovo.Runtime.Managers.Services;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The start screen's panels on the title canvas, handed to the start menu manager: the sign-in panel, the
/// cloud-data sync prompt with its confirmation, the server-problem and update panels, and the busy cover above
/// everything (children draw in order, so the cover goes last).
/// </summary>
public static class StartMenuPrefab
{
    /// <summary>
    /// Also the heading of the title scene's broken-content notice, so a change of wording shows in
    /// both places.
    /// </summary>
    public const string ServerProblemTitle = "The game cannot start";
    public const string UpdateTitle = "Update needed";

    /// <summary>
    /// Call it once per manager; a second call would overwrite the fields and leave the first
    /// panels on the canvas. A panel added here also belongs in the title scene's panel list, which
    /// hands out late settings and removes the menu.
    /// </summary>
    public static void Build(Transform root, GameStartMenuManager manager)
    {
        var start = GameStartMenuView.Create(root);
        manager.pnlStartGame = start.gameObject;
        manager.btnGuestLogin = start.btnGuestLogin;
        manager.btnGoogleLogin = start.btnGoogleLogin;
        manager.btnAppleLogin = start.btnAppleLogin;
        manager.goLoginFailedResult = start.goLoginFailedResult;
        manager.txtLoginFailedResult = start.txtLoginFailedResult;
        manager.txtGamerID = start.txtGamerID;

        var prompt = SyncCloudDataView.Create(root);
        manager.syncCloudDataPromptGO = prompt.gameObject;
        manager.imgCurAvatar = prompt.imgCurAvatar;
        manager.txtCurNickname = prompt.txtCurNickname;
        manager.txtCurLevel = prompt.txtCurLevel;
        manager.btnUseLocalData = prompt.btnUseLocalData;
        manager.imgNewAvatar = prompt.imgNewAvatar;
        manager.txtNewNickname = prompt.txtNewNickname;
        manager.txtNewLevel = prompt.txtNewLevel;
        manager.btnUseCloudData = prompt.btnUseCloudData;
        manager.txtSyncError = prompt.txtError;

        // Created after the sync prompt, so it draws over the prompt whose choice it confirms.
        var confirmation = SyncCloudConfirmationView.Create(root);
        manager.syncConfirmationPromptGO = confirmation.gameObject;
        manager.txtConfirmationTitle = confirmation.txtTitle;
        manager.txtConfirmationDesc = confirmation.txtDescription;
        manager.btnConfirmSync = confirmation.btnConfirm;
        manager.btnCancelSync = confirmation.btnCancel;
        manager.btnDarkOverlaySyncConfirmation = confirmation.btnDarkOverlay;

        // Both notices are the same view with different words; only the message text and the
        // button are handed on, so the heading stays as given here.
        var server = StartNoticeView.Create(root, "ServerStatusView", ServerProblemTitle, "Quit");
        manager.pnlServerStatus = server.gameObject;
        manager.txtServerStatus = server.txtMessage;
        manager.btnQuitGame = server.btnAction;

        var update = StartNoticeView.Create(root, "UpdateVersionView", UpdateTitle, "Update");
        manager.pnlUpdateVersion = update.gameObject;
        manager.txtUpdateVersion = update.txtMessage;
        manager.btnUpdateVersion = update.btnAction;

        // Keep this last: a panel created after it would draw above the busy cover.
        manager.pnlBufferingGO = BufferingView.Create(root).gameObject;
    }
}
