using System.Buffers.Binary;
using System.Diagnostics;
using System.Formats.Nrbf;

namespace PetCare.Game.Persistence;

/// <summary>
/// The save file: a <see cref="GameData"/> in the .NET remoting binary format. Saves already on
/// players' machines must keep loading, so the writer lays down the exact 253 bytes every
/// save has always had; the reader accepts any stream of that format whose root is a
/// GameData, matching members by name and never creating types named in the file. A save in
/// the writer's own layout is read straight from its value slots, as the decoder would read it.
/// </summary>
public static class SaveFileFormat
{
    public const int Length = 253;

    private const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";
    private const string GameDataClass = "GameData";
    private const string PlayerDataClass = "PlayerData";

    // Ids in the order the original writer met things: the root, its library, the wallet.
    private const int GameDataId = 1;
    private const int LibraryId = 2;
    private const int PlayerDataId = 3;

    // Member type codes of the format (the decoder keeps its own enumerations of them internal).
    private const byte PrimitiveMember = 0;
    private const byte ClassMember = 4;
    private const byte BooleanPrimitive = 1;
    private const byte Int32Primitive = 8;

    // Where the writer puts the values.
    private const int ActivityAt = 196;
    private const int UnlockAt = 200;
    private const int FlagAt = 209;
    private const int CoinsAt = 248;

    // The writer's layout with every value zero: its saves differ from it in the value slots only.
    private static readonly byte[] Blank = Encode(new GameData());

    public static byte[] Encode(GameData data)
    {
        var bytes = new byte[Length];
        Encode(data, bytes);
        return bytes;
    }

    /// <summary>Writes the save into the first <see cref="Length"/> bytes of <paramref name="bytes"/>.</summary>
    public static void Encode(GameData data, Span<byte> bytes)
    {
        var w = new SaveFileWriter(bytes);

        w.Byte((byte)SerializationRecordType.SerializedStreamHeader);
        w.Int32(GameDataId);  // root
        w.Int32(-1);          // no headers
        w.Int32(1);           // major version
        w.Int32(0);           // minor version

        w.Byte((byte)SerializationRecordType.BinaryLibrary);
        w.Int32(LibraryId);
        w.String(LibraryName);

        w.Byte((byte)SerializationRecordType.ClassWithMembersAndTypes);
        w.Int32(GameDataId);
        w.String(GameDataClass);
        w.Int32(4);
        w.String(nameof(GameData.Activity));
        w.String(nameof(GameData.UnlockActivity));
        w.String(nameof(GameData.m_PlayerData));
        w.String(nameof(GameData.TaskGenerateFirstTime));
        w.Byte(PrimitiveMember);
        w.Byte(PrimitiveMember);
        w.Byte(ClassMember);
        w.Byte(PrimitiveMember);
        w.Byte(Int32Primitive);
        w.Byte(Int32Primitive);
        w.String(PlayerDataClass);
        w.Int32(LibraryId);
        w.Byte(BooleanPrimitive);
        w.Int32(LibraryId);

        w.Int32(data.Activity);
        w.Int32(data.UnlockActivity);
        w.Byte((byte)SerializationRecordType.MemberReference);
        w.Int32(PlayerDataId);
        w.Boolean(data.TaskGenerateFirstTime);

        w.Byte((byte)SerializationRecordType.ClassWithMembersAndTypes);
        w.Int32(PlayerDataId);
        w.String(PlayerDataClass);
        w.Int32(1);
        w.String(nameof(PlayerData.PlayerCoins));
        w.Byte(PrimitiveMember);
        w.Byte(Int32Primitive);
        w.Int32(LibraryId);
        w.Int32(data.m_PlayerData.PlayerCoins);

        w.Byte((byte)SerializationRecordType.MessageEnd);

        Debug.Assert(w.Position == Length);
    }

    /// <summary>Never throws: bytes that yield no GameData come back as damaged, with the reason.</summary>
    public static SaveRead Decode(ReadOnlySpan<byte> bytes)
        => InWritersLayout(bytes) ? SaveRead.Loaded(FromValueSlots(bytes)) : DecodeRecords(bytes.ToArray());

    /// <summary>The decoder's reading of the bytes, whatever their layout.</summary>
    internal static SaveRead DecodeRecords(byte[] bytes)
    {
        try
        {
            var root = NrbfDecoder.Decode(new MemoryStream(bytes, writable: false));
            if (root is not ClassRecord record || record.TypeName.FullName != GameDataClass)
                return SaveRead.Damaged($"the file holds {Describe(root)}, not a {GameDataClass}");
            return SaveRead.Loaded(ToGameData(record));
        }
        catch (Exception error)
        {
            // The bytes are already in memory, so whatever the decoder throws says they are bad.
            return SaveRead.Damaged("the file is not a readable save: " + OneLine(error.Message));
        }
    }

    /// <summary>
    /// Every byte outside the value slots as the writer lays it down, and a flag of 0 or 1: the
    /// decoder would find the same four members there (it is spared its type-name parsing and
    /// tables, some 4 KB each time the game reads its save back).
    /// </summary>
    private static bool InWritersLayout(ReadOnlySpan<byte> bytes) =>
        bytes.Length == Length && bytes[FlagAt] <= 1
        && SameAsBlank(bytes, 0, ActivityAt)
        && SameAsBlank(bytes, UnlockAt + sizeof(int), FlagAt)
        && SameAsBlank(bytes, FlagAt + 1, CoinsAt)
        && SameAsBlank(bytes, CoinsAt + sizeof(int), Length);

    private static bool SameAsBlank(ReadOnlySpan<byte> bytes, int from, int to) => bytes[from..to].SequenceEqual(Blank.AsSpan(from..to));

    private static GameData FromValueSlots(ReadOnlySpan<byte> bytes) => new()
    {
        Activity = BinaryPrimitives.ReadInt32LittleEndian(bytes[ActivityAt..]),
        UnlockActivity = BinaryPrimitives.ReadInt32LittleEndian(bytes[UnlockAt..]),
        m_PlayerData = new PlayerData(BinaryPrimitives.ReadInt32LittleEndian(bytes[CoinsAt..])),
        TaskGenerateFirstTime = bytes[FlagAt] == 1,
    };

    /// <summary>Members are found by name: others are ignored, a missing one keeps its default.</summary>
    private static GameData ToGameData(ClassRecord record) => new()
    {
        Activity = Member(record, nameof(GameData.Activity), 0),
        UnlockActivity = Member(record, nameof(GameData.UnlockActivity), 0),
        m_PlayerData = new PlayerData(Coins(record)),
        TaskGenerateFirstTime = Member(record, nameof(GameData.TaskGenerateFirstTime), false),
    };

    private static int Coins(ClassRecord gameData)
    {
        if (!gameData.HasMember(nameof(GameData.m_PlayerData))) return 0;
        return gameData.GetRawValue(nameof(GameData.m_PlayerData)) switch
        {
            null => 0,
            ClassRecord wallet => Member(wallet, nameof(PlayerData.PlayerCoins), 0),
            _ => throw new FormatException($"{nameof(GameData.m_PlayerData)} is not an object"),
        };
    }

    private static T Member<T>(ClassRecord record, string name, T missing) where T : struct
    {
        if (!record.HasMember(name)) return missing;
        return record.GetRawValue(name) is T value ? value : throw new FormatException($"{name} is not of type {typeof(T).Name}");
    }

    private static string Describe(SerializationRecord root) => root switch
    {
        ClassRecord c => $"a {c.TypeName.FullName}",
        ArrayRecord => "an array",
        _ => "a " + root.RecordType,
    };

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
