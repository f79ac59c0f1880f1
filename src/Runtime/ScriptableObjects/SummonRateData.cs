namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>One rate tier of a summon kind, reached after a number of summons.</summary>
public sealed class SummonRateData
{
    public int summonCountRequired;
}
