/*
 * Holds the view data a screen falls back to without its own override.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class SOUIGlobalSettings
{
    public ViewData globalViewData;
    public CustomButtonData globalCustomButtonData;
}
