namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>Build indices of the game's scenes.</summary>
public static class SceneIndex
{
    public const int Title = 0;
    public const int Gameplay = 1;
    public const int GameplayAlternate = 2;
    public const int CutScene = 3;
}
