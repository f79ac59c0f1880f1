namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOTimeGlobalSettings
{
    /// <summary>Kept with the asset; no rule applies it.</summary>
    public float adBuffTimeScaleModifier = 1.5f;
    public TimeControlData finalBlowTimeControlData;
}
