namespace Ziradodu.Dovozovo.Runtime.UI;

public abstract partial class View
{
    /// <summary>
    /// A screen that opens over others (a dialog, a pop-up, a prompt): each time it is shown it moves in front of
    /// the screens beside it, so whatever opened last is the one the player sees and presses. The scene sets it;
    /// the HUD and the pages under the bottom menu keep their place.
    /// </summary>
    public bool ComesToFrontOnShow { get; set; }

    /// <summary>Moves the screen in front of its siblings, yet behind those marked to stay in front of all.</summary>
    public void BringToFront()
    {
        var t = transform;
        var parent = t.parent;
        if (parent == null) return;
        t.SetAsLastSibling();
        var count = parent.childCount;
        var index = 0;
        for (var k = 0; k < count - 1; k++)
        {
            var sibling = parent.GetChild(index);
            if (sibling.GetComponent<StaysInFront>() is { } front && IsAlive(front)) sibling.SetAsLastSibling();
            else index++;
        }
    }
}
