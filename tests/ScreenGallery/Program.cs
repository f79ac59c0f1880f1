using Ziradodu.Dovozovo.Game;
using Ziradodu.Engine;
using Ziradodu.Engine.Raylib;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Dovozovo.ScreenGallery;

/// <summary>
/// Opens every screen of the game on a mid-game profile in a real window (run it under xvfb-run on a machine
/// without a display) and saves one picture per screen into the output folder, listed in "screens.txt".
/// Usage: ScreenGallery --out DIR [--seed N] [--part K/N]. With a part, the run pictures only the K-th of N
/// consecutive shares of the screens (counting from 0), so several runs side by side share the work; "screens.txt"
/// always lists every screen, "share-K-of-N.txt" those of the run's share. Exits 1 when the game did not reach play
/// or a picture of its share was not written.
/// </summary>
internal static class Program
{
    private const int FrameLimit = 6000;

    private static int Main(string[] args)
    {
        var output = Arg(args, "--out") ?? Path.Combine(Directory.GetCurrentDirectory(), "gallery");
        var seed = int.TryParse(Arg(args, "--seed"), out var s) ? s : 7;
        if (!TryPart(Arg(args, "--part"), out var part, out var parts))
        {
            Console.Error.WriteLine("gallery: --part takes K/N with 0 <= K < N");
            return 2;
        }
        var names = TitleGalleryScreens.All.Select(g => g.name).Concat(GalleryScreens.All.Select(g => g.name)).ToList();
        var share = names.Skip(part * names.Count / parts).Take((part + 1) * names.Count / parts - part * names.Count / parts).ToHashSet();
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
        driver.inShare = share.Contains;
        driver.requestScreenshot = path =>
        {
            if (loop.renderer is RenderPipeline { renderer: RaylibRenderer raylib }) raylib.RequestScreenshot(path);
        };

        var host = new RaylibHost(loop, new RaylibHostOptions());
        host.Run(FrameLimit);
        try { Directory.Delete(data, true); }
        catch (IOException) { }

        // Every share writes the whole list, each through a file of its own, so the list never reads half written.
        var list = Path.Combine(output, $"screens.txt.{part}-of-{parts}");
        File.WriteAllLines(list, names.Select(n => n + ".png"));
        File.Move(list, Path.Combine(output, "screens.txt"), overwrite: true);
        // And its own share, so its pictures can be checked while the other shares still run.
        File.WriteAllLines(Path.Combine(output, $"share-{part}-of-{parts}.txt"), names.Where(share.Contains).Select(n => n + ".png"));
        // The layout check of the share: its line, its problems, and a file the CI run adds up over the shares.
        Console.WriteLine($"layout check: {driver.layoutScreens} screens, {driver.layoutProblems.Count} problems");
        foreach (var problem in driver.layoutProblems) Console.WriteLine("  " + problem);
        File.WriteAllLines(Path.Combine(output, $"layout-{part}-of-{parts}.txt"),
            new[] { $"{driver.layoutScreens} {driver.layoutProblems.Count}" }.Concat(driver.layoutProblems));
        // The pictures page compares what every thing draws; CI prints its line.
        foreach (var line in GalleryPictures.report) Console.WriteLine(line);
        if (driver.failure != null)
        {
            Console.Error.WriteLine("gallery: " + driver.failure);
            return 1;
        }
        var missing = names.Where(share.Contains).Select(n => Path.Combine(output, n + ".png")).Where(p => !File.Exists(p)).ToList();
        foreach (var m in missing) Console.Error.WriteLine("gallery: no picture " + m);
        Console.WriteLine($"gallery: {share.Count - missing.Count} of {share.Count} pictures in {output}" + (parts > 1 ? $" (share {part} of {parts}, {names.Count} in all)" : ""));
        return missing.Count == 0 ? 0 : 1;
    }

    private static bool TryPart(string? text, out int part, out int parts)
    {
        (part, parts) = (0, 1);
        if (text == null) return true;
        var bits = text.Split('/');
        return bits.Length == 2 && int.TryParse(bits[0], out part) && int.TryParse(bits[1], out parts) && parts > 0 && part >= 0 && part < parts;
    }

    private static string? Arg(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
