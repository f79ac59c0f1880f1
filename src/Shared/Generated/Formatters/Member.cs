using MessagePack;

namespace Ziradodu.Shared.Generated;

/// <summary>Members that are not plain integers go through the options' resolver, so a caller can swap their formatters.</summary>
public static class Member
{
    public static void Write<TValue>(ref MessagePackWriter writer, TValue value, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TValue>().Serialize(ref writer, value, options);

    public static TValue Read<TValue>(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TValue>().Deserialize(ref reader, options);
}
