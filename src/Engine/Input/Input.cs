namespace Ziradodu.Engine;

/// <summary>Keys and pointer as the host reports them, sampled once at the start of each frame.</summary>
public static partial class Input
{
    internal static void BeginFrame() { }
    internal static void Reset() { }
}
