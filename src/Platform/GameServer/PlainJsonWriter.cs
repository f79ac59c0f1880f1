using System.Buffers.Text;
using Ziradodu.Engine;

namespace Ziradodu.Platform.GameServer;

/// <summary>
/// Writes a column value of arrays and objects of whole numbers under plain names, the shape of the columns that grow
/// with the inventory, into a <see cref="JsonText"/>. The text is the one the general writer gives such a value with
/// the settings of <see cref="Param.Add"/> (no spaces, numbers as they print), without that writer's checks and
/// bookkeeping on each of the thousands of numbers a large profile's save writes. Containers must close in the order
/// they opened, and one whole value must be written.
/// </summary>
public sealed class PlainJsonWriter
{
    [ProcessWide("scratch of one thread's write, empty between writes")]
    [ThreadStatic] private static PlainJsonWriter? scratch;

    private byte[] buffer = new byte[4096];
    private int at;
    private bool afterValue;
    // One bit a level, set for an object; deeper than 64 levels is refused.
    private ulong objects;
    private int depth;
    // A name is written and its value not yet.
    private bool named;
    private bool writing;

    private PlainJsonWriter() { }

    /// <summary>Runs <paramref name="write"/>, which must write exactly one value, and keeps what it wrote.</summary>
    public static JsonText Write<TState>(TState state, Action<PlainJsonWriter, TState> write)
    {
        var writer = scratch ??= new PlainJsonWriter();
        // A writer that writes another text meanwhile gets one of its own.
        if (writer.writing) writer = new PlainJsonWriter();
        writer.at = 0;
        writer.depth = 0;
        writer.objects = 0;
        writer.afterValue = writer.named = false;
        writer.writing = true;
        try
        {
            write(writer, state);
            if (writer.depth != 0 || writer.at == 0) throw new InvalidOperationException("a JSON text must be one whole value");
            return new JsonText(writer.buffer.AsSpan(0, writer.at).ToArray());
        }
        finally
        {
            writer.writing = false;
        }
    }

    public void StartArray() => Open(false, '[');

    public void StartArray(PlainJsonName name)
    {
        Name(name);
        Open(false, '[');
    }

    public void EndArray() => Close(false, ']');

    public void StartObject() => Open(true, '{');

    public void EndObject() => Close(true, '}');

    public void Number(PlainJsonName name, int value)
    {
        var quoted = name.Quoted;
        if (!InObject || named || quoted == null) throw new InvalidOperationException("a number belongs in an object, under a name made for it");
        // A comma, the name and the longest number fit.
        if (at + quoted.Length + 12 > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, at + quoted.Length + 12));
        if (afterValue) buffer[at++] = (byte)',';
        quoted.AsSpan().CopyTo(buffer.AsSpan(at));
        at += quoted.Length;
        Utf8Formatter.TryFormat(value, buffer.AsSpan(at), out var written);
        at += written;
        afterValue = true;
    }

    private bool InObject => depth > 0 && (objects & (1UL << (depth - 1))) != 0;

    private void Name(PlainJsonName name)
    {
        if (!InObject || named) throw new InvalidOperationException("a name belongs in an object, before its value");
        var quoted = name.Quoted ?? throw new ArgumentException("the name was never made", nameof(name));
        Separate();
        Room(quoted.Length);
        quoted.AsSpan().CopyTo(buffer.AsSpan(at));
        at += quoted.Length;
        named = true;
    }

    // In an object a value follows its name; in an array, or as the whole text, it has none.
    private void BeginValue()
    {
        if (InObject != named || (depth == 0 && at > 0)) throw new InvalidOperationException("a value out of place");
        if (!named) Separate();
        named = false;
    }

    private void Open(bool isObject, char mark)
    {
        BeginValue();
        if (depth >= 64) throw new InvalidOperationException("too deep");
        Room(1);
        buffer[at++] = (byte)mark;
        if (isObject) objects |= 1UL << depth;
        else objects &= ~(1UL << depth);
        depth++;
        afterValue = false;
    }

    private void Close(bool isObject, char mark)
    {
        if (depth == 0 || named || InObject != isObject) throw new InvalidOperationException("closes what is not open");
        depth--;
        Room(1);
        buffer[at++] = (byte)mark;
        afterValue = true;
    }

    private void Separate()
    {
        if (!afterValue) return;
        Room(1);
        buffer[at++] = (byte)',';
        afterValue = false;
    }

    private void Room(int bytes)
    {
        if (at + bytes > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, at + bytes));
    }
}
