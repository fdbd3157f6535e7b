/*
 * Writes the records of a stream one after another into memory, exactly in the order of the calls,
 * and returns the bytes from ToArray. A usual chain is Header, Library, the Class records and End,
 * with each method returning the builder. Nothing is checked, neither ids nor order nor a missing
 * End, which is what lets tests build cycles, dangling references and repeated ids. Numbers go out
 * little-endian and strings with a length prefix, as BinaryWriter does it.
 */
using System.Text;

namespace PetCare.Tests.Persistence;

/// <summary>Hand-builds streams of the remoting binary format, for saves our own writer never makes.</summary>
internal sealed class NrbfBuilder
{
    public const string GameLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly MemoryStream _bytes = new();
    private readonly BinaryWriter _w;

    public NrbfBuilder() => _w = new BinaryWriter(_bytes, Encoding.UTF8);

    /// <summary>A member of a class record: its type information and its value.</summary>
    public abstract record Member(string Name)
    {
        /// <summary>
        /// Class writes this byte for its members in one run and what WriteTypeInfo adds in a later
        /// run, so the two must agree: 0 is followed by one byte for the primitive type, 4 by a
        /// class name and library id, 1 by nothing.
        /// </summary>
        public abstract byte BinaryType { get; }

        public abstract void WriteTypeInfo(BinaryWriter w);

        public abstract void WriteValue(BinaryWriter w);
    }

    public sealed record IntMember(string Name, int Value) : Member(Name)
    {
        public override byte BinaryType => 0;
        public override void WriteTypeInfo(BinaryWriter w) => w.Write((byte)8);
        public override void WriteValue(BinaryWriter w) => w.Write(Value);
    }

    public sealed record BoolMember(string Name, bool Value) : Member(Name)
    {
        public override byte BinaryType => 0;
        public override void WriteTypeInfo(BinaryWriter w) => w.Write((byte)1);
        public override void WriteValue(BinaryWriter w) => w.Write(Value);
    }

    public sealed record StringMember(string Name, int ObjectId, string Value) : Member(Name)
    {
        public override byte BinaryType => 1;
        public override void WriteTypeInfo(BinaryWriter w) { }
        public override void WriteValue(BinaryWriter w)
        {
            // A string value is a record of its own with an object id, so that id must differ from
            // the other ids in a valid stream.
            w.Write((byte)6);
            w.Write(ObjectId);
            w.Write(Value);
        }
    }

    /// <summary>A reference to a class record written later in the stream.</summary>
    public sealed record RefMember(string Name, string ClassName, int LibraryId, int ObjectId) : Member(Name)
    {
        public override byte BinaryType => 4;
        public override void WriteTypeInfo(BinaryWriter w)
        {
            w.Write(ClassName);
            w.Write(LibraryId);
        }
        public override void WriteValue(BinaryWriter w)
        {
            // Only the id is written. The object is a separate Class call with the same id, and
            // leaving it out gives a reference to nothing.
            w.Write((byte)9);
            w.Write(ObjectId);
        }
    }

    /// <summary>
    /// Takes 17 bytes: one tag and four integers. The root id must be the id of the record meant as
    /// the root, 1 by default.
    /// </summary>
    public NrbfBuilder Header(int rootId = 1)
    {
        _w.Write((byte)0);
        _w.Write(rootId);
        _w.Write(-1);
        _w.Write(1);
        _w.Write(0);
        return this;
    }

    public NrbfBuilder Library(int id, string name = GameLibrary)
    {
        _w.Write((byte)12);
        _w.Write(id);
        _w.Write(name);
        return this;
    }

    /// <summary>
    /// Members are laid out by column, not one by one: the names, then the type bytes, the type
    /// details, the library id and last the values. The loops cannot be merged without changing the
    /// format.
    /// </summary>
    public NrbfBuilder Class(int id, string name, int libraryId, params Member[] members)
    {
        _w.Write((byte)5);
        _w.Write(id);
        _w.Write(name);
        _w.Write(members.Length);
        foreach (var m in members) _w.Write(m.Name);
        foreach (var m in members) _w.Write(m.BinaryType);
        foreach (var m in members) m.WriteTypeInfo(_w);
        _w.Write(libraryId);
        foreach (var m in members) m.WriteValue(_w);
        return this;
    }

    /// <summary>
    /// Adds bytes as they are, for records that have no method here, such as a string as root.
    /// </summary>
    public NrbfBuilder Raw(params byte[] bytes)
    {
        _w.Write(bytes);
        return this;
    }

    public NrbfBuilder End()
    {
        _w.Write((byte)11);
        return this;
    }

    public byte[] ToArray()
    {
        _w.Flush();
        return _bytes.ToArray();
    }

    /// <summary>A GameData with its wallet, in the layout and order the game writes.</summary>
    public static byte[] GameData(int activity, int unlock, int coins, bool flag, string library = GameLibrary)
        => new NrbfBuilder().Header().Library(2, library)
            .Class(1, "GameData", 2,
                new IntMember("Activity", activity),
                new IntMember("UnlockActivity", unlock),
                new RefMember("m_PlayerData", "PlayerData", 2, 3),
                new BoolMember("TaskGenerateFirstTime", flag))
            .Class(3, "PlayerData", 2, new IntMember("PlayerCoins", coins))
            .End().ToArray();
}
