/*
 * Names the motions Show and Hide accept; which ones have an effect depends on whether an animator
 * or ViewMotion plays them.
 */
namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>How a view enters or leaves the screen.</summary>
public enum ViewAnimationType : byte
{
    Nothing = 0,
    Appear = 1,
    Disappear = 2,
    FadeIn = 3,
    FadeOut = 4,
    Grow = 5,
    Shrink = 6,
    SlideInFromUp = 7,
    SlideInFromRight = 8,
    SlideInFromDown = 9,
    SlideInFromLeft = 10,
    SlideOutToUp = 11,
    SlideOutToRight = 12,
    SlideOutToDown = 13,
    SlideOutToLeft = 14,
    Custom = 254,
}
