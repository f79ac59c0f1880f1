/*
 * Tells GameAnalytics.NewProgressionEvent which step to log; the member's name, not its number, is
 * written.
 */
namespace Ziradodu.Platform.Analytics;

public enum ProgressionType
{
    Started = 0,
    Completed = 1,
    Failed = 2,
}
