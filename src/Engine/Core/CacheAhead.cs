using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Ziradodu.Engine;

/// <summary>
/// Asks the processor to start reading an object that a walk over a crowd reaches a few steps later. A big fight's
/// units, renderers and transforms do not fit in a core's own cache, and a walk that waits for each of them in turn
/// spends most of its time waiting; fetched ahead, the waits overlap. A hint only: an object that has moved since
/// (the collector compacts) or a processor without the instruction costs nothing but the hint.
/// </summary>
internal static class CacheAhead
{
    /// <summary>How many steps ahead a walk over objects asks for the next ones.</summary>
    internal const int Steps = 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static unsafe void Fetch(object? o)
    {
        if (!Sse.IsSupported || o is null) return;
        // An engine object's fields run past its first cache line.
        var at = (byte*)Unsafe.As<object, nint>(ref o);
        Sse.Prefetch0(at);
        Sse.Prefetch0(at + 64);
    }
}
