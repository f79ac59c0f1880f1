namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>How a screen shows and hides: animation switch, hide duration and the two sounds.</summary>
public struct ViewData
{
    public bool isDisabledOnShowAnimation;
    public float hideAnimationDuration;
    public int showSFXCode;
    public int showSFXType;
    public int hideSFXCode;
    public int hideSFXType;
}
