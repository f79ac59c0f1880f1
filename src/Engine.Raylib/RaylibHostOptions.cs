namespace Ziradodu.Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed class RaylibHostOptions
{
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;

    /// <summary>Window title; the product name when not set.</summary>
    public string? title { get; set; }

    /// <summary>A TTF file; content/fonts/DejaVuSans.ttf next to the program (or above the working folder) when not set.</summary>
    public string? fontPath { get; set; }

    /// <summary>Pixel size the font is rasterised at; larger stays crisp when scaled down.</summary>
    public int fontAtlasSize { get; set; } = 64;

    /// <summary>Logs the managed heap and the resident size after the first frame and after the last (a soak's ends).</summary>
    public bool reportMemory { get; set; }

    /// <summary>Logs, when the run ends, the frames' period, update and drawing at the median, 99th percentile and maximum.</summary>
    public bool reportFrames { get; set; }
}
