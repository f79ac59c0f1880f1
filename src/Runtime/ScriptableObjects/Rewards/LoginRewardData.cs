namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One login calendar: its key, its title for the logs, how many cycles it runs and its day rewards.</summary>
public sealed class LoginRewardData
{
    public int loginRewardID;
    public string loginRewardTitle = "";
    /// <summary>Full cycles handed out; 0 or less runs without end.</summary>
    public int loginRewardShowCount;
    public bool isConsecutiveLogin;
    public LoginRewardDayData[] loginRewardDayDatas = Array.Empty<LoginRewardDayData>();
}
