using System.Globalization;
using System.Text;
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// Every thing a player collects, named, with the picture the screens show for it: each companion, each item of
/// the content, each costume, each tower floor, each summon ticket and each currency. The gallery and the tests
/// compare what these pictures draw, so two things that look alike are caught however they are keyed.
/// </summary>
public static class PictureCatalogue
{
    public static readonly RewardItemType[] Tickets = { RewardItemType.WeaponSummonTicket, RewardItemType.ArmorSummonTicket, RewardItemType.CompanionSummonTicket };

    private static readonly RewardItemType[] Currencies =
    {
        RewardItemType.Gold, RewardItemType.Premium1, RewardItemType.Premium2, RewardItemType.Exp, RewardItemType.Vevodev,
        RewardItemType.SoulStone, RewardItemType.DungeonKey1, RewardItemType.DungeonKey2, RewardItemType.DungeonKey3,
        RewardItemType.DungeonKey4, RewardItemType.DungeonKey5, RewardItemType.Dice, RewardItemType.Catnip,
    };

    private static readonly ItemType[] ItemKinds =
        { ItemType.Weapon, ItemType.Glove, ItemType.Armor, ItemType.Helmet, ItemType.Skin, ItemType.Consumable, ItemType.SkillBook };

    public static List<(string name, Sprite picture)> Everything()
    {
        var all = new List<(string, Sprite)>();
        foreach (var c in GameAssets.ItemGlobalSettings.data.soCompanionDatas)
            if (c != null) all.Add(("companion " + c.data.name, IconPainters.ForCompanion(c.data)));
        foreach (var kind in ItemKinds)
            foreach (var item in GameAssets.ItemGlobalSettings.GetItemDatas(kind) ?? Array.Empty<SOItemData>())
                if (item != null) all.Add((kind + " " + item.data.name, IconPainters.For(item.data)));
        for (var i = 0; i < PartyDetailsCustomizationView.CostumeCount; i++) all.Add(("costume " + i, IconPainters.ForCostume(i)));
        foreach (var floor in GameAssets.DeradedaraduGlobalSettings.data.soDeradedaraduDatas)
            if (floor != null) all.Add(("floor " + floor.data.titleName, IconPainters.ForFloor(floor.data)));
        foreach (var ticket in Tickets) all.Add((ticket.ToString(), IconPainters.For(ticket, (int)SOItemGlobalSettings.GetRarityByRewardType(ticket))));
        foreach (var currency in Currencies) all.Add((currency.ToString(), IconPainters.For(currency, (int)SOItemGlobalSettings.GetRarityByRewardType(currency))));
        return all;
    }

    /// <summary>
    /// What a picture draws, as text: every command with its shape, place and colour, painted at one size. Two
    /// pictures with the same text look the same.
    /// </summary>
    public static string Drawing(Sprite sprite)
    {
        var list = new DrawList();
        list.Begin(96, 96);
        sprite.Paint(list, new Rect(0f, 0f, 96f, 96f));
        var text = new StringBuilder();
        foreach (var c in list.commands)
        {
            text.Append(c.kind).Append(':').Append(c.color.ToString()).Append(':');
            foreach (var v in new[] { c.rect.x, c.rect.y, c.rect.width, c.rect.height, c.a.X, c.a.Y, c.b.X, c.b.Y, c.c.X, c.c.Y, c.radius, c.thickness, c.fontSize })
                text.Append(v.ToString("0.#", CultureInfo.InvariantCulture)).Append('/');
            for (var p = 0; p < c.pointCount; p++)
            {
                var point = list.points[c.pointStart + p];
                text.Append(point.X.ToString("0.#", CultureInfo.InvariantCulture)).Append(',').Append(point.Y.ToString("0.#", CultureInfo.InvariantCulture)).Append(' ');
            }
            if (c.kind == DrawKind.Text) text.Append(list.TextOf(c));
            text.Append(';');
        }
        return text.ToString();
    }

    /// <summary>How many things there are, how many different drawings they make, and each thing that draws what an earlier one drew.</summary>
    public static (int things, int drawings, List<string> alike) Compare(IReadOnlyList<(string name, Sprite picture)> things)
    {
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var alike = new List<string>();
        foreach (var (name, picture) in things)
        {
            var drawing = Drawing(picture);
            if (seen.TryGetValue(drawing, out var first)) alike.Add(name + " looks like " + first);
            else seen[drawing] = name;
        }
        return (things.Count, seen.Count, alike);
    }

    /// <summary>The line the gallery and CI print: "pictures: K things, D drawings".</summary>
    public static string Summary((int things, int drawings, List<string> alike) result) => $"pictures: {result.things} things, {result.drawings} drawings";
}
