/*
 * Lists one race's stat bonuses; GetRaceBonusStatValue uses the first row found for a stat.
 */
using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public sealed class CompanionRaceBonusStatsSettings
{
    public CompanionRace race;
    public StatusValueFloat[] bonusStats = Array.Empty<StatusValueFloat>();
}
