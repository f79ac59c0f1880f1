namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>Settings asset: the last path part of each database resource's URL.</summary>
public class PathURL
{
    public string accountAddress = string.Empty;
    public string gameAccountAddress = string.Empty;
    public string stageAddress = string.Empty;
    public string growthStatusAddress = string.Empty;
    public string growthLevelUpAddress = string.Empty;
    public string skillAddress = string.Empty;
    public string equipmentAddress = string.Empty;
    public string summonAddress = string.Empty;
    public string missionDailyAddress = string.Empty;
    public string missionRepeatAddress = string.Empty;
    public string questAddress = string.Empty;
    public string companionUnitAddress = string.Empty;
    public string companionPartyAddress = string.Empty;
    public string versionAddress = string.Empty;
    public string betaTesterAddress = string.Empty;
}
