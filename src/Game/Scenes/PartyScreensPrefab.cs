using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The party screen with its details, reset dialog and costume page; the bottom menu's Party tab opens it. Once
/// the ZadIre book and the grant screen are in the scene, the party screen's race buttons open the book and the
/// details' grant button the grant screen.
/// </summary>
public static class PartyScreensPrefab
{
    /// <summary>The party screen, in parts a scene built over several frames runs one a frame; <paramref name="made"/> gets it.</summary>
    public static IEnumerable<object?> CreateScreensInSteps(Transform root, Action<PartyView> made) =>
        PartyView.CreateInSteps(root, GameAssets.ItemGlobalSettings, made);

    public static void Attach(UIManager ui)
    {
        var party = View.GetView<PartyView>(ui.views);
        if (party == null) return;
        if (View.GetView<ZadIreDetailsView>(ui.views) is { } book)
        {
            party.zadIreDetailsView = book;
            Handlers.AddClick(book.btnClose, party.OnZadIreDetailsClosed);
        }
        var details = party.partyDetailsView;
        if (details != null && View.GetView<PartyDetailsGrantView>(ui.views) is { } grant)
        {
            details.partyDetailsGrantView = grant;
            details.NestedViews = (details.NestedViews ?? Array.Empty<View?>()).Append(grant).ToArray();
        }
    }
}
