using System.Text;

namespace Ziradodu.Platform.GameServer;

/// <summary>A property name for <see cref="PlainJsonWriter"/>: letters, digits and underscores, written as it stands.</summary>
public readonly struct PlainJsonName
{
    internal readonly byte[]? Quoted;

    public PlainJsonName(string name)
    {
        if (name.Length == 0) throw new ArgumentException("a name cannot be empty", nameof(name));
        foreach (var ch in name)
            if (!(char.IsAsciiLetterOrDigit(ch) || ch == '_')) throw new ArgumentException("a plain name is letters, digits and underscores: " + name, nameof(name));
        Quoted = Encoding.ASCII.GetBytes("\"" + name + "\":");
    }
}
