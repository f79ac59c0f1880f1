using System.Numerics;

namespace Ziradodu.Dovozovo.Runtime;

/// <summary>One group area of a wave: its centre and the points its enemies stand on.</summary>
public struct SpawnGroupData
{
    public Vector2 center;
    public Vector2[] spawnPoints;

    public SpawnGroupData(Vector2 center, Vector2[] spawnPoints)
    {
        this.center = center;
        this.spawnPoints = spawnPoints;
    }
}
