namespace Ziradodu.Engine;

/// <summary>Runs a scene or prefab builder so that the objects it makes wake up together when it is done.</summary>
public static class SceneBuilder
{
    public static void Build(Action build)
    {
        using (World.BeginConstruction()) build();
    }

    public static T Build<T>(Func<T> build)
    {
        using (World.BeginConstruction()) return build();
    }
}
