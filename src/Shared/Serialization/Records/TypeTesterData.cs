/*
 * Tester kind stored as one byte; a default value reads as None.
 */
namespace Ziradodu.Dovozovo.Runtime.Database;

public enum TypeTesterData : byte
{
    None = 0,
    ClosedBeta = 1,
    OpenBeta = 2,
}
