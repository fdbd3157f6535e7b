/*
 * Yields damaged save files lazily, each with a text naming its damage for the failure message.
 * Most groups cut, flip or overwrite parts of one good 253-byte save, using offsets that
 * SaveFileLayoutTests also lists; the arrays borrow only its header, and the reference cycles are
 * built with NrbfBuilder. If the layout of a save changes, the offsets here must change with it,
 * or the damage lands in the wrong field. A few results are still readable, so a caller must ask
 * the reader which ones count as damaged.
 */
using System.Buffers.Binary;
using PetCare.Game.Persistence;

namespace PetCare.Tests.Persistence;

/// <summary>Some thousands of broken save files, made from a good one and by hand.</summary>
internal static class CorruptSaves
{
    /// <summary>Where a length-prefixed string starts in a save.</summary>
    private static readonly int[] StringOffsets = [22, 98, 111, 120, 135, 148, 176, 215, 230];

    private static readonly byte[] Good = SaveFileFormat.Encode(SaveFileLayoutTests.Record(3, 3, 250, true));

    public static IEnumerable<(string Kind, byte[] Bytes)> All()
        => Truncations().Concat(BitFlips()).Concat(RandomBytes()).Concat(HugeLengths()).Concat(HugeArrays()).Concat(Cycles());

    private static IEnumerable<(string, byte[])> Truncations()
    {
        // Lengths run from 0, an empty file, to 252, which lacks only the final byte.
        for (var length = 0; length < Good.Length; length++) yield return ($"cut to {length} bytes", Good[..length]);
    }

    private static IEnumerable<(string, byte[])> BitFlips()
    {
        for (var bit = 0; bit < Good.Length * 8; bit++)
        {
            var bytes = (byte[])Good.Clone();
            // Bit 9, for example, is byte 1 and mask 2. The copy above keeps Good whole for the
            // other kinds.
            bytes[bit / 8] ^= (byte)(1 << (bit % 8));
            yield return ($"bit {bit} flipped", bytes);
        }
    }

    private static IEnumerable<(string, byte[])> RandomBytes()
    {
        // The fixed seed gives the same files on each run, so "random 17" can be made again.
        // Adding or moving a call to random changes the files after it.
        var random = new Random(20240613);
        for (var i = 0; i < 400; i++)
        {
            var bytes = new byte[random.Next(1, 600)];
            random.NextBytes(bytes);
            yield return ($"random {i}", bytes);
        }
        for (var i = 0; i < 400; i++)
        {
            // A sound start, so the decoder gets past the header before the noise.
            var keep = random.Next(17, 200);
            var bytes = new byte[keep + random.Next(1, 300)];
            random.NextBytes(bytes);
            // Laid over the noise last, so the first 17 to 199 bytes are those of the good save.
            Good.AsSpan(0, keep).CopyTo(bytes);
            yield return ($"good {keep} bytes then noise {i}", bytes);
        }
    }

    private static IEnumerable<(string, byte[])> HugeLengths()
    {
        foreach (var offset in StringOffsets)
        {
            // A string length is stored seven bits to a byte, low bits first, and a set high bit
            // means more follows. FF FF FF FF 0F is therefore 4,294,967,295, and with 07 at the
            // end it is int.MaxValue. The lengths in Good take one byte each, which is why the
            // tail resumes at offset + 1.
            yield return ($"string at {offset} claims 4 GiB", [.. Good[..offset], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. Good[(offset + 1)..]]);
            yield return ($"string at {offset} claims 2 GiB", [.. Good[..offset], 0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. Good[(offset + 1)..]]);
            yield return ($"string at {offset} has an endless length", [.. Good[..offset], .. Enumerable.Repeat((byte)0xFF, 12), .. Good[(offset + 1)..]]);
        }
        // 107 holds the member count of GameData and 226 that of PlayerData.
        foreach (var offset in new[] { 107, 226 })
            foreach (var count in new[] { int.MaxValue, int.MinValue, -1, 1 << 20 })
                yield return ($"member count {count} at {offset}", WithInt32(offset, count));
        // These hold the root, library and object ids and the one reference, so a changed id
        // leaves a link that no longer matches or a value out of range.
        foreach (var offset in new[] { 1, 18, 94, 187, 192, 205, 211, 244 })
            foreach (var id in new[] { 0, -1, int.MaxValue, int.MinValue })
                yield return ($"id {id} at {offset}", WithInt32(offset, id));
    }

