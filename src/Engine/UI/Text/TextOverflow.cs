namespace Ziradodu.Engine;

/// <summary>What happens to lines that do not fit the rectangle's height.</summary>
public enum TextOverflow { Overflow, Truncate, Ellipsis }
