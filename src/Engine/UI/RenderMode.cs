namespace Ziradodu.Engine;

/// <summary>Screen canvases cover the window (letterboxed); world canvases sit in the world and are drawn through the camera.</summary>
public enum RenderMode { ScreenSpaceOverlay, ScreenSpaceCamera, WorldSpace }
