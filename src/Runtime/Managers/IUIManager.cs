namespace Ziradodu.Dovozovo.Runtime;

/// <summary>Marks the scene's screen manager.</summary>
public interface IUIManager
{
}
