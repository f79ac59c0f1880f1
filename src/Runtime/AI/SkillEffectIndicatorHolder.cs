using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The effect icons over a unit and their remaining-time bars, slot by slot. A bar shows its fill as its x scale.
/// </summary>
public class SkillEffectIndicatorHolder : MonoBehaviour
{
    public SpriteRenderer[] imgSkillIndicators = Array.Empty<SpriteRenderer>();
    public SpriteRenderer[] imgProgressBars = Array.Empty<SpriteRenderer>();

    public SpriteRenderer[] ImgSkillIndicators => imgSkillIndicators;
    public SpriteRenderer[] ImgProgressBars => imgProgressBars;
}
