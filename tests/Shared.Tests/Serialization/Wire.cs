using MessagePack;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Shared.Tests.Serialization;

/// <summary>Encoding and decoding through the database options, plus hex helpers for byte-exact checks.</summary>
internal static class Wire
{
    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value, DatabaseSerializerOptions.Default);

    public static T Decode<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, DatabaseSerializerOptions.Default);

    public static T Decode<T>(string hex) => Decode<T>(Bytes(hex));

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    public static string EncodeHex<T>(T value) => Hex(Encode(value));

    /// <summary>Hex with optional blanks, as the wire dumps are written.</summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>The fixstr form of a key or short text: header byte then letters.</summary>
    public static string Str(string text)
    {
        var letters = System.Text.Encoding.UTF8.GetBytes(text);
        return ((byte)(0xA0 | letters.Length)).ToString("X2") + Convert.ToHexString(letters);
    }

    /// <summary>Decodes and returns the innermost error, the one the formatter or reader raised.</summary>
    public static Exception DecodeError<T>(byte[] bytes)
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Decode<T>(bytes));
        Exception inner = error;
        while (inner.InnerException != null) inner = inner.InnerException;
        return inner;
    }

    public static Exception DecodeError<T>(string hex) => DecodeError<T>(Bytes(hex));
}
