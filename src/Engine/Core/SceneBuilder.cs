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
