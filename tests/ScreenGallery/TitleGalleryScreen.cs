using Ziradodu.Dovozovo.Runtime.Managers.Services;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>One picture of the start screen: its file name and how to open it; the opener returns how to close it again.</summary>
internal sealed record TitleGalleryScreen(string name, Func<GameStartMenuManager, Action?> open);
