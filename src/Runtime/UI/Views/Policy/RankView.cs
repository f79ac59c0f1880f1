using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The leaderboard of the players. Its whole content is laid out when it is built.</summary>
public class RankView : View
{
    public const string Title = "RANKING";
    public const string Message = "Rankings open with the first season. Keep clearing stages to be ready.";

    public static RankView Create(Transform parent) => PlaceholderScreen.Create<RankView>(parent, ViewType.Rank, Title, Message);
}
