namespace Ziradodu.Engine;

/// <summary>Unrestricted lets content move anywhere; Clamped and Elastic keep it inside the viewport (Elastic without the bounce).</summary>
public enum ScrollMovement { Unrestricted, Elastic, Clamped }