    private static IEnumerable<(string, byte[])> HugeArrays()
    {
        // Few bytes follow each claimed length, so a reader that reserves room before checking
        // would be caught by the memory limit.
        foreach (var length in new[] { int.MaxValue, 1 << 28, -1 })
        {
            yield return ($"primitive array of {length}", Root([15, .. Int32(1), .. Int32(length), 8, 1, 2, 3, 4]));
            yield return ($"object array of {length}", Root([16, .. Int32(1), .. Int32(length), 10, 10]));
            yield return ($"string array of {length}", Root([17, .. Int32(1), .. Int32(length), 10]));
            // The array itself has only 4 slots; it is the run of nulls inside it that claims the
            // huge length.
            yield return ($"nulls {length}", Root([16, .. Int32(1), .. Int32(4), 14, .. Int32(length)]));
            yield return ($"rank {length} array", Root([7, .. Int32(1), 2, .. Int32(length), .. Int32(length), .. Int32(length), 0, 8]));
        }
    }

    private static IEnumerable<(string, byte[])> Cycles()
    {
        yield return ("the wallet is the save itself", new NrbfBuilder().Header().Library(2)
            .Class(1, "GameData", 2, new NrbfBuilder.IntMember("Activity", 1), new NrbfBuilder.RefMember("m_PlayerData", "GameData", 2, 1))
            .End().ToArray());
        yield return ("the wallet points back at the save", new NrbfBuilder().Header().Library(2)
            .Class(1, "GameData", 2, new NrbfBuilder.RefMember("m_PlayerData", "PlayerData", 2, 3))
            .Class(3, "PlayerData", 2, new NrbfBuilder.RefMember("Owner", "GameData", 2, 1), new NrbfBuilder.IntMember("PlayerCoins", 9))
            .End().ToArray());
        yield return ("a reference to nothing", new NrbfBuilder().Header().Library(2)
            .Class(1, "GameData", 2, new NrbfBuilder.RefMember("m_PlayerData", "PlayerData", 2, 9))
            .End().ToArray());
        yield return ("one id twice", new NrbfBuilder().Header().Library(2)
            .Class(1, "GameData", 2, new NrbfBuilder.RefMember("m_PlayerData", "PlayerData", 2, 3))
            .Class(3, "PlayerData", 2, new NrbfBuilder.IntMember("PlayerCoins", 9))
            .Class(3, "PlayerData", 2, new NrbfBuilder.IntMember("PlayerCoins", 10))
            .End().ToArray());
        // GameData points to 3, 3 to 4, and 4 back to 3, so following Next has no end.
        yield return ("a chain of wallets", new NrbfBuilder().Header().Library(2)
            .Class(1, "GameData", 2, new NrbfBuilder.RefMember("m_PlayerData", "PlayerData", 2, 3))
            .Class(3, "PlayerData", 2, new NrbfBuilder.RefMember("Next", "PlayerData", 2, 4))
            .Class(4, "PlayerData", 2, new NrbfBuilder.RefMember("Next", "PlayerData", 2, 3))
            .End().ToArray());
        yield return ("no message end", Good[..^1]);
        yield return ("two saves in one", [.. Good[..^1], .. Good]);
    }

    /// <summary>
    /// The first 17 bytes are the stream header, which names 1 as the root id. The record passed in
    /// must therefore carry id 1 to be taken as the root.
    /// </summary>
    private static byte[] Root(byte[] record) => [.. Good[..17], .. record, 11];

    private static byte[] Int32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    private static byte[] WithInt32(int offset, int value)
    {
        var bytes = (byte[])Good.Clone();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }
}
