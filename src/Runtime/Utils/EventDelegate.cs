namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>A listener of one game event class.</summary>
public delegate void EventDelegate<in T>(T e) where T : GameEvent;
