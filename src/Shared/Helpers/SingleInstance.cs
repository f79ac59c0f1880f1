using Ziradodu.Engine;

namespace Ziradodu.Shared;

/// <summary>
/// The one way a manager claims and lets go of its class's <c>Instance</c>. Each manager keeps its own property;
/// these say who holds it. A destroyed holder never blocks a claim, and only the holder can let go, so a refused
/// second copy that is destroyed later does not clear the first one's claim.
/// </summary>
public static class SingleInstance
{
    /// <summary>First wins: the claimant takes the slot only when no live object holds it. Returns the holder.</summary>
    public static T FirstWins<T>(T? holder, T claimant) where T : EngineObject =>
        EngineObject.IsAlive(holder) ? holder! : claimant;

    /// <summary>Last wins: the newest object takes the slot. Returns the holder.</summary>
    public static T LastWins<T>(T? holder, T claimant) where T : EngineObject => claimant;

    /// <summary>Lets go of the slot if <paramref name="leaving"/> holds it. Returns the holder.</summary>
    public static T? Release<T>(T? holder, T leaving) where T : class =>
        ReferenceEquals(holder, leaving) ? null : holder;
}
