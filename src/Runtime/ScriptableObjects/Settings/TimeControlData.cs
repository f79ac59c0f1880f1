namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A slow motion: the time scale to reach, seconds to reach it, seconds to hold it, seconds to return.</summary>
public struct TimeControlData
{
    public float newTimeScale;
    public float transitionToNewTime;
    public float duration;
    public float transitionToNormalTime;
}
