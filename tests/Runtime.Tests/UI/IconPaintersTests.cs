/*
 * Checks the icons that IconPainters hands out for currencies, items and rewards: each kind other
 * than Nothing maps to an icon kind and paints at least one shape, and repeated requests return
 * the same sprite. Shapes does the measuring by painting a sprite into an empty draw list and
 * counting the entries.
 */
using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

public class IconPaintersTests
{
    private static int Shapes(Sprite sprite)
    {
        var list = new DrawList();
        list.Begin(96, 96);
        sprite.Paint(list, new Rect(0f, 0f, 96f, 96f));
        return list.count;
    }

    [Fact]
    public void Every_currency_and_item_kind_has_a_drawn_icon_of_its_own()
    {
        foreach (var type in Enum.GetValues<ItemType>().Where(t => t != ItemType.Nothing))
        {
            Assert.NotEqual(IconPainters.IconKind.None, IconPainters.KindOf(type));
            Assert.True(Shapes(IconPainters.For(type)) > 0, type.ToString());
        }
        foreach (var type in Enum.GetValues<RewardItemType>().Where(t => t != RewardItemType.Nothing))
        {
            Assert.NotEqual(IconPainters.IconKind.None, IconPainters.KindOf(type));
            Assert.True(Shapes(IconPainters.For(type)) > 0, type.ToString());
        }
    }

    [Fact]
    public void Keys_differ_by_dungeon_and_icons_are_made_once()
    {
        Assert.NotSame(IconPainters.For(ItemType.DungeonKey1), IconPainters.For(ItemType.DungeonKey2));
        // The two enums share one sprite for the same key, so equality here means the same
        // instance, not just the same look.
        Assert.Same(IconPainters.For(RewardItemType.DungeonKey3), IconPainters.For(ItemType.DungeonKey3));
        Assert.Same(IconPainters.For(ItemType.Weapon, 4), IconPainters.For(ItemType.Weapon, 4));
        Assert.NotEqual(UITheme.RarityColor(3), UITheme.RarityColor(6));
    }
}
