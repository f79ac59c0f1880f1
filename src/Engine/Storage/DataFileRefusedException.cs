namespace Ziradodu.Engine;

/// <summary>A data file refused unread: no plain file, or larger than its kind may be.</summary>
public sealed class DataFileRefusedException(string message) : IOException(message);
