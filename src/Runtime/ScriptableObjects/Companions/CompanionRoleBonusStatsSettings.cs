/*
 * Lists one role's stat bonuses; GetRoleBonusStatValue uses the first row found for a stat.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionRoleBonusStatsSettings
{
    public CompanionRole role;
    public StatusValueFloat[] bonusStats = Array.Empty<StatusValueFloat>();
}
