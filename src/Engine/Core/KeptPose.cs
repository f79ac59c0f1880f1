using System.Numerics;

namespace Ziradodu.Engine;

/// <summary>
/// A world position and scale worked out up an object's parents, kept by whoever reads them every frame (see
/// <see cref="Transform.KeptWorldPose"/>). It holds the part of the walk below the object's unit, the transform just
/// under a top one: a fight's bars and bodies hang a few levels under units that move every frame, while nothing
/// between them and their unit changes for many frames.
/// </summary>
internal struct KeptPose
{
    internal Transform? unit, top;
    // The change clock's reading when the walk was kept: it holds while nothing below the unit is newer.
    internal long stamp;
    // The object's point in the unit's space, and the scales the world scale was gathered with.
    internal Vector3 inUnit, unitScale, topScale, worldScale;
}
