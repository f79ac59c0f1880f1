using MessagePack;
using MessagePack.Formatters;

namespace Ziradodu.Shared.Serialization;

/// <summary>Members that are not plain integers go through the options' resolver, so a caller can swap their formatters.</summary>
public static class Member
{
    public static void Write<TValue>(ref MessagePackWriter writer, TValue value, MessagePackSerializerOptions options) =>
        FormatterOf<TValue>(options).Serialize(ref writer, value, options);

    public static TValue Read<TValue>(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        FormatterOf<TValue>(options).Deserialize(ref reader, options);

    // Asking a resolver is a generic interface call, which costs more than the member it encodes; with our own
    // resolver the answer is a static field away.
    private static IMessagePackFormatter<TValue> FormatterOf<TValue>(MessagePackSerializerOptions options) =>
        (options.Resolver is DatabaseResolver ? DatabaseResolver.FormatterFor<TValue>() : null)
        ?? options.Resolver.GetFormatterWithVerify<TValue>();
}
