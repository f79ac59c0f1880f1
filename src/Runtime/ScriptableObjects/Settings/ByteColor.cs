namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>An RGBA colour in bytes, as rarity frames and skill stars are authored.</summary>
public struct ByteColor
{
    public byte r, g, b, a;

    public ByteColor(byte r, byte g, byte b, byte a)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public readonly Ziradodu.Engine.Color ToColor() => new(r / 255f, g / 255f, b / 255f, a / 255f);
}
