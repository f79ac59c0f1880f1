using Ziradodu.Dovozovo.Runtime.Core;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.Tests.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.UI;

/// <summary>
/// Things of one kind are told apart by their pictures: every skill a player or a companion uses, every
/// consumable, every ad buff and every avatar draws a picture no other of its kind draws.
/// </summary>
[Collection(ShippedContentCollection.Name)]
public class IconsTellApartTests
{
    public IconsTellApartTests(ShippedContentFixture content) => content.Enter();

    private static string Drawing(Sprite sprite)
    {
        var list = new DrawList();
        list.Begin(96, 96);
        sprite.Paint(list, new Rect(0f, 0f, 96f, 96f));
        return string.Join(";", list.commands.Select(c =>
            $"{c.kind}:{c.color}:{c.rect.x:0}/{c.rect.y:0}/{c.rect.width:0}/{c.rect.height:0}:{c.a.X:0}/{c.a.Y:0}/{c.b.X:0}/{c.b.Y:0}:{c.radius:0}"));
    }

    private static void AllDiffer(string kind, IEnumerable<(string name, Sprite icon)> icons)
    {
        var seen = new Dictionary<string, string>();
        foreach (var (name, icon) in icons)
        {
            var drawing = Drawing(icon);
            Assert.True(drawing.Length > 0, $"{kind} {name} draws nothing");
            Assert.False(seen.TryGetValue(drawing, out var other), $"{kind} {name} draws the same picture as {other}");
            seen[drawing] = name;
        }
        Assert.True(seen.Count > 1, "no " + kind + " to compare");
    }

    [Fact]
    public void Every_skill_consumable_ad_buff_and_avatar_has_a_picture_of_its_own()
    {
        // Enemy skills appear in no list or strip of the player's; every other skill does.
        var skills = GameAssets.Loaded<SOSkill>().Where(s => !s.name.StartsWith("Skill_Enemy", StringComparison.Ordinal)).Select(s => s.asset).ToList();
        Assert.True(skills.Count >= 20);
        // On one frame, so only the glyph can tell them apart.
        AllDiffer("skill", skills.Select(s => (s.skillName, IconPainters.ForSkill(s.skillID, 3))));
        AllDiffer("consumable", GameAssets.Loaded<SOItemData>().Select(d => d.asset.data).Where(d => d.type == ItemType.Consumable)
            .Select(d => (d.name, IconPainters.Get(IconPainters.IconKind.Consumable, 3, d.itemID + 1))));
        Assert.Equal(IconPainters.Get(IconPainters.IconKind.Consumable, 3, 3), IconPainters.For(new ItemData { type = ItemType.Consumable, rarity = (Rarity)3, itemID = 2 }));
        var buffs = GameAssets.AdBuffGlobalSettings.adBuffSettings;
        AllDiffer("ad buff", buffs.Select((b, i) => (b.name, IconPainters.Get(IconPainters.IconKind.AdBuff, 4, i))));
        // Without their frames as well: a frame's colour alone does not tell two avatars apart.
        AllDiffer("avatar", Enumerable.Range(0, ChangeAvatarView.AvatarCount).Select(i => ("avatar " + i, IconPainters.Get(IconPainters.IconKind.Avatar, 0, i))));
        AllDiffer("avatar", ChangeAvatarView.DefaultAvatars().Select((a, i) => ("avatar " + i, a)));
    }
}
