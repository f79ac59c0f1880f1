/*
 * Hands the building and reading of server rows over to Mirror, so code that holds the profile
 * need not know the mirror. GetBackndParamByTable goes outward, giving the row to send for a
 * table. SetRuntimeDataFromServerDB goes inward with a whole reply, while the methods below it
 * take rows already unpacked into a JsonArray, one method per table. Each inward call passes back
 * the mirror's bool unchanged, so a caller has to check it to learn the outcome.
 */
using System.Text.Json.Nodes;
using Services.TheBackend;
using Ziradodu.Platform.GameServer;

namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>The server rows built from the profile and read back into it, by <see cref="ProfileServerMirror"/>.</summary>
public partial class PlayerData
{
    public BackndParam GetBackndParamByTable(ServerTableType table) => Mirror.GetBackndParamByTable(table);

    /// <summary>
    /// Takes the reply as it came, null included: no check is made before it reaches the mirror,
    /// whose answer is the only result.
    /// </summary>
    public bool SetRuntimeDataFromServerDB(ServerTableType table, BackendReturnObject? reply) => Mirror.SetRuntimeDataFromServerDB(table, reply);

    /// <summary>
    /// From here on the table is fixed by the method called, not by an argument: rows of another
    /// table passed in are not noticed at this level.
    /// </summary>
    public bool SetPlayerInfoRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetPlayerInfoRuntimeDataFromServerDB(rows);

    public bool SetResourcesRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetResourcesRuntimeDataFromServerDB(rows);

    public bool SetStagesRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetStagesRuntimeDataFromServerDB(rows);

    public bool SetGrowthUpgradesRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetGrowthUpgradesRuntimeDataFromServerDB(rows);

    public bool SetGrowthLevelUpsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetGrowthLevelUpsRuntimeDataFromServerDB(rows);

    public bool SetItemGeneralRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetItemGeneralRuntimeDataFromServerDB(rows);

    public bool SetItemsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetItemsRuntimeDataFromServerDB(rows);

    public bool SetEquipmentsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetEquipmentsRuntimeDataFromServerDB(rows);

    public bool SetCompanionsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetCompanionsRuntimeDataFromServerDB(rows);

    public bool SetCompanionGeneralRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetCompanionGeneralRuntimeDataFromServerDB(rows);

    public bool SetSkillGeneralRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetSkillGeneralRuntimeDataFromServerDB(rows);

    public bool SetSkillsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetSkillsRuntimeDataFromServerDB(rows);

    public bool SetSummonRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetSummonRuntimeDataFromServerDB(rows);

    public bool SetTutorialRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetTutorialRuntimeDataFromServerDB(rows);

    public bool SetLoginRewardsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetLoginRewardsRuntimeDataFromServerDB(rows);

    public bool SetAdDataRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetAdDataRuntimeDataFromServerDB(rows);

    public bool SetSettingsRuntimeDataFromServerDB(JsonArray rows) => Mirror.SetSettingsRuntimeDataFromServerDB(rows);
}
