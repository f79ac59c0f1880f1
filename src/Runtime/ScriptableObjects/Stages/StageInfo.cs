/*
 * Identifies a stage by its chapter and its level within that chapter.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public struct StageInfo
{
    public int chapter;
    public int stageLevel;
}
