using System.Runtime.InteropServices;

namespace Ziradodu.Engine;

/// <summary>
/// Removal from the engine's registries, where each entry is there at most once. A plain reference test from the
/// end finds it without the virtual equality call per entry a list's own Remove makes; entries taken out are
/// most often ones put in lately (pooled effects and units coming and going), so the search from the end is short.
/// </summary>
internal static class ReferenceLists
{
    internal static bool RemoveOnce<T>(List<T> list, T item) where T : class
    {
        var span = CollectionsMarshal.AsSpan(list);
        for (var i = span.Length - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(span[i], item)) continue;
            list.RemoveAt(i);
            return true;
        }
        return false;
    }
}
