/*
 * Names the companion races in a byte; GetRaceBonusStatValue compares them by equality, so Any is
 * no wildcard there.
 */
namespace Ziradodu.Dovozovo.Runtime.ScriptableObjects;

public enum CompanionRace : byte
{
    Nothing = 0,
    Catus = 1,
    Silvestris = 2,
    Lybica = 3,
    Bieti = 4,
    Margarita = 5,
    Nigripes = 6,
    Chaus = 7,
    Miacis = 8,
    Any = 254,
}
