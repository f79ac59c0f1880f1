/*
 * Feeds damaged MessagePack input to the database options for each type in FormatterTypes. Seeds
 * builds valid encodings of a type, Mutate damages a copy of one, and RandomBytes supplies input
 * with no valid origin. The single theory mixes both sources over a fixed number of rounds per
 * type and lets only MessagePackSerializationException pass.
 */
using MessagePack;
using Ziradodu.Dovozovo.Runtime.Database;
using Ziradodu.Shared.Serialization;

namespace Ziradodu.Shared.Tests.Serialization;

/// <summary>
/// Replies come from the network: whatever the bytes, decoding ends with a value or the serializer's error,
/// never another exception, a crash or a hang.
/// </summary>
public class FuzzTests
{
    private const int RoundsPerType = 400;

    public static IEnumerable<object[]> Types() => FormatterTypes.All().Select(t => new object[] { t });

    [Theory]
    [MemberData(nameof(Types))]
    public void Random_and_mutated_bytes_fail_cleanly(Type type)
    {
        // The seed comes from the lengths of the type's names, not from the clock or a hash code,
        // so a failing round comes back on the next run. Types with equal lengths share a random
        // sequence but start from different seed bytes.
        var random = new System.Random(type.FullName!.Length * 7919 + type.Name.Length);
        // At least one seed is needed: with an empty list, random.Next(0) gives 0 and the index
        // throws outside the try block.
        var seeds = Seeds(type).ToList();
        for (var round = 0; round < RoundsPerType; round++)
        {
            // Rounds 0, 4, 8 and so on use random bytes: 100 of the 400, leaving 300 mutations of
            // valid input.
            var bytes = round % 4 == 0 ? RandomBytes(random) : Mutate(seeds[random.Next(seeds.Count)], random);
            try
            {
                MessagePackSerializer.Deserialize(type, bytes, DatabaseSerializerOptions.Default);
            }
            catch (MessagePackSerializationException)
            {
            }
            catch (Exception other)
            {
                // The hex dump holds the exact input, so a failure can be replayed without running
                // the rounds before it.
                Assert.Fail($"{type.Name} on {Convert.ToHexString(bytes)}: {other}");
            }
        }
    }

    private static byte[] RandomBytes(System.Random random)
    {
        // The upper bound is exclusive, so lengths run from 0 to 47 and empty input is tried as
        // well.
        var bytes = new byte[random.Next(0, 48)];
        random.NextBytes(bytes);
        // Lean towards map and array headers so the formatters get past their first byte.
        if (bytes.Length > 0 && random.Next(2) == 0) bytes[0] = (byte)(0x80 | random.Next(0x20));
        return bytes;
    }

    private static byte[] Mutate(byte[] seed, System.Random random)
    {
        var bytes = seed.ToList();
        // Makes one to three edits. Each picks its position from the current length, and the count
        // check ends the loop once a truncation at position 0 has emptied the list, where indexing
        // would throw.
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                // Flipping one bit always changes the byte, whereas the overwrite in the next case
                // may draw the value already there.
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1: bytes[at] = (byte)random.Next(256); break;
                case 2: bytes.RemoveRange(at, bytes.Count - at); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                // Repeats a run of one to eight bytes in place, cut short at the end of the list.
                // With 10 bytes and position 7, at most 3 are repeated.
                default: bytes.InsertRange(at, bytes.GetRange(at, Math.Min(random.Next(1, 9), bytes.Count - at))); break;
            }
        }
        return bytes.ToArray();
    }

    // Valid encodings of the type to mutate: a filled value where the samples have one, and the zero value.
    private static IEnumerable<byte[]> Seeds(Type type)
    {
        var options = DatabaseSerializerOptions.Default;
        var samples = Samples.All().Select(s => s[1]).ToList();
        // The item type for arrays and ReadOnlyMemory, null for the rest. Both kinds share one
        // seed because the memory is seeded with the encoding of an array of the same items.
        var element = type.IsArray ? type.GetElementType()! : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ReadOnlyMemory<>) ? type.GetGenericArguments()[0] : null;
        if (type.IsEnum) yield return [0x05];
        else if (type == FormatterTypes.Row) yield return MessagePackSerializer.Serialize(Samples.Reply().Data![0], options);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) yield return MessagePackSerializer.Serialize(Samples.Reply().Data, options);
        else if (element != null)
        {
            // The zero value is appended, so the array has an item even when the samples hold none
            // of this type.
            var items = samples.Where(s => s.GetType() == element).Append(Activator.CreateInstance(element)!).ToArray();
            // The samples are boxed in an object array. Array.Copy unboxes them into an array of
            // the real element type, which the serializer needs to pick the matching formatter.
            var array = Array.CreateInstance(element, items.Length);
            Array.Copy(items, array, items.Length);
            yield return MessagePackSerializer.Serialize(array.GetType(), array, options);
        }
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(DataOutMessage<>))
        {
            var record = type.GetGenericArguments()[0];
            var filled = samples.FirstOrDefault(s => s.GetType() == record) ?? Activator.CreateInstance(record)!;
            var message = Activator.CreateInstance(type, "u1", Samples.Token, filled, filled)!;
            yield return MessagePackSerializer.Serialize(type, message, options);
        }
        else
        {
            foreach (var sample in samples.Where(s => s.GetType() == type))
                yield return MessagePackSerializer.Serialize(type, sample, options);
        }
        // Enums are left out because they already have their one-byte seed. For a record without a
        // sample this line gives the only seed.
        if (type.IsValueType && !type.IsEnum) yield return MessagePackSerializer.Serialize(type, Activator.CreateInstance(type), options);
    }
}
