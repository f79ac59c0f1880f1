using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Where a tutorial quest's "go" button takes the player: the stage selection, or a bottom-menu page and a page of
/// the body screen on it (reset to its first page and its tabs cleared first where asked).
/// </summary>
public readonly record struct QuestDestination(bool stageSelection, int menuPage, ViewType body, bool resetBody, int bodyPage)
{
    public static readonly QuestDestination None = new(false, -1, ViewType.Nothing, false, -1);

    public bool IsNone => !stageSelection && menuPage < 0;

    /// <summary>The destination of a quest goal type (its number): stages, growth, summoning, skills, items, companions or upgrades.</summary>
    public static QuestDestination For(int questGoalType) => questGoalType switch
    {
        10 or 11 or 12 => new(true, -1, ViewType.Nothing, false, -1),
        31 or 200 or 201 or 202 or 203 => new(false, 0, ViewType.Growth, true, 1),
        41 => new(false, 5, ViewType.Summon, false, 0),
        42 => new(false, 5, ViewType.Summon, false, 1),
        43 => new(false, 5, ViewType.Summon, false, 2),
        44 or 64 or 74 => new(false, 0, ViewType.Growth, true, 2),
        50 or 51 or 61 or 71 => new(false, 1, ViewType.Inventory, false, 0),
        52 or 62 or 72 => new(false, 1, ViewType.Inventory, true, 2),
        53 or 63 or 73 => new(false, 2, ViewType.Nothing, false, -1),
        90 or 91 or 92 or 95 => new(false, 0, ViewType.Growth, false, 0),
        _ => None,
    };
}
