namespace Ziradodu.Dovozovo.Runtime;

/// <summary>What one stage takes and pays: its time in seconds, its gold and its experience.</summary>
public readonly record struct StageEarnings(float time, ulong goldEarned, ulong expEarned);
