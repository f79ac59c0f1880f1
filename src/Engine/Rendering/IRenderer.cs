namespace Ziradodu.Engine;

/// <summary>Puts a finished frame's draw commands on a screen, or anywhere else.</summary>
public interface IRenderer
{
    void Draw(DrawList frame);
}

/// <summary>Drops every frame: headless runs that still want the drawing code exercised.</summary>
public sealed class NullRenderer : IRenderer
{
    public int framesDrawn { get; private set; }
    public void Draw(DrawList frame) => framesDrawn++;
}
