namespace Ziradodu.Engine;

/// <summary>Wall-clock time for game rules (day change, offline time). Logic asks a clock, never DateTime.Now.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}
