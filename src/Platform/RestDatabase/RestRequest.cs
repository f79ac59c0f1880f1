namespace Ziradodu.Platform.RestDatabase;

/// <summary>One request as the service received it.</summary>
public sealed record RestRequest(string method, string path, IReadOnlyDictionary<string, string> headers, byte[] body)
{
    public string? Header(string name) => headers.TryGetValue(name, out var value) ? value : null;
}
