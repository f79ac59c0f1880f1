namespace Ziradodu.Engine.Tests.UI;

/// <summary>Runs one change from inside the next frame's Update, the way game code makes it.</summary>
internal sealed class FrameChanger : MonoBehaviour
{
    public Action? next;

    protected override void Update()
    {
        var change = next;
        next = null;
        change?.Invoke();
    }
}
