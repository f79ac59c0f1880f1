using Ziradodu.Dovozovo.Game;
using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// Opens every screen of the game on a mid-game profile in a real window (run it under xvfb-run on a machine
/// without a display) and saves one picture per screen into the output folder, listed in "screens.txt".
/// Usage: ScreenGallery --out DIR [--seed N]. Exits 1 when the game did not reach play or a picture was not written.
/// </summary>
internal static class Program
{
    private const int FrameLimit = 6000;

    private static int Main(string[] args)
    {
        var output = Arg(args, "--out") ?? Path.Combine(Directory.GetCurrentDirectory(), "gallery");
        var seed = int.TryParse(Arg(args, "--seed"), out var s) ? s : 7;
        Directory.CreateDirectory(output);
        var data = Path.Combine(Path.GetTempPath(), "dovozovo-gallery-" + Guid.NewGuid().ToString("N"));

        Application.productName = "Dovozovo";
        Application.version = "1.0.0";
        var loop = new EngineLoop(new EngineOptions { seed = seed, dataDirectory = data, clock = SystemClock.Instance });
        DatabaseSerializerOptions.Install();
        GameApp.Compose();

        var driverObject = new GameObject("GalleryDriver");
        EngineObject.DontDestroyOnLoad(driverObject);
        var driver = driverObject.AddComponent<GalleryDriver>();
        driver.outputDirectory = output;
        driver.requestScreenshot = path =>
        {
            if (loop.renderer is RenderPipeline { renderer: RaylibRenderer raylib }) raylib.RequestScreenshot(path);
        };

        var host = new RaylibHost(loop, new RaylibHostOptions());
        host.Run(FrameLimit);
        try { Directory.Delete(data, true); }
        catch (IOException) { }

        var names = TitleGalleryScreens.All.Select(g => g.name).Concat(GalleryScreens.All.Select(g => g.name)).ToList();
        File.WriteAllLines(Path.Combine(output, "screens.txt"), names.Select(n => n + ".png"));
        if (driver.failure != null)
        {
            Console.Error.WriteLine("gallery: " + driver.failure);
            return 1;
        }
        var missing = names.Select(n => Path.Combine(output, n + ".png")).Where(p => !File.Exists(p)).ToList();
        foreach (var m in missing) Console.Error.WriteLine("gallery: no picture " + m);
        Console.WriteLine($"gallery: {names.Count - missing.Count} of {names.Count} pictures in {output}");
        return missing.Count == 0 ? 0 : 1;
    }

    private static string? Arg(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
