/*
 * Shapes granted items as reply JSON; the list form calls the single form for each item, so both
 * share one layout.
 */
using System.Text.Json.Nodes;

namespace Ziradodu.Platform.GameServer;

/// <summary>How posts and coupons write an item in their replies: numbers as decimal text.</summary>
internal static class OperatorItemJson
{
    /// <summary>
    /// The count sits beside the nested item, not in it, and is formatted culture-independently: 5
    /// is sent as "5".
    /// </summary>
    public static JsonObject ToJson(OperatorItem item) =>
        new()
        {
            ["item"] = new JsonObject
            {
                ["itemId"] = item.itemId,
                ["itemName"] = item.itemName,
                ["itemType"] = item.itemType,
                ["typeValue"] = item.typeValue,
            },
            ["itemCount"] = item.itemCount.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };

    public static JsonArray ToJson(IEnumerable<OperatorItem> items)
    {
        var list = new JsonArray();
        foreach (var item in items) list.Add(ToJson(item));
        return list;
    }
}
