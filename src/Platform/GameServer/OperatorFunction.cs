namespace Ziradodu.Platform.GameServer;

/// <summary>A callable server function. With no reply text set it answers with the body it was given.</summary>
public sealed class OperatorFunction
{
    public string name = string.Empty;
    public string reply = string.Empty;
}
