using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

public partial class GrowthView
{
    public static readonly Vector2 WindowSize = new(1040f, 1640f);
    public static readonly Vector2 PageSize = new(1000f, 1390f);

    /// <summary>
    /// Builds the screen under <paramref name="parent"/>, hidden, with its upgrades and level-up pages. The skills
    /// and tower pages are attached by their own builders (<see cref="AttachPage"/>), built under <see cref="PageRoot"/>.
    /// </summary>
    public static GrowthView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<GrowthView>("GrowthView", parent);
        var root = UIFactory.Content(view);
        var window = UIFactory.Dialog(root, WindowSize, out var backdrop, out var title, DefaultPageTitles[0]);
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtViewTitle = title;
        view.imgViewIcon = UIFactory.Icon("Icon", title.transform.parent ?? window, UIFactory.Left, new Vector2(70f, 0f), new Vector2(72f, 72f),
            IconPainters.Get(IconPainters.IconKind.Star));
        view.btnClose = UIFactory.CloseButton(window);

        for (var i = 0; i < PageCount; i++)
        {
            var tab = UIFactory.Toggle("Tab" + i, window, UIFactory.Top, new Vector2(-375f + i * 250f, -170f), new Vector2(236f, 84f), DefaultPageTitles[i],
                UITheme.SmallSize * 0.82f); // small enough for the longest name, Deradedaradu
            view.tglViewTabs[i] = tab;
            view.tabNotifications[i] = UINotification.Create((RectTransform)tab.transform, null, 32f);
        }
        view.customToggleGroup = window.gameObject.AddComponent<CustomToggleGroup>();
        view.customToggleGroup.toggles = view.tglViewTabs;
        view.pageRoot = UIFactory.Rect("Pages", window, UIFactory.Top, new Vector2(0f, -225f - PageSize.Y / 2f), PageSize);

        view.AttachPage(UpgradesPageIndex, UpgradesView.Create(view.PageRoot, view.tabNotifications[UpgradesPageIndex]));
        var levelUp = LevelUpView.Create(view.PageRoot, view.tabNotifications[LevelUpPageIndex]);
        view.AttachPage(LevelUpPageIndex, levelUp);
        // The reset prompt covers the whole screen and opens over the window.
        levelUp.resetStatPointPromptView = PromptView.Create(root, "ResetStatPointPromptView");
        return view;
    });
}
