namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The spawn geometry: where groups appear ahead of the hero and the band units stay on.</summary>
public sealed class SpawnerSettings
{
    public float groupSpawnDistanceFromPlayer = 6f;
    public float xSpawnBoundarySizeForRandomInABox = 8f;
    public float ySpawnBoundarySize = 6f;
    public float ySpawnBoundaryOffset = -2f;
    public float playerYPosSpawnLimitOffset = 0.5f;
    public float minDistanceBetweenGroupSpawn = 0.5f;
    public float maxDistanceBetweenGroupSpawn = 1.5f;
    public float groupSpawnCircleRadius = 0.8f;
}
