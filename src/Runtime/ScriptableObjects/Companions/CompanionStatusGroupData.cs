/*
 * Wraps a list of per-stat value tables that starts empty, not null.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionStatusGroupData
{
    public CompanionFloatDataByStatusType[] statusDatas = Array.Empty<CompanionFloatDataByStatusType>();
}
