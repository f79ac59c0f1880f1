using System.Numerics;
using Ziradodu.Dovozovo.Runtime.UI;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// A page of every companion, item, costume, floor, ticket and currency with the picture the game draws for it,
/// to be looked at side by side; it compares what each picture draws and keeps the line CI prints.
/// </summary>
internal sealed class GalleryPictures : View
{
    private const int Columns = 12;
    private const float Pitch = 82f;

    /// <summary>"pictures: K things, D drawings", once the page has been opened; then each thing drawn like an earlier one.</summary>
    public static readonly List<string> report = new();

    public static View? Page(GalleryContext g)
    {
        var things = PictureCatalogue.Everything();
        var result = PictureCatalogue.Compare(things);
        report.Clear();
        report.Add(PictureCatalogue.Summary(result));
        report.AddRange(result.alike.Select(a => "pictures alike: " + a));
        return g.Show(g.Make(t => Create(t, things)));
    }

    private static GalleryPictures Create(Transform parent, List<(string name, Sprite picture)> things) => SceneBuilder.Build(() =>
    {
        var view = UIFactory.ViewRoot<GalleryPictures>(nameof(GalleryPictures), parent);
        var rows = (things.Count + Columns - 1) / Columns;
        var window = UIFactory.Dialog(UIFactory.Content(view), new Vector2(1040f, 200f + rows * Pitch), out var backdrop, out var title, "PICTURES");
        view.PnlBackgroundOverlay = backdrop;
        view.TxtViewTitle = title;
        for (var i = 0; i < things.Count; i++)
        {
            var (name, picture) = things[i];
            var x = (i % Columns - (Columns - 1) / 2f) * Pitch;
            UIFactory.Icon(name, window, UIFactory.Top, new Vector2(x, -170f - i / Columns * Pitch), new Vector2(Pitch - 6f, Pitch - 6f), picture);
        }
        return view;
    });
}
