using Ziradodu.Dovozovo.Runtime;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Game.Scenes;

/// <summary>Gives the guide beside it its walkthroughs when the scene starts, once every screen has been built.</summary>
public sealed class WalkthroughBuilder : MonoBehaviour
{
    public UIManager? ui;
    public Transform? root;
    public CustomInput? openMissions;

    protected override void Start()
    {
        if (ui != null && root != null && GetComponent<TutorialManager>() is { } guide) guide.tutorialDatas = QuestPrefab.Walkthroughs(ui, root, openMissions);
    }
}
