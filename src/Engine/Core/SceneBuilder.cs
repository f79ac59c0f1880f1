namespace Ziradodu.Engine;

/// <summary>
/// Runs a scene or prefab builder so that the objects it makes wake up together when it is done. What a builder
/// attaches to its controls is theirs for life, even when it runs inside some behaviour's Listen call.
/// </summary>
public static class SceneBuilder
{
    public static void Build(Action build)
    {
        var outer = Listening.Suspend();
        try
        {
            using (World.BeginConstruction()) build();
        }
        finally { Listening.Resume(outer); }
    }

    /// <summary>
    /// Runs every part of a builder made to run a part a frame (<paramref name="steps"/> hands what it made to the
    /// callback it is given) at once, for the callers that want the whole thing now, and returns what it made.
    /// </summary>
    public static T AllAtOnce<T>(Func<Action<T>, IEnumerable<object?>> steps) where T : class
    {
        T? made = null;
        foreach (var _ in steps(m => made = m)) { }
        return made!;
    }

    /// <summary>As <see cref="AllAtOnce{T}"/>, inside one construction, so what it made wakes together at its end.</summary>
    public static T BuildAllAtOnce<T>(Func<Action<T>, IEnumerable<object?>> steps) where T : class => Build(() => AllAtOnce(steps));

    public static T Build<T>(Func<T> build)
    {
        var outer = Listening.Suspend();
        try
        {
            using (World.BeginConstruction()) return build();
        }
        finally { Listening.Resume(outer); }
    }
}
