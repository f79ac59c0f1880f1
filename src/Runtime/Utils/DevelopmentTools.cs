using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>
/// Whether the game shows its development aids (the frame-rate counter, the development start screen, the ad
/// service's test suite). A player's game never does, whatever the build: they are asked for with the game's
/// <c>--dev</c> option or with <see cref="EnvironmentVariable"/> set. Each world keeps its own answer, so tests
/// that need an aid ask for it without lending it to the others.
/// </summary>
public static class DevelopmentTools
{
    public const string Option = "--dev";
    public const string EnvironmentVariable = "DOVOZOVO_DEV";

    private static readonly WorldSlot<bool> shown = new();

    public static bool enabled { get => shown.value; set => shown.value = value; }

    /// <summary>Whether the environment asks for the aids: the variable set to anything but empty, "0" or "false".</summary>
    public static bool AskedForBy(Func<string, string?> environment)
    {
        var value = environment(EnvironmentVariable)?.Trim();
        return !string.IsNullOrEmpty(value) && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);
    }
}
