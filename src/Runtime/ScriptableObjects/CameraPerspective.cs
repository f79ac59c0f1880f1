namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The zoom the player picks on the HUD.</summary>
public enum CameraPerspective : byte
{
    Close = 0,
    Medium = 1,
    Far = 2,
}
