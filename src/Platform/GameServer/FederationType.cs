/*
 * Sign-in providers whose lower-cased names prefix stored login keys, so renaming one orphans its
 * accounts.
 */
namespace Ziradodu.Platform.GameServer;

public enum FederationType
{
    Google = 0,
    Facebook = 1,
    Apple = 2,
}
