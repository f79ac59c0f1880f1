using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The skills page of the growth screen with the skill details, and the collection book (ZadIre) that the party
/// screen's race buttons open (the party screen's builder wires them). The details and the book stand under the
/// reward, unlock and item information pop-ups, which open over them.
/// </summary>
public static class SkillScreensPrefab
{
    /// <summary>In parts a scene built over several frames runs one a frame.</summary>
    public static IEnumerable<object?> CreateInSteps(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var growth = View.GetView<GrowthView>(ui.views);
        var skills = SkillsView.Create(growth != null ? growth.PageRoot : root);
        growth?.AttachPage(GrowthView.SkillsPageIndex, skills);
        yield return null;
        var details = SkillDetailsView.Create(root);
        skills.skillDetailsView = details;
        yield return null;
        var book = ZadIreDetailsView.Create(root);
        var list = ui.views.ToList();
        var before = list.FindIndex(v => v is RewardScreenView);
        list.InsertRange(before < 0 ? list.Count : before, growth != null ? new View?[] { details, book } : new View?[] { skills, details, book });
        ui.views = list.ToArray();
        // The pop-ups that open over these screens keep their place in front of them.
        foreach (var view in ui.views.Skip(list.IndexOf(book) + 1))
            if (view != null) view.transform.SetAsLastSibling();
    }
}
