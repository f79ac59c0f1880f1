using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The tower's trial list (a page of the growth screen) and result screen, the stage selection and the companion grant screens. The stage selection opens from a button
/// under the stage panel until the bottom HUD that holds it exists.
/// </summary>
public static class TowerScreensPrefab
{
    public static void Create(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var stages = StageSelectionView.Create(root, GameAssets.ChapterGlobalSettings);
        var result = DeradedaraduEndScreenView.Create(root);
        var grant = PartyDetailsGrantView.Create(root);
        if (View.GetView<GrowthView>(ui.views) is { } growth)
            growth.AttachPage(GrowthView.DeradedaraduPageIndex,
                DeradedaraduView.Create(growth.PageRoot, GameAssets.DeradedaraduGlobalSettings, growth.tabNotifications[GrowthView.DeradedaraduPageIndex]));
        ui.views = ui.views.Concat(new View?[] { stages, result, grant }).Concat(grant.NestedViews!).ToArray();
        StagesButton(View.GetView<StageInfoHUDView>(ui.views), stages);
        GrantsButton(root, grant);
    }

    /// <summary>Opens the grant screen on the first companion the player owns (the first of all while none is owned).</summary>
    public static void OpenGrants(PartyDetailsGrantView grant)
    {
        var companions = PlayerData.Instance?.inventory?.playerCompanionDatas ?? Array.Empty<PlayerCompanionData>();
        var companion = companions.FirstOrDefault(c => c.isUnlocked) ?? companions.FirstOrDefault();
        if (companion == null) return;
        grant.UpdatePlayerCompanionData(companion);
        grant.Show(true, ViewAnimationType.Custom);
        grant.UpdateUI();
    }

    // Until the companion details that hold it exist, the link column opens the grant screen.
    private static void GrantsButton(Transform root, PartyDetailsGrantView grant)
    {
        var column = root.Find("MenuLinks") ?? root;
        var button = UIFactory.Button("BtnGrants", column, UIFactory.TopRight, new Vector2(-110f, MenuLinksPrefab.ColumnTop - 3 * MenuLinksPrefab.Step), new Vector2(180f, 84f),
            "Grants", UITheme.Secondary, UITheme.SmallSize);
        button.OnClicked = () => OpenGrants(grant);
    }

    private static void StagesButton(StageInfoHUDView? panel, StageSelectionView stages)
    {
        if (panel?.ViewHolder == null) return;
        var button = UIFactory.Button("BtnStageSelection", panel.ViewHolder.transform, UIFactory.Bottom, new Vector2(-390f, -46f), new Vector2(220f, 76f),
            "Stages", UITheme.Secondary, UITheme.SmallSize);
        button.OnClicked = () => stages.Show(true, ViewAnimationType.Custom);
    }
}
