using Ziradodu.Engine;
using System.Buffers;
using System.Text.Json;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// A column value written straight as JSON, for a large value that would otherwise be built as objects only to be
/// serialized once. The writer has the settings a value given to <see cref="Param.Add"/> is written with, so the
/// stored text is the same either way; the text is fixed once written and goes into the row as it stands.
/// </summary>
public sealed class JsonText
{
    // One scratch buffer and writer per thread: a save writes its large columns one after another, and each one's
    // text is copied out once, at its final length.
    [ProcessWide("scratch of one thread's write, empty between writes")]
    [ThreadStatic] private static ArrayBufferWriter<byte>? scratch;
    [ProcessWide("scratch of one thread's write, empty between writes")]
    [ThreadStatic] private static Utf8JsonWriter? scratchWriter;
    [ProcessWide("scratch of one thread's write, empty between writes")]
    [ThreadStatic] private static bool writing;

    internal JsonText(byte[] utf8) => Utf8 = utf8;

    /// <summary>The text in UTF-8; never handed out, so it cannot change under a row that holds it.</summary>
    internal byte[] Utf8 { get; }

    internal static JsonWriterOptions WriterOptions =>
        new() { Encoder = Param.ValueOptions.Encoder, Indented = Param.ValueOptions.WriteIndented };

    /// <summary>
    /// Runs <paramref name="write"/>, which must write exactly one JSON value, and keeps what it wrote. A nested
    /// call (a writer that writes another text meanwhile) gets a buffer of its own.
    /// </summary>
    public static JsonText Write<TState>(TState state, Action<Utf8JsonWriter, TState> write)
    {
        if (writing) return WriteWith(new ArrayBufferWriter<byte>(), new Utf8JsonWriter(Stream.Null, WriterOptions), state, write);
        writing = true;
        try
        {
            return WriteWith(scratch ??= new ArrayBufferWriter<byte>(4096), scratchWriter ??= new Utf8JsonWriter(Stream.Null, WriterOptions), state, write);
        }
        finally
        {
            writing = false;
        }
    }

    /// <summary>Writes a value as <see cref="Param.Add"/> would write it, for a part of a larger text.</summary>
    public static void WriteValue<T>(Utf8JsonWriter writer, T value) => JsonSerializer.Serialize(writer, value, Param.ValueOptions);

    private static JsonText WriteWith<TState>(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer, TState state, Action<Utf8JsonWriter, TState> write)
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        write(writer, state);
        writer.Flush();
        // The writer checks the structure as it goes; what is left to check is that one whole value was written.
        if (writer.CurrentDepth != 0 || buffer.WrittenCount == 0)
            throw new InvalidOperationException("a JSON text must be one whole value");
        var text = new JsonText(buffer.WrittenSpan.ToArray());
        writer.Reset(Stream.Null);
        return text;
    }
}
