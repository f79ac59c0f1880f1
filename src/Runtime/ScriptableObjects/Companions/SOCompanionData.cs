/*
 * Wraps one companion's definition as an asset whose JSON form is handled by
 * AssetReferenceConverter.
 */
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SOCompanionData>))]
public sealed class SOCompanionData
{
    public CompanionData data = new();
}
