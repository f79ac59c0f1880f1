namespace Ziradodu.Engine;

/// <summary>Draws the finished frame. Only a windowed host sets one; headless frames draw nothing.</summary>
public interface IFrameRenderer
{
    void RenderFrame();
}
