/*
 * Shows one effect as a name on the left and a value with a plus sign on the right. Create builds
 * the row with empty texts, and either UpdateEffect overload then overwrites both, so a row can be
 * reused for another effect.
 */
using System.Globalization;
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A name-and-value row of an item's or a companion's effects: "+15.50%" or "+12".</summary>
public class EffectSlot : MonoBehaviour
{
    public Text? txtEffectName;
    public Text? txtEffectValue;

    public static EffectSlot Create(Transform parent, Vector2 position, float width = 760f)
    {
        var rt = UIFactory.Rect("EffectSlot", parent, UIFactory.Top, position, new Vector2(width, 64f));
        UIFactory.Fill(rt, UITheme.PanelInner, UITheme.CornerSmall).raycastTarget = false;
        var slot = rt.gameObject.AddComponent<EffectSlot>();
        // Both labels scale with the row: at 760 the name box is 425.6 wide and the value box
        // 273.6, which leaves about 61 for margins.
        slot.txtEffectName = UIFactory.Label("Name", rt, UIFactory.Left, new Vector2(width * 0.3f, 0f), new Vector2(width * 0.56f, 60f), "", UITheme.SmallSize, UITheme.TextDim, TextAnchor.MiddleLeft);
        slot.txtEffectValue = UIFactory.Label("Value", rt, UIFactory.Right, new Vector2(-width * 0.2f, 0f), new Vector2(width * 0.36f, 60f), "", UITheme.SmallSize, UITheme.Accent, TextAnchor.MiddleRight, true);
        return slot;
    }

    /// <summary>A value already in percent (15.5 for 15.5 %) when <paramref name="isPercentage"/>.</summary>
    public void UpdateEffect(string? name, float value, bool isPercentage)
    {
        // A null name clears the label. A value that is not a percentage loses its fraction by the
        // cast, without rounding: 12.9 shows "+12", while 15.5 as a percentage shows "+15.50%".
        if (txtEffectName != null) txtEffectName.text = name ?? string.Empty;
        if (txtEffectValue != null)
            txtEffectValue.text = isPercentage
                ? "+" + value.ToString("F2", CultureInfo.InvariantCulture) + "%"
                : "+" + ((int)value).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateEffect(string? name, int value)
    {
        if (txtEffectName != null) txtEffectName.text = name ?? string.Empty;
        if (txtEffectValue != null) txtEffectValue.text = "+" + value.ToString(CultureInfo.InvariantCulture);
    }
}
