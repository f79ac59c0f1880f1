namespace Ziradodu.Engine;

/// <summary>
/// Named drawing layers, back to front. The game's layers are known up front; a name not in the list is added
/// at the front so a typo shows up on top rather than vanishing behind the background.
/// </summary>
public static class SortingLayer
{
    [ProcessWide("the sorting layers are fixed for the build")]
    private static readonly List<string> names = new() { "Background", "Default", "Ground", "Units", "Effects", "Foreground", "UI" };

    public static IReadOnlyList<string> layers => names;

    public static int DefaultValue => names.IndexOf("Default");

    /// <summary>Back-to-front position of the layer; "Default" when the name is empty.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        if (string.IsNullOrEmpty(name)) name = "Default";
        var i = names.IndexOf(name);
        if (i >= 0) return i;
        names.Add(name);
        return names.Count - 1;
    }

    public static string IDToName(int value) => value >= 0 && value < names.Count ? names[value] : "Default";
}
