using Ziradodu.Engine;
namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Multiplies the gold the player gains by 1 + the level's value (parameter 0) for the level's time (parameter 1).</summary>
public class WealthVision : ActiveSkillOld
{
    private static int activeCasts { get => activeCastsSlot.value; set => activeCastsSlot.value = value; }
    private static readonly WorldSlot<int> activeCastsSlot = new();
    private bool isRaising;

    /// <summary>Receives the gold multiplier: raised at a cast, back to 1 when the last running cast ends.</summary>
    public static Action<float>? OnGoldMultiplierUpdated { get => onGoldMultiplierUpdatedSlot.value; set => onGoldMultiplierUpdatedSlot.value = value; }
    private static readonly WorldSlot<Action<float>?> onGoldMultiplierUpdatedSlot = new();

    public static bool IsAnyCastActive => activeCasts > 0;

    public override void Execute()
    {
        FillCaster();
        var seconds = ValueOfParameter(1);
        Follow(BuffAnchor);
        if (!isRaising)
        {
            isRaising = true;
            activeCasts++;
        }
        OnGoldMultiplierUpdated?.Invoke(1f + ValueOfParameter(0));
        BaseExecute(seconds);
    }

    protected override void OnSkillEnd()
    {
        if (isRaising)
        {
            isRaising = false;
            activeCasts = Math.Max(0, activeCasts - 1);
            if (activeCasts == 0) OnGoldMultiplierUpdated?.Invoke(1f);
        }
        base.OnSkillEnd();
    }

    internal static void ResetActiveCasts() => activeCasts = 0;
}
