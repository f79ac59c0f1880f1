namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Why the stage set up is not the one the player would look for.</summary>
public enum StageDetourReason : byte
{
    None,
    /// <summary>A chosen stage was entered with repeat on: the farming stage is played instead.</summary>
    RepeatIsOn,
    /// <summary>Each launch opens on the first stage; the saved stage follows it.</summary>
    FirstStageOfLaunch,
}

/// <summary>The stage set up last, when it is not the one the player would look for: why, and the stage they meant.</summary>
public readonly record struct StageDetour(StageDetourReason reason, int chapter, int stage)
{
    public static readonly StageDetour None = new(StageDetourReason.None, 0, 0);
}
