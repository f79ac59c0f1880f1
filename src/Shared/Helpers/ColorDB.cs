using EngineColor = Ziradodu.Engine.Color;

namespace Ziradodu.Shared;

/// <summary>The colour palette of the screens: costs, highlights and rich-text colour tags.</summary>
public static class ColorDB
{
    public static class Color
    {
        /// <summary>A count still short of its requirement.</summary>
        public static readonly EngineColor Pink = new(1f, 0f, 0.56f, 1f);
        public static readonly EngineColor Red = new(1f, 0f, 0f, 1f);
        /// <summary>A cost the player cannot pay.</summary>
        public static readonly EngineColor SoftRed = new(1f, 0.4f, 0.4f, 1f);
    }

    /// <summary>Byte colours (red, green, blue, opacity). The opacity byte is 1 of 255 as authored.</summary>
    public static class Color32
    {
        public static readonly (byte r, byte g, byte b, byte a) Red = (255, 0, 0, 1);
        public static readonly (byte r, byte g, byte b, byte a) SoftRed = (255, 30, 30, 1);
    }

    /// <summary>Values for colour tags, used as "&lt;color={0}&gt;" ... "&lt;/color&gt;".</summary>
    public static class String
    {
        public const string Teal = "#4ddbc8";
        public const string Orange = "#ffb567";
        public const string Blue = "#0090ff";
        public const string Pink = "#ff0090";
        public const string LightPink = "#ff5cbf";
        public const string Cyan = "cyan";
        public const string Yellow = "yellow";
        public const string Magenta = "magenta";
    }
}
