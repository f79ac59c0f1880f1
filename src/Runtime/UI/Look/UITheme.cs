using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.UI;

/// <summary>
/// The one look of the game's screens: palette, text sizes, corner radii, rarity colours and the motion times.
/// Screens take their colours from here, never their own, so every screen looks part of one game.
/// </summary>
public static class UITheme
{
    // Palette: deep violet night, warm cream panels, gold accents.
    public static readonly Color Backdrop = new(0.06f, 0.05f, 0.12f, 0.72f);
    public static readonly Color Panel = new(0.20f, 0.17f, 0.33f, 1f);
    public static readonly Color PanelInner = new(0.27f, 0.23f, 0.42f, 1f);
    public static readonly Color PanelEdge = new(0.52f, 0.44f, 0.76f, 1f);
    public static readonly Color HudStrip = new(0.10f, 0.08f, 0.20f, 0.82f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.38f);
    public static readonly Color Accent = new(1f, 0.78f, 0.28f, 1f);
    public static readonly Color Primary = new(0.20f, 0.47f, 0.28f, 1f);
    public static readonly Color Secondary = new(0.42f, 0.40f, 0.58f, 1f);
    public static readonly Color Danger = new(0.74f, 0.25f, 0.27f, 1f);
    public static readonly Color Info = new(0.21f, 0.42f, 0.70f, 1f);
    public static readonly Color Text = new(0.97f, 0.95f, 0.92f, 1f);
    public static readonly Color TextDim = new(0.74f, 0.71f, 0.84f, 1f);
    public static readonly Color TextDark = new(0.16f, 0.12f, 0.22f, 1f);
    public static readonly Color BarBack = new(0.07f, 0.06f, 0.13f, 1f);
    public static readonly Color BarFill = new(0.18f, 0.46f, 0.30f, 1f);
    public static readonly Color RedDot = new(0.95f, 0.22f, 0.24f, 1f);
    public static readonly Color Locked = new(0.30f, 0.30f, 0.36f, 1f);
    public static readonly Color TimerWarning = new(1f, 0f, 0f, 1f);
    // Bodies behind white words (buttons, the chosen tab, bars) are dark enough for them to read at 4.5:1; words
    // in colour on the dark panels use the light shades below.
    public static readonly Color Selected = new(0.56f, 0.36f, 0.06f, 1f);
    public static readonly Color GoodText = new(0.55f, 0.90f, 0.55f, 1f);
    public static readonly Color BadText = new(1f, 0.68f, 0.68f, 1f);
    public static readonly Color HintOnLight = new(0.40f, 0.36f, 0.48f, 1f);

    // Button states, as byte colours multiplied over the button's own colour.
    public static readonly ScriptableObjects.ByteColor ButtonNormal = new(255, 255, 255, 255);
    public static readonly ScriptableObjects.ByteColor ButtonPressed = new(196, 190, 210, 255);
    public static readonly ScriptableObjects.ByteColor ButtonDisabled = new(120, 118, 132, 255);
    public const float ButtonPressedScale = 0.94f;

    public const float TitleSize = 64f;
    public const float HeadingSize = 52f;
    public const float BodySize = 42f;
    public const float SmallSize = 34f;

    /// <summary>Where every page's window starts, from the top of the screen, and how high a window makes a page.</summary>
    public const float PageTop = 86f;
    public const float PageHeight = 1152f;
    /// <summary>How high every page's window is: they all end at one edge, just above the bottom menu.</summary>
    public const float FullPageHeight = 1640f;

    public const float CornerLarge = 40f;
    public const float CornerMedium = 26f;
    public const float CornerSmall = 16f;
    public const float ShadowOffset = 10f;

    /// <summary>Frame colour by item rarity: Nothing 0, Common 1, Uncommon 2, Rare 3, Epic 4, Unique 5, Legendary 6; the battle's rings share it.</summary>
    public static Color RarityColor(int rarity) => Painters.RarityColor(rarity);

    /// <summary>A colour lightened for words on the dark panels (a rarity's name in its colour).</summary>
    public static Color TextTint(Color c) => new(c.r + (1f - c.r) * 0.55f, c.g + (1f - c.g) * 0.55f, c.b + (1f - c.b) * 0.55f, c.a);

    /// <summary>The text colour that reads best on <paramref name="body"/>: the light one or the dark one.</summary>
    public static Color InkOn(Color body) => Luminance(body) > 0.18f ? TextDark : Text;

    /// <summary>Relative luminance (0 black, 1 white) of a colour, as contrast ratios count it.</summary>
    public static float Luminance(Color c)
    {
        static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
        return 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);
    }

    public static string RarityName(int rarity) => rarity switch
    {
        1 => "Common",
        2 => "Uncommon",
        3 => "Rare",
        4 => "Epic",
        5 => "Unique",
        6 => "Legendary",
        _ => "",
    };
}
