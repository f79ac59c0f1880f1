using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>A rounded panel with a soft drop shadow and an optional edge: the body of every window and card.</summary>
public class PanelGraphic : Image
{
    public float shadowOffset = UITheme.ShadowOffset;
    public Color shadowColor = UITheme.Shadow;
    public Color edgeColor = UITheme.PanelEdge;
    public float edgeWidth;

    public PanelGraphic()
    {
        cornerRadius = UITheme.CornerMedium;
        color = UITheme.Panel;
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (shadowOffset > 0f)
        {
            // The shadow is drawn in its own colour, faded only by the groups above, not by the panel's colour.
            var saved = list.tint;
            list.tint = groupTint;
            var shadow = new Rect(rect.x + shadowOffset * 0.4f, rect.y - shadowOffset, rect.width, rect.height);
            list.FillRoundedRect(shadow, cornerRadius, shadowColor);
            list.tint = saved;
        }
        base.OnPopulate(list, rect);
        if (edgeWidth > 0f)
        {
            var saved = list.tint;
            list.tint = groupTint;
            list.OutlineRoundedRect(rect, cornerRadius, edgeColor, edgeWidth);
            list.tint = saved;
        }
    }
}
