using System.Text;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The full URL of every resource of the REST database service, built once from the three address
/// settings: base address, each additional segment, the version segment (left out when the base sets
/// <c>hash</c>), each followed by "/", then the resource's path.
/// </summary>
public sealed class DatabaseURL
{
    public readonly BaseURL baseURL;
    public readonly VersionURL versionURL;
    public readonly PathURL pathURL;

    private readonly StringBuilder urlBuilder = new(128);

    public string AccountURL { get; }
    public string GameAccountURL { get; }
    public string StageURL { get; }
    public string GrowthStatusURL { get; }
    public string GrowthLevelUpURL { get; }
    public string SkillURL { get; }
    public string EquipmentURL { get; }
    public string SummonURL { get; }
    public string MissionDailyURL { get; }
    public string MissionRepeatURL { get; }
    public string QuestURL { get; }
    public string CompanionUnitURL { get; }
    public string CompanionPartyURL { get; }
    public string VersionCheckURL { get; }
    public string BetaTesterURL { get; }

    public DatabaseURL(BaseURL baseURL, VersionURL versionURL, PathURL pathURL)
    {
        this.baseURL = baseURL;
        this.versionURL = versionURL;
        this.pathURL = pathURL;

        AccountURL = Build(pathURL.accountAddress);
        GameAccountURL = Build(pathURL.gameAccountAddress);
        StageURL = Build(pathURL.stageAddress);
        GrowthStatusURL = Build(pathURL.growthStatusAddress);
        GrowthLevelUpURL = Build(pathURL.growthLevelUpAddress);
        SkillURL = Build(pathURL.skillAddress);
        EquipmentURL = Build(pathURL.equipmentAddress);
        SummonURL = Build(pathURL.summonAddress);
        MissionDailyURL = Build(pathURL.missionDailyAddress);
        MissionRepeatURL = Build(pathURL.missionRepeatAddress);
        QuestURL = Build(pathURL.questAddress);
        CompanionUnitURL = Build(pathURL.companionUnitAddress);
        CompanionPartyURL = Build(pathURL.companionPartyAddress);
        VersionCheckURL = Build(pathURL.versionAddress);
        BetaTesterURL = Build(pathURL.betaTesterAddress);
    }

    private string Build(string? path)
    {
        urlBuilder.Append(baseURL.address).Append('/');
        // A settings file without the list means no extra segments.
        if (baseURL.additionalAddress is { } segments)
            foreach (var segment in segments) urlBuilder.Append(segment).Append('/');
        if (!baseURL.hash) urlBuilder.Append(versionURL.address).Append('/');
        urlBuilder.Append(path);
        var url = urlBuilder.ToString();
        urlBuilder.Clear();
        return url;
    }
}
