namespace Ziradodu.Engine;

/// <summary>Dynamic bodies feel gravity and forces; kinematic bodies move only by their velocity; static bodies never move.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
