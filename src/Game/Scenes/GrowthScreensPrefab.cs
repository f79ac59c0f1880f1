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
}
