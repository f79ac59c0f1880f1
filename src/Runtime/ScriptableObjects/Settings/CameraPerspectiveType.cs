namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The zoom the player picks on the HUD.</summary>
public enum CameraPerspectiveType : byte
{
    Close = 0,
    Medium = 1,
    Far = 2,
}
