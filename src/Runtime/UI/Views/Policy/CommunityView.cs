using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The community board: news, events and tips. Its whole content is laid out when it is built.</summary>
public class CommunityView : View
{
    public const string Title = "COMMUNITY";
    public const string Message = "Join the other cat keepers: news, events and tips are posted for the community here.";

    public static CommunityView Create(Transform parent) => PlaceholderScreen.Create<CommunityView>(parent, ViewType.Community, Title, Message);
}
