using Ziradodu.Engine;
using MessagePack;
using MessagePack.Formatters;

namespace Ziradodu.Shared.Serialization;

/// <summary>Hands out the formatters of the database records and envelopes, one instance per type and process.</summary>
public sealed class GeneratedResolver : IFormatterResolver
{
    public static readonly GeneratedResolver Instance = new();

    private GeneratedResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>() => FormatterCache<T>.Formatter;

    [ProcessWide("a type's formatter is fixed for the build")]
    private static class FormatterCache<T>
    {
        public static readonly IMessagePackFormatter<T>? Formatter;

        // The type initialiser runs once per T, on the first request, and the runtime makes it safe against racing threads.
        static FormatterCache()
        {
            Formatter = (IMessagePackFormatter<T>?)GeneratedResolverGetFormatterHelper.GetFormatter(typeof(T));
        }
    }
}
