namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

/// <summary>A new player's starting values. Only the starting values and the ticket caps are applied by the game.</summary>
public sealed class PlayerGlobalSettings
{
    public int baseLevel = 1;
    public int maxLevel;
    public ulong baseExp;
    public ulong maxExp;
    public int baseStatPoints;
    public int maxStatPoints;
    public ulong baseGold;
    public ulong maxGold;
    public ulong basePremium1;
    public ulong maxPremium1;
    public ulong basePremium2;
    public ulong maxPremium2;
    public ulong baseVevodev;
    public ulong maxVevodev;
    public ulong baseSoulStone;
    public ulong maxSoulStone;
    public int[] baseDungeonKeys = Array.Empty<int>();
    public int[] maxDungeonKeys = Array.Empty<int>();
    public ulong baseDice;
    public ulong maxDice;
    public int[] baseBasicSummonTickets = Array.Empty<int>();
    public int[] maxBasicSummonTickets = Array.Empty<int>();
}
