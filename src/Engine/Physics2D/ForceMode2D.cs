namespace Ziradodu.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> applies its vector: spread over the next step, or at once.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
