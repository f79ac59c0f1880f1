using Ziradodu.Dovozovo.Runtime.ScriptableObjects;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>A list that walkthroughs of the given goal types scroll so that their target is visible.</summary>
public sealed class TutorialScrollRectData
{
    public ScrollRect? scrollRect;
    public RectTransform? contentRectTransform;
    public QuestGoalType[] questGoalType = Array.Empty<QuestGoalType>();
}
