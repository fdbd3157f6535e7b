/*
 * Pins the save format byte by byte and checks the reader against it. The writer's output is
 * compared with a table of fixed rows, with raw values at their offsets, with a hand-built stream
 * and with what NrbfDecoder reads from it. The reader is then given its own writer's bytes, valid
 * streams in other layouts and streams that hold no usable GameData. Record and AssertRecord are
 * shared with the other save tests, so a change to them reaches further than this class.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Text;
using PetCare.Game.Persistence;

namespace PetCare.Tests.Persistence;

public class SaveFileLayoutTests
{
    private static byte[] I32(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        return b;
    }

    /// <summary>
    /// The prefix is a single byte and counts characters, so this suits only ASCII text shorter
    /// than 128. The longest here, the library name, has 70.
    /// </summary>
    private static byte[] Text(string s) => [(byte)s.Length, .. Encoding.UTF8.GetBytes(s)];

    /// <summary>The fixed rows of the file's byte table, transcribed from it rather than from the writer.</summary>
    public static TheoryData<int, byte[], string> FixedRows => new()
    {
        { 0, [0x00], "stream header" },
        { 1, I32(1), "root id" },
        { 5, I32(-1), "header id" },
        { 9, I32(1), "major version" },
        { 13, I32(0), "minor version" },
        { 17, [0x0C], "binary library" },
        { 18, I32(2), "library id" },
        { 22, Text("Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"), "library name" },
        { 93, [0x05], "class with members and types" },
        { 94, I32(1), "GameData id" },
        { 98, Text("GameData"), "class name" },
        { 107, I32(4), "member count" },
        { 111, Text("Activity"), "member 1" },
        { 120, Text("UnlockActivity"), "member 2" },
        { 135, Text("m_PlayerData"), "member 3" },
        { 148, Text("TaskGenerateFirstTime"), "member 4" },
        { 170, [0, 0, 4, 0], "binary types" },
        { 174, [8, 8], "Int32, Int32" },
        { 176, Text("PlayerData"), "class of member 3" },
        { 187, I32(2), "library of member 3" },
        { 191, [1], "Boolean" },
        { 192, I32(2), "library of GameData" },
        { 204, [0x09], "member reference" },
        { 205, I32(3), "referenced id" },
        { 210, [0x05], "class with members and types" },
        { 211, I32(3), "PlayerData id" },
        { 215, Text("PlayerData"), "class name" },
        { 226, I32(1), "member count" },
        { 230, Text("PlayerCoins"), "member name" },
        { 242, [0], "primitive" },
        { 243, [8], "Int32" },
        { 244, I32(2), "library id" },
        { 252, [0x0B], "message end" },
    };

    /// <summary>
    /// The rows leave out the places that vary: 196 to 203 for the two activity numbers, 209 for
    /// the flag and 248 to 251 for the coins.
    /// </summary>
    [Theory]
    [MemberData(nameof(FixedRows))]
    public void Every_save_carries_the_fixed_rows_of_the_layout(int offset, byte[] expected, string meaning)
    {
        // Two records with different values, so a row that reached into a value slot would fail
        // for at least one of them.
        foreach (var data in new[] { new GameData(), Record(7, 9, -12345, true) })
        {
            var bytes = SaveFileFormat.Encode(data);
            // The length is the same for any values, as numbers and the flag have a fixed width:
            // the end mark at offset 252 is the last byte.
            Assert.Equal(253, bytes.Length);
            Assert.True(expected.AsSpan().SequenceEqual(bytes.AsSpan(offset, expected.Length)), $"{meaning} at offset {offset}");
        }
    }

    /// <summary>
    /// Integers stand with the low byte first: 250 is FA 00 00 00 and int.MinValue is 00 00 00 80.
    /// The coins come last, after the flag, because the wallet is a record of its own behind
    /// GameData.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false, "00000000", "00000000", "00", "00000000")]
    [InlineData(3, 3, 250, false, "03000000", "03000000", "00", "FA000000")]
    [InlineData(1, 8, -1, true, "01000000", "08000000", "01", "FFFFFFFF")]
    [InlineData(0, 0, int.MinValue, false, "00000000", "00000000", "00", "00000080")]
    public void Values_stand_raw_at_their_offsets(int activity, int unlock, int coins, bool flag, string at196, string at200, string at209, string at248)
    {
        var bytes = SaveFileFormat.Encode(Record(activity, unlock, coins, flag));

        Assert.Equal(at196, Convert.ToHexString(bytes, 196, 4));
        Assert.Equal(at200, Convert.ToHexString(bytes, 200, 4));
        Assert.Equal(at209, Convert.ToHexString(bytes, 209, 1));
        Assert.Equal(at248, Convert.ToHexString(bytes, 248, 4));
    }

    [Fact]
    public void Our_bytes_decode_with_the_reference_reader_to_the_same_record()
    {
        var bytes = SaveFileFormat.Encode(Record(3, 5, -250, true));

        // NrbfDecoder knows nothing of the game's writer, so a mistake made alike in our writer
        // and reader would still show here.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes), out var records));
        Assert.Equal("GameData", root.TypeName.FullName);
        Assert.Equal("Assembly-CSharp", root.TypeName.AssemblyName!.Name);
        Assert.Equal(["Activity", "UnlockActivity", "m_PlayerData", "TaskGenerateFirstTime"], root.MemberNames);
        Assert.Equal(3, root.GetInt32("Activity"));
        Assert.Equal(5, root.GetInt32("UnlockActivity"));
        Assert.True(root.GetBoolean("TaskGenerateFirstTime"));
        var wallet = root.GetClassRecord("m_PlayerData")!;
        Assert.Equal("PlayerData", wallet.TypeName.FullName);
        Assert.Equal(-250, wallet.GetInt32("PlayerCoins"));
        Assert.Equal(3, records.Count);  // the two objects and their library, nothing else
    }

    [Fact]
    public void The_reader_takes_back_what_the_writer_wrote()
    {
        var written = Record(4, 6, 1234, true);
        var read = SaveFileFormat.Decode(SaveFileFormat.Encode(written));

        AssertRecord(read, 4, 6, 1234, true);
        // The wallet has to be built from the bytes, not carried over from the object that was
        // written.
        Assert.NotSame(written.m_PlayerData, read.Data!.m_PlayerData);
    }

    /// <summary>A save in the writer's layout is read from its value slots: each bit of one flipped in turn reads as the decoder reads it.</summary>
    [Fact]
    public void A_save_read_from_its_value_slots_is_what_the_decoder_makes_of_it()
    {
        var good = SaveFileFormat.Encode(Record(3, 5, -250, true));
        // -1 stands for the untouched save; the 253 * 8 = 2024 flips follow.
        for (var bit = -1; bit < good.Length * 8; bit++)
        {
            var bytes = (byte[])good.Clone();
            if (bit >= 0) bytes[bit / 8] ^= (byte)(1 << (bit % 8));

            var read = SaveFileFormat.Decode(bytes);
            // Decode may take the values straight from their slots, while DecodeRecords goes
            // through the records. They must agree on outcome, reason and values, or a save would
            // read differently depending on the path. Bit 1568, for example, is the lowest bit of
            // byte 196: Activity turns from 3 to 2, and both must load it.
            var decoded = SaveFileFormat.DecodeRecords(bytes);

            Assert.True(read.Outcome == decoded.Outcome && read.Problem == decoded.Problem, $"bit {bit}: {read.Outcome} ({read.Problem}), the decoder {decoded.Outcome} ({decoded.Problem})");
            Assert.Equal(Values(decoded.Data), Values(read.Data));
        }
    }

    /// <summary>
    /// Puts the four values in a tuple, which compares by content, where two GameData objects would
    /// be different instances. No record becomes null, so two failed reads also count as equal.
    /// </summary>
    private static (int, int, int, bool)? Values(GameData? data)
        => data is null ? null : (data.Activity, data.UnlockActivity, data.m_PlayerData.PlayerCoins, data.TaskGenerateFirstTime);

    /// <summary>
    /// Ties the builder to the writer: if a tag, id or order changes in one alone, this fails, and
    /// the other hand-built streams can no longer be taken as the game's format.
    /// </summary>
    [Fact]
    public void A_hand_built_save_in_the_games_layout_is_the_same_bytes_as_ours()
        => Assert.Equal(NrbfBuilder.GameData(3, 3, 250, false), SaveFileFormat.Encode(Record(3, 3, 250, false)));

    public static TheoryData<string, byte[], int, int, int, bool> ReadableStreams => new()
    {
        {
            "another assembly version",
            NrbfBuilder.GameData(2, 4, 99, true, "Assembly-CSharp, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null"),
            2, 4, 99, true
        },
        {
            "reordered and extra members",
            new NrbfBuilder().Header().Library(2)
                .Class(1, "GameData", 2,
                    new NrbfBuilder.BoolMember("TaskGenerateFirstTime", true),
                    new NrbfBuilder.StringMember("Nickname", 4, "Polly"),
                    new NrbfBuilder.RefMember("m_PlayerData", "PlayerData", 2, 3),
                    new NrbfBuilder.IntMember("UnlockActivity", 7),
                    new NrbfBuilder.IntMember("Bonus", 42),
                    new NrbfBuilder.IntMember("Activity", 5))
                .Class(3, "PlayerData", 2, new NrbfBuilder.IntMember("Gems", 8), new NrbfBuilder.IntMember("PlayerCoins", 640))
                .End().ToArray(),
            5, 7, 640, true
        },
        {
            "missing members keep their defaults",
            new NrbfBuilder().Header().Library(2)
                .Class(1, "GameData", 2, new NrbfBuilder.IntMember("Activity", 2))
                .End().ToArray(),
            2, 0, 0, false
        },
    };

    [Theory]
    [MemberData(nameof(ReadableStreams))]
    public void Other_writers_saves_are_read_by_member_name(string kind, byte[] stream, int activity, int unlock, int coins, bool flag)
    {
        var read = SaveFileFormat.Decode(stream);

        // Checked before the values, so that a refusal shows the reader's reason and not just a
        // missing record.
        Assert.True(read.Outcome == SaveReadOutcome.Loaded, $"{kind}: {read.Problem}");
        AssertRecord(read, activity, unlock, coins, flag);
    }

    /// <summary>
    /// Several of these decode well but hold the wrong thing. The class name must match in full, so
    /// "Cheats.GameData" is refused, and a member of the wrong type makes the save damaged, where a
    /// missing one would only take its default. The cut at 200 comes after Activity and before
    /// UnlockActivity.
    /// </summary>
    public static TheoryData<string, byte[]> StreamsWithoutAGameData => new()
    {
        { "another root class", new NrbfBuilder().Header().Library(2).Class(1, "PlayerData", 2, new NrbfBuilder.IntMember("PlayerCoins", 5)).End().ToArray() },
        { "a namespaced GameData", new NrbfBuilder().Header().Library(2).Class(1, "Cheats.GameData", 2, new NrbfBuilder.IntMember("Activity", 5)).End().ToArray() },
        { "a member of the wrong type", new NrbfBuilder().Header().Library(2).Class(1, "GameData", 2, new NrbfBuilder.StringMember("Activity", 2, "three")).End().ToArray() },
        { "a wallet that is not an object", new NrbfBuilder().Header().Library(2).Class(1, "GameData", 2, new NrbfBuilder.IntMember("m_PlayerData", 5)).End().ToArray() },
        { "a string as root", new NrbfBuilder().Header().Raw(6, 1, 0, 0, 0, 3, (byte)'a', (byte)'b', (byte)'c').End().ToArray() },
        { "cut short", SaveFileFormat.Encode(new GameData())[..200] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(StreamsWithoutAGameData))]
    public void A_stream_without_a_GameData_gives_a_reason_and_no_record(string kind, byte[] stream)
    {
        var read = SaveFileFormat.Decode(stream);

        Assert.Equal(SaveReadOutcome.Damaged, read.Outcome);
        Assert.Null(read.Data);
        Assert.False(string.IsNullOrWhiteSpace(read.Problem), kind);
        // The reason has to fit on one line, as the show command prints a single line of error for
        // such a file.
        Assert.DoesNotContain('\n', read.Problem);
    }

    /// <summary>
    /// Takes the values in the order activity, unlock, coins, flag, the same as AssertRecord. The
    /// wallet is new on each call, so records never share one.
    /// </summary>
    internal static GameData Record(int activity, int unlock, int coins, bool flag)
        => new() { Activity = activity, UnlockActivity = unlock, m_PlayerData = new PlayerData(coins), TaskGenerateFirstTime = flag };

    internal static void AssertRecord(SaveRead read, int activity, int unlock, int coins, bool flag)
    {
        // Fails on null, so a read that gave no record is reported here before its values are
        // compared. The outcome is not looked at.
        var data = Assert.IsType<GameData>(read.Data);
        Assert.Equal((activity, unlock, coins, flag), (data.Activity, data.UnlockActivity, data.m_PlayerData.PlayerCoins, data.TaskGenerateFirstTime));
    }
}
