using Ziradodu.Engine;
using MessagePack;

namespace Ziradodu.Shared.Serialization;

/// <summary>
/// The serializer options of every database body and reply. Replies come from the network, so they are read as
/// untrusted data: nesting is bounded and the reply rows' maps use collision-resistant hashing.
/// </summary>
public static class DatabaseSerializerOptions
{
    /// <summary>Far deeper than any record or reply row needs, far shallower than what would exhaust the stack.</summary>
    public const int DefaultMaximumDepth = 64;

    [ProcessWide("one serializer setting for the process, installed once at start")]
    private static int maximumDepth = DefaultMaximumDepth;

    /// <summary>How many maps and arrays a reply may nest before decoding stops with the serializer's depth error.</summary>
    public static int MaximumDepth
    {
        get => maximumDepth;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), value, "the depth limit must be at least 1");
            maximumDepth = value;
            Default = Create(value);
            if (installed) MessagePackSerializer.DefaultOptions = Default;
        }
    }

    [ProcessWide("one serializer setting for the process, installed once at start")]
    public static MessagePackSerializerOptions Default { get; private set; } = Create(DefaultMaximumDepth);

    [ProcessWide("one serializer setting for the process, installed once at start")]
    private static bool installed;

    public static MessagePackSerializerOptions Create(int maximumDepth) =>
        MessagePackSerializerOptions.Standard
            .WithResolver(DatabaseResolver.Instance)
            .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(maximumDepth));

    /// <summary>Makes these the serializer's default options, so calls that pass no options use our formatters.</summary>
    public static void Install()
    {
        installed = true;
        MessagePackSerializer.DefaultOptions = Default;
    }
}
