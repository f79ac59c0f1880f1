using System.Text;
using Ziradodu.Engine;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>
/// The full URL of every resource of the REST database service, built once from the three address
/// settings: base address, each additional segment, the version segment (left out when the base sets
/// <c>hash</c>), each followed by "/", then the resource's path. The base address of the local service follows
/// the port it actually listens on.
/// </summary>
public sealed class DatabaseURL
{
    public readonly BaseURL baseURL;
    public readonly VersionURL versionURL;
    public readonly PathURL pathURL;

    private readonly StringBuilder urlBuilder = new(128);

    /// <summary>The base address the settings name for the local service, and the one it actually listens on.</summary>
    private sealed record LocalService(string configured, string bound);

    // Written once the local service listens (on another thread), read by every client: one reference, swapped whole.
    [ProcessWide("the local database service listens once for the whole process, whichever world asks it")]
    private static LocalService? localService;

    /// <summary>
    /// Sends every client whose base address is <paramref name="configured"/> to <paramref name="bound"/> instead: the
    /// local service had to listen on another port than its settings name.
    /// </summary>
    public static void UseLocalService(string configured, string bound) => Volatile.Write(ref localService, new LocalService(configured, bound));

    /// <summary>The local service has stopped: the base addresses are the settings' again.</summary>
    public static void ForgetLocalService() => Volatile.Write(ref localService, null);

    private const int Count = 15;
    private readonly string[] urls = new string[Count];
    private LocalService? builtFor;

    public string AccountURL => Url(0);
    public string GameAccountURL => Url(1);
    public string StageURL => Url(2);
    public string GrowthStatusURL => Url(3);
    public string GrowthLevelUpURL => Url(4);
    public string SkillURL => Url(5);
    public string EquipmentURL => Url(6);
    public string SummonURL => Url(7);
    public string MissionDailyURL => Url(8);
    public string MissionRepeatURL => Url(9);
    public string QuestURL => Url(10);
    public string CompanionUnitURL => Url(11);
    public string CompanionPartyURL => Url(12);
    public string VersionCheckURL => Url(13);
    public string BetaTesterURL => Url(14);

    public DatabaseURL(BaseURL baseURL, VersionURL versionURL, PathURL pathURL)
    {
        this.baseURL = baseURL;
        this.versionURL = versionURL;
        this.pathURL = pathURL;
        BuildAll();
    }

    // Built once, and again only when the local service's address changes: the texts are shared until then.
    private string Url(int index)
    {
        if (!ReferenceEquals(builtFor, Volatile.Read(ref localService))) BuildAll();
        return urls[index];
    }

    private void BuildAll()
    {
        lock (urls)
        {
            builtFor = Volatile.Read(ref localService);
            var paths = new[]
            {
                pathURL.accountAddress, pathURL.gameAccountAddress, pathURL.stageAddress, pathURL.growthStatusAddress,
                pathURL.growthLevelUpAddress, pathURL.skillAddress, pathURL.equipmentAddress, pathURL.summonAddress,
                pathURL.missionDailyAddress, pathURL.missionRepeatAddress, pathURL.questAddress, pathURL.companionUnitAddress,
                pathURL.companionPartyAddress, pathURL.versionAddress, pathURL.betaTesterAddress,
            };
            for (var i = 0; i < Count; i++) urls[i] = Build(paths[i]);
        }
    }

    private string Build(string? path)
    {
        var address = baseURL.address;
        if (builtFor is { } local && string.Equals(address, local.configured, StringComparison.Ordinal)) address = local.bound;
        urlBuilder.Append(address).Append('/');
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
