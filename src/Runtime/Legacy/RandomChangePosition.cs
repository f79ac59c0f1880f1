using System.Numerics;
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Legacy;

/// <summary>Jumps to a random point of the area between two corners, again and again.</summary>
public sealed class RandomChangePosition : MonoBehaviour
{
    public float changePositionTime = 1f;
    public Transform? posX, posY;

    protected override void Start() => InvokeRepeating(nameof(ChangePosition), 0f, changePositionTime);

    public void ChangePosition()
    {
        if (posX == null || posY == null) return;
        var a = posX.position;
        var b = posY.position;
        transform.position = new Vector3(Ziradodu.Engine.Random.Range(a.X, b.X), Ziradodu.Engine.Random.Range(a.Y, b.Y), transform.position.Z);
    }
}
