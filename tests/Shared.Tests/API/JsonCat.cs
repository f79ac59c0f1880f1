namespace Ziradodu.Shared.Tests.ApiLayer;

/// <summary>The JSON reply the loopback server sends, as a typed call decodes it.</summary>
public sealed class JsonCat
{
    public string? name { get; set; }
    public int level { get; set; }
}
