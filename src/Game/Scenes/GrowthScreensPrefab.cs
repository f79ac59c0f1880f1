using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The growth screen of the gameplay scene, with its gold upgrades and stat-point pages. The skills and tower pages
/// are built by their own screens' builders and put on their tabs with
/// <c>growth.AttachPage(GrowthView.SkillsPageIndex, SkillsView.Create(growth.PageRoot))</c> (the growth screen is
/// found among the screens with <c>View.GetView&lt;GrowthView&gt;(screens)</c>); a tab without a page stays hidden.
/// </summary>
public static class GrowthScreensPrefab
{
    public static GrowthView Create(Transform root) => GrowthView.Create(root);

    // Until the game has a bottom menu, this one button opens and closes the growth screen.
    public static void StandInButton(Transform root, UIManager manager)
    {
        var button = UIFactory.Button("BtnGrowth", root, UIFactory.Bottom, new Vector2(-420f, 110f), new Vector2(190f, 120f), "Grow", UITheme.Secondary);
        UIFactory.Icon("Icon", button.transform, UIFactory.Left, new Vector2(44f, 0f), new Vector2(56f, 56f), IconPainters.Get(IconPainters.IconKind.Star));
        button.OnClicked += () =>
        {
            var view = manager.GrowthView;
            if (view == null) return;
            if (view.IsOpened) view.Hide(true, ViewAnimationType.Custom);
            else view.Show(true, ViewAnimationType.Custom);
        };
    }
}
