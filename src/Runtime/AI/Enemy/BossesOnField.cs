using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.AI;

/// <summary>
/// The mini-bosses and bosses now on the field, for the camera to keep in view: kept as they come and go, so
/// nobody searches the enemy pools for them every frame.
/// </summary>
public static class BossesOnField
{
    private static List<Transform> shown => shownSlot.value;
    private static readonly WorldSlot<List<Transform>> shownSlot = new(() => new List<Transform>(8));

    public static int Count => shown.Count;

    public static Transform Get(int index) => shown[index];

    public static bool IsBoss(EnemyGrade grade) => grade is EnemyGrade.MiniBoss or EnemyGrade.Boss;

    internal static void Add(Transform boss)
    {
        if (!shown.Contains(boss)) shown.Add(boss);
    }

    internal static void Remove(Transform boss) => shown.Remove(boss);
}
