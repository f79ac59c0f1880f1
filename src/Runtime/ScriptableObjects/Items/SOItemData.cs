/*
 * Wraps one item's record as an asset that JSON can name or write in place, and finds a stat among
 * its owned effects by scanning from the start, so the first match wins.
 */
using System.Text.Json.Serialization;
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

[JsonConverter(typeof(AssetReferenceConverter<SOItemData>))]
public sealed class SOItemData
{
    public ItemData data = new();

    /// <summary>Position of the first owned effect on that stat; -1 when none.</summary>
    public int GetOwnedEffectIndexByStatType(StatusType type)
    {
        var effects = data.ownedEffects;
        if (effects == null) return -1;
        for (var i = 0; i < effects.Length; i++)
            if (effects[i].statusType == type) return i;
        return -1;
    }
}
