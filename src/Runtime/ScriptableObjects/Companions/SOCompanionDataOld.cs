using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The earlier companion definition, still referenced by owned records; no rule reads it.</summary>
[JsonConverter(typeof(AssetReferenceConverter<SOCompanionDataOld>))]
public sealed class SOCompanionDataOld
{
    public CompanionData data = new();
}
