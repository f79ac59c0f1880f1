/*
 * Checks that DatabaseURL joins a base address, its additional segments, a version and a resource
 * path with single slashes. One test varies the prefix and looks only at the stage address; the
 * other fixes the prefix and compares the full set of resource addresses. Both start from Paths,
 * which gives each resource a different path, so two swapped properties would show up.
 */
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;

namespace Ziradodu.Dovozovo.Runtime.Tests.Database;

public class DatabaseURLTests
{
    private static PathURL Paths() => new()
    {
        accountAddress = "account", gameAccountAddress = "gameaccount", stageAddress = "stage",
        growthStatusAddress = "growth/status", growthLevelUpAddress = "growth/levelup", skillAddress = "skill",
        equipmentAddress = "equipment", summonAddress = "summon", missionDailyAddress = "mission/daily",
        missionRepeatAddress = "mission/repeat", questAddress = "quest", companionUnitAddress = "companion/unit",
        companionPartyAddress = "companion/party", versionAddress = "version", betaTesterAddress = "betatester",
    };

    /// <summary>
    /// With segments api and game and version v1, the result is address/api/game/v1/stage; hash set
    /// to true leaves out only the v1 part. A null segment array must act like an empty one and add
    /// no stray slash.
    /// </summary>
    [Theory]
    [InlineData(new[] { "api", "game" }, false, "https://db.test/api/game/v1/stage")]
    [InlineData(new[] { "api", "game" }, true, "https://db.test/api/game/stage")]
    [InlineData(new string[0], false, "https://db.test/v1/stage")]
    [InlineData(new string[0], true, "https://db.test/stage")]
    [InlineData(null, false, "https://db.test/v1/stage")]
    public void The_prefix_takes_each_segment_and_the_version_unless_hashed(string[]? segments, bool hash, string expected)
    {
        var urls = new DatabaseURL(new BaseURL { address = "https://db.test", additionalAddress = segments!, hash = hash },
            new VersionURL { address = "v1" }, Paths());
        Assert.Equal(expected, urls.StageURL);
    }

    [Fact]
    public void Every_resource_gets_its_own_path_and_an_empty_path_leaves_the_prefix()
    {
        // Paths returns a new object on each call, so blanking the quest path here cannot leak
        // into the other test. The quest address must then be "B/S/V/", with its trailing slash
        // kept.
        var paths = Paths();
        paths.questAddress = "";
        var urls = new DatabaseURL(new BaseURL { address = "B", additionalAddress = new[] { "S" } }, new VersionURL { address = "V" }, paths);

        Assert.Equal(
            new[] { "account", "gameaccount", "stage", "growth/status", "growth/levelup", "skill", "equipment", "summon",
                "mission/daily", "mission/repeat", "", "companion/unit", "companion/party", "version", "betatester" }
                .Select(p => "B/S/V/" + p),
            new[] { urls.AccountURL, urls.GameAccountURL, urls.StageURL, urls.GrowthStatusURL, urls.GrowthLevelUpURL, urls.SkillURL,
                urls.EquipmentURL, urls.SummonURL, urls.MissionDailyURL, urls.MissionRepeatURL, urls.QuestURL, urls.CompanionUnitURL,
                urls.CompanionPartyURL, urls.VersionCheckURL, urls.BetaTesterURL });
    }
}
