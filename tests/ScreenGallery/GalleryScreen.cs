using Ziradodu.Dovozovo.Runtime.UI;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>One picture of the gallery: its file name (without ".png") and how to open what it shows.</summary>
internal sealed record GalleryScreen(string name, Func<GalleryContext, View?> open);
