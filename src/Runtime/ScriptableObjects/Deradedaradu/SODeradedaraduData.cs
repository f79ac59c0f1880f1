/*
 * Wraps one tower floor as an asset whose JSON form is handled by AssetReferenceConverter.
 */
using System.Text.Json.Serialization;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SODeradedaraduData>))]
public sealed class SODeradedaraduData
{
    public DeradedaraduData data = new();
}
