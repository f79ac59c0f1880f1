namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A screen's own show and hide settings, used instead of the global ones only while the override switch is on.</summary>
public sealed class SOUIViewSpecificData
{
    /// <summary>Name of the screen's prefab; kept with the asset.</summary>
    public string viewPrefab = "";
    public bool isOverrideViewData;
    public ViewData overrideViewData;

    /// <summary>The view data a screen uses: the global data, replaced by its own when it overrides.</summary>
    public static ViewData Resolve(SOUIGlobalSettings? global, SOUIViewSpecificData? specific)
    {
        var result = global?.globalViewData ?? default;
        if (specific is { isOverrideViewData: true }) result = specific.overrideViewData;
        return result;
    }
}
