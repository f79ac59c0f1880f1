using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Tests.Game;

/// <summary>A fault put into the reward screen for the play-through bot's tests: applied each frame the screen is open.</summary>
internal sealed class RewardScreenFault : MonoBehaviour
{
    public Action<RewardScreenView>? fault;

    protected override void Update()
    {
        if (UIManager.GetView<RewardScreenView>() is { IsOpened: true } screen) fault?.Invoke(screen);
    }
}
