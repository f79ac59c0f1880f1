namespace Ziradodu.Engine;

/// <summary>
/// Names one <see cref="MonoBehaviour.Listen"/> call of a behaviour: a read-only field of the class that listens,
/// so a base class and its override each keep their own subscriptions, whatever their methods are called.
/// </summary>
public sealed class ListenKey
{
}
