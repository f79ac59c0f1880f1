/*
 * Keeps a set of toggles exclusive. Toggle drives it: its group setter registers it here, and
 * switching on calls NotifyToggleOn, which runs ForceOff on the others. ForceOff skips the
 * IsOnlyOn check that Toggle.Set makes.
 */
namespace Ziradodu.Engine;

/// <summary>Keeps at most one of its toggles on (exactly one, unless <see cref="allowSwitchOff"/>).</summary>
public class ToggleGroup : MonoBehaviour
{
    private readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> registered => toggles;

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    /// <summary>Switches every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Walks a copy, because a callback raised by ForceOff may register or unregister toggles,
        // and changing the list mid-loop would throw.
        foreach (var t in toggles.ToArray())
        {
            if (t == toggle || !t.isOn) continue;
            t.ForceOff(sendCallback);
        }
    }

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles)
            if (t.isOn) return true;
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public Toggle? GetFirstActiveToggle() => toggles.FirstOrDefault(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        foreach (var t in toggles.ToArray()) t.ForceOff(sendCallback);
    }

    /// <summary>
    /// Also true when no toggle is on, since it only looks for another one.
    /// </summary>
    internal bool IsOnlyOn(Toggle toggle)
    {
        foreach (var t in toggles)
            if (t != toggle && t.isOn) return false;
        return true;
    }
}
