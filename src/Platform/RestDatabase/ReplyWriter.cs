/*
 * Builds a complete MessagePack reply in memory, which RestDatabaseService.Reply sends as the
 * response body. Map headers announce their entry counts up front, so adding or dropping a key
 * means changing the count before it, or readers lose their place.
 */
using System.Buffers;
using MessagePack;

namespace Ziradodu.Platform.RestDatabase;

/// <summary>Writes the service's reply map: its status (code and time), the token (empty unless one was issued) and the rows.</summary>
public static class ReplyWriter
{
    public static byte[] Write(ushort code, IReadOnlyList<object>? rows, MessagePackSerializerOptions options, string? token = null, DateTime expires = default)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        var writer = new MessagePackWriter(buffer);
        writer.WriteMapHeader(3);
        writer.Write("Status");
        writer.WriteMapHeader(2);
        writer.Write("Code");
        writer.Write(code);
        writer.Write("Timestamp");
        writer.Write(DateTime.UtcNow);
        writer.Write("Token");
        writer.WriteMapHeader(2);
        writer.Write("Token");
        if (token == null) writer.WriteNil();
        else writer.Write(token);
        writer.Write("Expired");
        // Without a token the expires argument is ignored.
        writer.Write(token == null ? DateTime.MinValue : expires);
        writer.Write("Data");
        // Null rows become nil, while an empty list becomes an array of length 0.
        if (rows == null) writer.WriteNil();
        else
        {
            writer.WriteArrayHeader(rows.Count);
            var formatter = options.Resolver.GetFormatterWithVerify<object>();
            foreach (var row in rows) formatter.Serialize(ref writer, row, options);
        }
        // Commits the writer's pending bytes to the buffer; WrittenSpan would lack them otherwise.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
