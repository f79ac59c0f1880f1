namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>The earlier companion level tables; kept so old references load, no rule reads them.</summary>
public sealed class CompanionUpgradeDataOld
{
    public int maxCompanionLevel;
}
