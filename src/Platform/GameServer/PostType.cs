/*
 * Names the kinds of post with fixed numbers 0 to 3.
 */
namespace Ziradodu.Platform.GameServer;

public enum PostType
{
    Admin = 0,
    User = 1,
    Rank = 2,
    Coupon = 3,
}
