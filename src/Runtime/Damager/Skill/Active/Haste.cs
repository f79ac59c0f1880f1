using Ziradodu.Dovozovo.Runtime.Core;

namespace Ziradodu.Dovozovo.Runtime.Damager;

/// <summary>Raises the hero's movement speed increase for the skill time.</summary>
public class Haste : StatBuffSkill
{
    protected override FloatStatus BuffedStat(Status status) => status.incMovementSpeed;

    protected override StatusType ReportedStatus => StatusType.IncreaseMovementSpeed;
}
