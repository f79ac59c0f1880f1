using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>The party pictures: a player with a handful of companions, two of them in the party.</summary>
internal static class GalleryParty
{
    public const int Owned = 9;

    /// <summary>The first companions found, levelled and ascended a while; two join the party as the player would add them.</summary>
    public static void SeedCompanions(PlayerData profile)
    {
        var inventory = profile.inventory;
        if (inventory == null) return;
        var companions = inventory.playerCompanionDatas;
        for (var i = 0; i < companions.Length && i < Owned; i++)
        {
            var c = companions[i];
            c.isUnlocked = true;
            c.level = Math.Max(c.level, 38 - i * 4);
            c.grade = Math.Max(c.grade, i % 4 + 1);
            c.count = Math.Max(c.count, 1 + i % 3);
        }
        profile.AddSoulStone(24_000);
        // The stages the seed cleared open the party positions they reach.
        inventory.UpdateIsSelectedCompanionSlotsUnlocked();
        var manager = InventoryManager.Instance;
        for (var i = 0; i < 2 && i < companions.Length; i++)
            if (!companions[i].isEquipped) manager?.TryEquipPlayerCompanion(companions[i]);
    }

    public static View? Party(GalleryContext g) => g.Show(g.UI.PartyView);

    /// <summary>The ZadIre page: one button per race.</summary>
    public static View? ZadIre(GalleryContext g)
    {
        var party = g.UI.PartyView;
        if (party == null) return null;
        party.Show(false, ViewAnimationType.Custom);
        party.tglMainPages[1]!.ForceUpdateToggleState(true);
        return party;
    }

    /// <summary>
    /// The details of the first card, a companion of the party, opened from the card as the player does. The party
    /// screen stays open under them and is what the picture hands back: closing it closes the details it opened.
    /// </summary>
    public static View? Details(GalleryContext g)
    {
        var party = g.UI.PartyView;
        if (party == null) return null;
        party.Show(false, ViewAnimationType.Custom);
        party.OnCompanionSlotDetailsClicked(0);
        return party;
    }

    /// <summary>The costume page with its second card chosen.</summary>
    public static View? Costumes(GalleryContext g)
    {
        var page = g.UI.PartyDetailsView?.GetNestedView<PartyDetailsCustomizationView>();
        if (page == null) return null;
        page.Show(false, ViewAnimationType.Custom);
        page.UpdateSelectedSlot(1);
        return page;
    }
}
