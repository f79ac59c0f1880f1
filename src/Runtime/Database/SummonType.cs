namespace Ziradodu.Dovozovo.Runtime.Database;

/// <summary>What a summon draws. Ticket slots are the value less one; the claimed-reward key spells the member name.</summary>
public enum SummonType : byte
{
    Nothing = 0,
    Weapon = 1,
    Armory = 2,
    Companion = 3,
    Any = 254,
}
