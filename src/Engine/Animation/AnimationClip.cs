namespace Ziradodu.Engine;

/// <summary>A named stretch of animation time with timed events. The pose itself is drawn by the unit painters.</summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> eventList = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        isLooping = loop;
    }

    public string name { get; set; }

    /// <summary>Length in seconds at speed 1.</summary>
    public float length { get; set; }

    public bool isLooping { get; set; }

    public float frameRate { get; set; } = 30f;

    /// <summary>The events, sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    public void AddEvent(AnimationEvent evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        var i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > evt.time) i--;
        eventList.Insert(i, evt);
    }

    public AnimationClip WithEvent(float time, string functionName)
    {
        AddEvent(new AnimationEvent(time, functionName));
        return this;
    }

    public override string ToString() => name;
}
