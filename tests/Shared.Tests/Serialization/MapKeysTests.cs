/*
 * Looks up each name in a MapKeys built from the whole list, then alters one byte at a time or
 * drops the last, expecting the name's index for the exact key and -1 otherwise.
 */
using System.Text;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Shared.Tests.Serialization;

public class MapKeysTests
{
    /// <summary>
    /// Lengths are 1 to 9, 17, 24, 25, 28 and 31 bytes. A name's position is the result Find must
    /// return.
    /// </summary>
    private static readonly string[] Names = ["A", "ID", "Lvl", "Code", "Email", "UserID", "Created", "Nickname", "Timestamp", "IncreaseSkillBookDropRateLvl",
        "SeventeenBytesKey", "TwentyFourBytesLongKeyAb", "TwentyFiveBytesLongKeyAbc", "ThirtyOneBytesLongKeyForTheMaps"];

    // Every byte of a key takes part in the match, whatever its length.
    [Fact]
    public void A_key_matches_only_with_every_byte_equal()
    {
        var keys = new MapKeys(Names);
        for (var member = 0; member < Names.Length; member++)
        {
            var key = Encoding.UTF8.GetBytes(Names[member]);
            Assert.Equal(member, keys.Find(key));
            for (var at = 0; at < key.Length; at++)
            {
                var changed = (byte[])key.Clone();
                // Flipping 0x20 swaps the case of an ASCII letter, so "ID" becomes "iD", which is
                // no other name in the list.
                changed[at] ^= 0x20;
                Assert.True(keys.Find(changed) == -1, Names[member] + " matched with byte " + at + " changed");
            }
            Assert.Equal(-1, keys.Find(key.AsSpan(0, key.Length - 1)));
        }
        Assert.Equal(-1, keys.Find(ReadOnlySpan<byte>.Empty));
    }
}
