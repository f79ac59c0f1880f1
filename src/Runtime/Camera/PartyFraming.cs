namespace Ziradodu.Dovozovo.Runtime;

/// <summary>
/// Where the fight camera stands beside the hero so the whole party is seen: the camera keeps its wished offset
/// (the hero left of the middle, the enemies coming from the right) unless that would put the rearmost companion
/// behind the left edge, or behind the button column there, or the foremost fighter past the right edge.
/// All lengths are world units, measured from the camera's centre or the hero.
/// </summary>
public static class PartyFraming
{
    /// <summary>Room kept between a fighter's body and the edge it must not cross.</summary>
    public const float BodyRoom = 0.6f;

    /// <param name="wished">The camera's x offset from the hero when nothing is in the way.</param>
    /// <param name="partyLeft">The rearmost fighter's x, from the hero.</param>
    /// <param name="partyRight">The foremost fighter's x, from the hero.</param>
    /// <param name="clearLeft">Where the clear field begins, from the camera's centre (less than 0).</param>
    /// <param name="clearRight">Where it ends, from the camera's centre (more than 0).</param>
    /// <returns>The camera's x offset from the hero.</returns>
    public static float CameraOffset(float wished, float partyLeft, float partyRight, float clearLeft, float clearRight)
    {
        // The camera at offset o sees hero-relative x from o + clearLeft to o + clearRight.
        var most = partyLeft - BodyRoom - clearLeft;
        var least = partyRight + BodyRoom - clearRight;
        // A party wider than the field: its middle stands in the middle of what is clear.
        if (least > most) return (partyLeft + partyRight) / 2f - (clearLeft + clearRight) / 2f;
        return Math.Clamp(wished, least, most);
    }
}
