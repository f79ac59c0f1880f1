/*
 * Keeps tagged units clear of a strip around this object: physics contacts reach Push, which moves
 * the unit in Y only.
 */
using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Utils;

/// <summary>The upper or lower edge of the battle band: units that stray into it are put back on the band.</summary>
public sealed class StageBoundary : MonoBehaviour
{
    /// <summary>
    /// Only the sign of Y is read; zero counts as downward.
    /// </summary>
    public Vector2 pushDirection;
    private Collider2D? ownCollider;

    protected override void Start() => ownCollider = GetComponent<Collider2D>();

    protected override void OnTriggerStay2D(Collider2D other) => Push(other.transform, other.tag);

    internal void Push(Transform unit, string tag)
    {
        if (tag is not ("Player" or "PlayerCompanion" or "Enemy")) return;
        // Push may run before Start; with no collider, half stays 0.
        ownCollider ??= GetComponent<Collider2D>();
        var half = ownCollider == null ? 0f : ownCollider.bounds.size.Y / 2f;
        var y = transform.position.Y;
        var p = unit.position;
        if (pushDirection.Y > 0f)
        {
            // Edge at 3, collider height 2: limit 5, so 4.2 becomes 5.
            var limit = y + half + 1f;
            if (p.Y < limit) unit.position = new Vector3(p.X, limit, p.Z);
        }
        else
        {
            var limit = y - half - 1f;
            if (p.Y > limit) unit.position = new Vector3(p.X, limit, p.Z);
        }
    }
}
