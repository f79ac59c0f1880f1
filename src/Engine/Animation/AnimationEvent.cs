namespace Ziradodu.Engine;

/// <summary>
/// A call at a point of a clip: the method <see cref="functionName"/> on the behaviours of the animator's object,
/// with no argument or with one of the parameters below, whichever the method takes.
/// </summary>
public sealed class AnimationEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    public float time;
    public string functionName = string.Empty;
    public int intParameter;
    public float floatParameter;
    public string stringParameter = string.Empty;

    internal AnimationEventDispatcher.ReceiverCache? receivers;

    public AnimationEvent() { }

    public AnimationEvent(float time, string functionName)
    {
        this.time = time;
        this.functionName = functionName;
    }
}
