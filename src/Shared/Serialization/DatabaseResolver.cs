using Ziradodu.Engine;
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;

namespace Ziradodu.Shared.Serialization;

/// <summary>
/// Our own formatters first, then the serializer's standard ones (text, date-times, the loosely typed reply rows).
/// The answer per type is kept in a static generic field, so a lookup costs no more than the standard resolver's.
/// </summary>
public sealed class DatabaseResolver : IFormatterResolver
{
    public static readonly DatabaseResolver Instance = new();

    private DatabaseResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => Cache<T>.Formatter;

    /// <summary>The same answer as <see cref="GetFormatter{T}"/> without the generic interface dispatch.</summary>
    public static IMessagePackFormatter<T>? FormatterFor<T>() => Cache<T>.Formatter;

    [ProcessWide("a type's formatter is fixed for the build")]
    private static class Cache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter =
            GeneratedResolver.Instance.GetFormatter<T>() ?? StandardResolver.Instance.GetFormatter<T>();
    }
}
