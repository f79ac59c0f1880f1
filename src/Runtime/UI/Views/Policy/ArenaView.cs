using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The arena, where parties meet other players' parties. Its whole content is laid out when it is built.</summary>
public class ArenaView : View
{
    public const string Title = "ARENA";
    public const string Message = "The arena opens soon: pit your party against other players' cats.";

    public static ArenaView Create(Transform parent) => PlaceholderScreen.Create<ArenaView>(parent, ViewType.Arena, Title, Message);
}
