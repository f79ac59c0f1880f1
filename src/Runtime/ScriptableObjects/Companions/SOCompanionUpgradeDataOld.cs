using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SOCompanionUpgradeDataOld>))]
public sealed class SOCompanionUpgradeDataOld
{
    public const int SkillParamDurationIndex = -1;
    public const int SkillParamAmountIndex = -2;

    public CompanionUpgradeDataOld dataOld = new();

    /// <summary>The earlier level tables are retired: every level reads as all zero.</summary>
    public CompanionLevelDataPackOld GetLevelDataOld(SOCompanionDataOld? companion, int level) =>
        new() { globalLevelValues = Array.Empty<float>() };
}
