namespace Ziradodu.Dovozovo.Runtime;

public partial class UIManager
{
    /// <summary>The settings screen's switches for the idle auto-hide; the settings screen fills them in.</summary>
    public Func<bool>? isUIEnabled;
    public Func<float>? autoDisableUITimer;
    public Action? disableUI;
    /// <summary>Seconds since the player's last input; the game manager's count unless set.</summary>
    public Func<float>? playerIdleTime;

    /// <summary>The UI goes off once the player has been idle for the timer (reaching it counts), when both switches are on.</summary>
    public static bool ShouldDisableUI(bool isEnableUI, bool autoDisableOption, float idleSeconds, float timerSeconds) =>
        isEnableUI && autoDisableOption && idleSeconds >= timerSeconds;

    private void UpdateIdleCheck()
    {
        if (isUIEnabled == null || autoDisableUITimer == null || disableUI == null) return;
        var game = GameManager.Instance;
        var idle = playerIdleTime?.Invoke() ?? (game != null && IsAlive(game) ? game.playerIdleTime : 0f);
        var option = (playerData ?? Database.PlayerData.Instance)?.autoDisableUI == 1;
        if (!ShouldDisableUI(isUIEnabled(), option, idle, autoDisableUITimer())) return;
        Log("[Settings] Disabling the UI....");
        disableUI();
    }
}
