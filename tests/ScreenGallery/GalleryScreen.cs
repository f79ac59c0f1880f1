using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// One picture of the gallery: its file name (without ".png") and how to open what it shows. A live picture lets
/// the fight run while it settles (the field is otherwise held still), so what moves has moved on.
/// </summary>
internal sealed record GalleryScreen(string name, Func<GalleryContext, View?> open, bool live = false);
