namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The attendance screen's frame; the calendars it shows are their own pages.</summary>
public class AttendanceView : View
{
}
