/*
 * Plays the cast as four timed steps: with the default delay the strikes come at 0 s and 0.2 s,
 * the effect object is hidden at 0.45 s, and the sub-strikes are deactivated at 1.7 s, where the
 * negative wait ends the series.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Two quick slashes around the hero.</summary>
public class TwinSlash : ComboStrikeSkill
{
    public ParticleSystem?[] vfxs = Array.Empty<ParticleSystem?>();

    public TwinSlash() => delayBetweenStrike = 0.2f;

    protected override float RunStep(int index)
    {
        switch (index)
        {
            case 0:
                DeactivateSubStrikes();
                Strike(0);
                if (vfxObject != null) vfxObject.SetActive(true);
                return delayBetweenStrike;
            case 1:
                Strike(1);
                return 0.25f;
            case 2:
                if (vfxObject != null) vfxObject.SetActive(false);
                return 1.25f;
            case 3:
                DeactivateSubStrikes();
                return -1f;
            default:
                return -1f;
        }
    }

    private void Strike(int n)
    {
        // SubStrike runs first, so a strike with no matching particle entry still happens.
        if (SubStrike(n) && n < vfxs.Length) vfxs[n]?.Play();
    }
}
