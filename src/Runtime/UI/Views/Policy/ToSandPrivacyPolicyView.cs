/*
 * Shows one of two long documents in a shared window. Create builds both scrolling areas hidden,
 * and ShowTosOrPrivacyPolicy then reveals one and sets the heading to match. It does not open the
 * view itself, so a caller has to show the view as well as pick a document.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The terms of service (0) or the privacy policy (1), each in its own scrolling area.</summary>
public class ToSandPrivacyPolicyView : View
{
    public const string Title = "POLICY";
    public const int TermsOfService = 0;
    public const int PrivacyPolicy = 1;

    /// <summary>
    /// Runs parallel to strHeaders: position 0 is the terms and 1 the privacy policy, as in the
    /// constants above.
    /// </summary>
    public GameObject?[] scrollRects = new GameObject?[2];
    public Text? txtHeader;
    public string[] strHeaders = new string[2];

    public static ToSandPrivacyPolicyView Create(Transform parent) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<ToSandPrivacyPolicyView>("ToSandPrivacyPolicyView", parent);
        view.ViewType = ViewType.Nothing;
        view.ViewTitleName = Title;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(1000f, 1700f), out var backdrop, out var title, PolicyTexts.TermsHeader);
        view.PnlBackgroundOverlay = backdrop;
        view.PnlViewBackground = window.GetComponent<Image>();
        view.txtHeader = title;
        view.strHeaders = new[] { PolicyTexts.TermsHeader, PolicyTexts.PrivacyHeader };
        view.scrollRects = new GameObject?[]
        {
            Document(window, "TermsOfService", PolicyTexts.Terms),
            Document(window, "PrivacyPolicy", PolicyTexts.Privacy),
        };
        var close = UIFactory.CloseButton(window);
        view.ViewTriggerButtonDatas = new[] { new ViewTriggerButtonData { triggerButton = close, views = new View?[] { view }, triggerType = ViewTriggerType.Hide } };
        return view;
    });

    /// <summary>Picks the document by its index: its header shows and only its scrolling area is visible.</summary>
    public void ShowTosOrPrivacyPolicy(int index)
    {
        // An index outside the array, such as -1 or 2, leaves the current document and heading as
        // they are.
        if (index < 0 || index >= scrollRects.Length) return;
        if (txtHeader != null && index < strHeaders.Length) txtHeader.text = strHeaders[index];
        // Hiding all areas first means the previous document cannot stay visible under the new
        // one.
        foreach (var area in scrollRects)
            if (area != null) area.SetActive(false);
        scrollRects[index]?.SetActive(true);
    }

    // The text fills the window under its title, with the same margin at the bottom as at the sides.
    private static GameObject Document(Transform window, string name, string text)
    {
        // In the 1000 by 1700 window this leaves 40 at each side and, being shifted down by 80, 40
        // at the bottom (850 - 730 - 80) and 200 at the top for the title.
        var area = UIFactory.Rect(name, window, UIFactory.Centre, new Vector2(0f, -80f), new Vector2(920f, 1460f));
        UIFactory.Fill(area, UITheme.PanelInner, UITheme.CornerMedium);
        area.gameObject.AddComponent<RectMask2D>();
        // The offset is half the height, which puts the top of the content at the top of the area,
        // so reading starts at the first line.
        var content = UIFactory.Rect("Content", area, UIFactory.Top, new Vector2(0f, -1600f), new Vector2(880f, 3200f));
        var label = UIFactory.Label(content, text, UITheme.SmallSize, UITheme.Text, TextAnchor.UpperLeft);
        label.raycastTarget = false;
        var scroll = area.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.viewport = area;
        area.gameObject.SetActive(false);
        return area.gameObject;
    }
}
