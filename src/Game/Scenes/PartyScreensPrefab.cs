using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The party screen with its details, reset dialog and costume page, and the button that opens it from the battle
/// screen. Once the ZadIre book and the grant screen are in the scene, the party screen's race buttons open the
/// book and the details' grant button the grant screen.
/// </summary>
public static class PartyScreensPrefab
{
    public static PartyView CreateScreens(Transform root) => PartyView.Create(root);

    public static void Attach(UIManager ui)
    {
        var party = View.GetView<PartyView>(ui.views);
        if (party == null) return;
        if (View.GetView<ZadIreDetailsView>(ui.views) is { } book)
        {
            party.zadIreDetailsView = book;
            if (book.btnClose != null) book.btnClose.OnClicked = Handlers.AddOnce(book.btnClose.OnClicked, party.OnZadIreDetailsClosed);
        }
        var details = party.partyDetailsView;
        if (details != null && View.GetView<PartyDetailsGrantView>(ui.views) is { } grant)
        {
            details.partyDetailsGrantView = grant;
            details.NestedViews = (details.NestedViews ?? Array.Empty<View?>()).Append(grant).ToArray();
        }
    }

    // Until the game has a bottom menu, this button opens the companions.
    public static void PartyButton(Transform root, UIManager manager)
    {
        var button = UIFactory.Button("BtnParty", root, UIFactory.Bottom, new Vector2(-210f, 110f), new Vector2(190f, 120f), "Party", UITheme.Secondary);
        UIFactory.Icon("Icon", button.transform, UIFactory.Left, new Vector2(40f, 0f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Companion));
        button.txtLabels![0].rectTransform.anchoredPosition = new Vector2(24f, 0f);
        button.OnClicked += () =>
        {
            var view = manager.PartyView;
            if (view == null) return;
            if (view.IsOpened) view.Hide(true, ViewAnimationType.Custom);
            else view.Show(true, ViewAnimationType.Custom);
        };
    }
}
