/*
 * Collects text fields and binary parts, and encodes them only when data is read. The file list
 * alone decides the format, and headers and data each test it on every read, so the two agree only
 * if both are read after the last add. Nothing is cached: each read of data encodes the whole form
 * again.
 */
using System.Text;

namespace Ziradodu.Engine.Net;

/// <summary>
/// Named fields encoded as a request body: url-encoded while it holds only text fields, multipart as
/// soon as one binary part is added. <see cref="headers"/> names the matching "Content-Type".
/// </summary>
public sealed class WebForm
{
    private readonly List<(string name, string value)> fields = new();
    private readonly List<(string name, byte[] contents, string fileName, string mimeType)> files = new();
    /// <summary>
    /// Fixed for the form's life, so the value that headers announces is the one EncodeMultipart
    /// writes between parts.
    /// </summary>
    private readonly string boundary = Guid.NewGuid().ToString("N");

    public void AddField(string fieldName, string value) => fields.Add((fieldName, value ?? string.Empty));

    /// <summary>
    /// The array is held by reference until data is read, so changing it before then changes the
    /// body.
    /// </summary>
    public void AddBinaryData(string fieldName, byte[] contents, string fileName = "file.dat", string mimeType = "application/octet-stream")
        => files.Add((fieldName, contents ?? Array.Empty<byte>(), fileName, mimeType));

    public Dictionary<string, string> headers => new()
    {
        ["Content-Type"] = files.Count == 0
            ? "application/x-www-form-urlencoded"
            : "multipart/form-data; boundary=\"" + boundary + "\"",
    };

    /// <summary>The encoded body; an empty form encodes to no bytes.</summary>
    public byte[] data => files.Count == 0 ? EncodeUrl() : EncodeMultipart();

    private byte[] EncodeUrl()
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
        {
            // A written pair holds at least '=', so a non-empty buffer means a separator is due:
            // a="1 2" and b="" give a=1%202&b=.
            if (text.Length > 0) text.Append('&');
            text.Append(Uri.EscapeDataString(name)).Append('=').Append(Uri.EscapeDataString(value));
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    private byte[] EncodeMultipart()
    {
        using var body = new MemoryStream();
        void Write(string s) => body.Write(Encoding.UTF8.GetBytes(s));
        foreach (var (name, value) in fields)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name=\"{name}\"\r\nContent-Type: text/plain; charset=\"utf-8\"\r\n\r\n");
            Write(value);
            Write("\r\n");
        }
        foreach (var (name, contents, fileName, mimeType) in files)
        {
            Write($"--{boundary}\r\nContent-Disposition: form-data; name=\"{name}\"; filename=\"{fileName}\"\r\nContent-Type: {mimeType}\r\n\r\n");
            body.Write(contents);
            Write("\r\n");
        }
        // The two trailing dashes close the last part, whose own line break has already been
        // written.
        Write($"--{boundary}--\r\n");
        return body.ToArray();
    }
}
