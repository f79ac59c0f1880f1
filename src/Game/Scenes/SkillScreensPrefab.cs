using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The skills page of the growth screen with the skill details, and the collection book (ZadIre). The details and
/// the book stand under the reward, unlock and item information pop-ups, which open over them. Until the party
/// screen holds the book's race buttons, a button under the link column opens the book.
/// </summary>
public static class SkillScreensPrefab
{
    public static void Create(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var growth = View.GetView<GrowthView>(ui.views);
        var skills = SkillsView.Create(growth != null ? growth.PageRoot : root);
        growth?.AttachPage(GrowthView.SkillsPageIndex, skills);
        var details = SkillDetailsView.Create(root);
        skills.skillDetailsView = details;
        var book = ZadIreDetailsView.Create(root);
        var list = ui.views.ToList();
        var before = list.FindIndex(v => v is RewardScreenView);
        list.InsertRange(before < 0 ? list.Count : before, growth != null ? new View?[] { details, book } : new View?[] { skills, details, book });
        ui.views = list.ToArray();
        // The pop-ups that open over these screens keep their place in front of them.
        foreach (var view in ui.views.Skip(list.IndexOf(book) + 1))
            if (view != null) view.transform.SetAsLastSibling();

        var column = UIFactory.Stretched("SkillLinks", root);
        column.SetAsFirstSibling();
        Link(column, 3, "BtnZadIre", "ZadIre", () => OpenBook(book));
    }

    /// <summary>Opens the book on the race of the first companion the player owns (the first race when none).</summary>
    public static void OpenBook(ZadIreDetailsView book)
    {
        var owned = PlayerData.Instance?.inventory?.playerCompanionDatas.FirstOrDefault(c => c is { isUnlocked: true, soCompanionData: not null });
        var race = owned?.soCompanionData!.data.race ?? CompanionRace.Catus;
        book.Show(true, ViewAnimationType.Custom);
        book.UpdateUI(true, race);
    }

    private static void Link(Transform root, int row, string name, string label, Action open)
    {
        var button = UIFactory.Button(name, root, UIFactory.TopRight, new Vector2(-110f, MenuLinksPrefab.ColumnTop - row * MenuLinksPrefab.Step), new Vector2(180f, 84f), label,
            UITheme.Secondary, UITheme.SmallSize);
        button.OnClicked = open;
    }
}
