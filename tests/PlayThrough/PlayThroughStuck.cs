namespace Ziradodu.Dovozovo.PlayThrough;

/// <summary>Where a player following the guide could not go on: what they saw and why; ends the play-through.</summary>
public sealed class PlayThroughStuck(string message) : Exception(message);
