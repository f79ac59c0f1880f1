namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>Base of every event sent through the <see cref="EventManager"/>; listeners subscribe per exact class.</summary>
public abstract class GameEvent
{
}
