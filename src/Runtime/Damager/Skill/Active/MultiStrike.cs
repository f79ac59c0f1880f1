/*
 * Plays the combo as numbered steps: RunStep acts on its index and returns the wait before the
 * next one, a negative value ending the run. Steps 0 to 4 strike, 5 hides the effect and 6
 * switches the sub-strikes off.
 */
using Ziradodu.Engine;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Five rapid strikes around the hero.</summary>
public class MultiStrike : ComboStrikeSkill
{
    public const int StrikeCount = 5;

    public ParticleSystem? vfx;

    public MultiStrike() => delayBetweenStrike = 0.1f;

    protected override float RunStep(int index)
    {
        if (index == 0)
        {
            DeactivateSubStrikes();
            SubStrike(0);
            if (vfxObject != null) vfxObject.SetActive(true);
            vfx?.Play();
            return delayBetweenStrike;
        }
        if (index < StrikeCount)
        {
            SubStrike(index);
            // At the default delay the strikes fall at 0 to 0.4 seconds, the effect hides at 0.65
            // and the cleanup comes at 1.4.
            return index < StrikeCount - 1 ? delayBetweenStrike : 0.25f;
        }
        if (index == StrikeCount)
        {
            if (vfxObject != null) vfxObject.SetActive(false);
            return 0.75f;
        }
        DeactivateSubStrikes();
        return -1f;
    }
}
