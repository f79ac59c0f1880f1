namespace Ziradodu.Platform.GameServer;

/// <summary>What an update-with-calculation does to a numeric column.</summary>
public enum GameInfoOperator
{
    addition = 0,
    subtraction = 1,
    multiplication = 2,
    division = 3,
}
