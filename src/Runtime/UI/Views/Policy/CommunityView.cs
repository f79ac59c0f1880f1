using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>The community board: news, events and tips. Its whole content is laid out when it is built.</summary>
public class CommunityView : View
{
    public const string Title = "COMMUNITY";
    // The board has nothing on it yet, and says so rather than pointing at posts that are not there.
    public const string Message = "Join the other cat keepers: news, events and tips will be posted for the community here. Nothing has been posted yet.";

    public static CommunityView Create(Transform parent) => PlaceholderScreen.Create<CommunityView>(parent, ViewType.Community, Title, Message);
}
