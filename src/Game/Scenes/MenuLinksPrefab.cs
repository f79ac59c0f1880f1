using System.Numerics;
using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>
/// The coupon, ranking, arena and policy screens of the gameplay scene. The top-right menu opens the coupon screen
/// and the settings screen the two documents; the ranking and arena screens open from a column of buttons at the
/// right edge until the menus that hold them exist. The community screen belongs to the bottom HUD.
/// </summary>
public static class MenuLinksPrefab
{
    public const float ColumnTop = -680f;
    public const float Step = 96f;

    public static void Create(UIManager ui)
    {
        var root = ui.cnvMain != null ? ui.cnvMain.transform : ui.transform;
        var coupon = CouponView.Create(root);
        var rank = RankView.Create(root);
        var arena = ArenaView.Create(root);
        var policy = ToSandPrivacyPolicyView.Create(root);
        ui.views = ui.views.Concat(new View?[] { coupon, rank, arena, policy }).ToArray();
        if (View.GetView<TopHUDView>(ui.views)?.GetNestedView<TopRightHUDView>() is { } topRight) topRight.couponView = coupon;
        if (View.GetView<SettingsView>(ui.views) is { } settings) settings.toSandPrivacyPolicyView = policy;

        // The column sits under every screen of the canvas, so an open screen covers it.
        var column = UIFactory.Stretched("MenuLinks", root);
        column.SetAsFirstSibling();
        var row = 0;
        Link(column, row++, "BtnRank", "Rank", () => rank.Show(true, ViewAnimationType.Custom));
        Link(column, row, "BtnArena", "Arena", () => arena.Show(true, ViewAnimationType.Custom));
    }

    private static void Link(Transform root, int row, string name, string label, Action open)
    {
        var button = UIFactory.Button(name, root, UIFactory.TopRight, new Vector2(-110f, ColumnTop - row * Step), new Vector2(180f, 84f), label,
            UITheme.Secondary, UITheme.SmallSize);
        button.OnClicked = open;
    }
}
