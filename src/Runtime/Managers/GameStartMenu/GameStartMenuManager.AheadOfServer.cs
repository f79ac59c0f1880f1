using System.Collections;

namespace Ziradodu.Dovozovo.Runtime.Managers.Services;

/// <summary>
/// The start screen shown before the game server is open: the buttons come in the first frame, and the server's
/// checks follow once it is. What they find wrong takes the start screen away again, as if it had never shown.
/// </summary>
public partial class GameStartMenuManager
{
    /// <summary>
    /// Set by a title that builds its start screen before the game server is open: the first frame shows the sign-in
    /// buttons without the server's checks, a press is held as for the content, and the checks run once
    /// <see cref="ServerReady"/> says the server and its services are there.
    /// </summary>
    public bool waitsForServer;

    private bool shownAhead;
    private bool started;
    private bool serverReady;
    private Action? makeServices;

    // A returning platform player is signed in on their own once the server is checked, with no buttons at all:
    // for them nothing shows ahead. Everybody else gets the buttons the checks would show, now.
    private void ShowAheadOfServer()
    {
        if (BackndServicesManager.GetCurrentLoginMethodOnPref() is not (LoginMethod.Google or LoginMethod.Apple))
        {
            shownAhead = true;
            SetActive(pnlStartGame, true);
            ShowGamerID();
            AddLoginListeners();
            SetLoginButtonsActive(true, false);
        }
        started = true;
        if (serverReady) StartCoroutine(CheckServerNextFrame());
    }

    /// <summary>
    /// The game server is open: <paramref name="services"/> makes the start screen's services (none: they are
    /// made), once the buttons shown ahead are on the screen, the frames going to them first; in the next frame,
    /// once the services are awake, the start screen's checks run as they do in its first frame, and a press held
    /// meanwhile goes ahead when the content is in too.
    /// </summary>
    public void ServerReady(Action? services = null)
    {
        if (!waitsForServer || serverReady) return;
        serverReady = true;
        makeServices = services;
        if (started) StartCoroutine(CheckServerNextFrame());
    }

    private IEnumerator CheckServerNextFrame()
    {
        // Services still to make wait until the buttons are on the screen: the frames go to those first.
        while (makeServices != null && shownAhead && !ButtonsDrawn) yield return null;
        var make = makeServices;
        makeServices = null;
        make?.Invoke();
        yield return null;
        RunFirstFrame();
        shownAhead = false;
        // A press held meanwhile signs in a frame later, not in the checks' own.
        yield return null;
        waitsForServer = false;
        ReleaseHeld();
    }

    // A check that ends on a notice takes back what showed ahead of it: the buttons, the panel and any press held.
    private void WithdrawStartAhead()
    {
        if (!shownAhead) return;
        shownAhead = false;
        heldSignIn = null;
        SetLoginButtonsActive(false, false);
        SetActive(goLoginFailedResult, false);
        SetActive(pnlBufferingGO, false);
        SetActive(pnlStartGame, false);
    }
}
