using System.Buffers.Binary;
using System.Text;

namespace PetCare.Game.Persistence;

/// <summary>Writes the little-endian values and length-prefixed strings of the save file into a buffer.</summary>
internal ref struct SaveFileWriter
{
    private readonly Span<byte> _buffer;

    public SaveFileWriter(Span<byte> buffer) => _buffer = buffer;

    public int Position { get; private set; }

    public void Byte(byte value) => _buffer[Position++] = value;

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(_buffer[Position..], value);
        Position += sizeof(int);
    }

    /// <summary>UTF-8 bytes after their count as a 7-bit variable-length integer.</summary>
    public void String(string value)
    {
        var count = Encoding.UTF8.GetByteCount(value);
        for (var rest = (uint)count; ; rest >>= 7)
        {
            if (rest < 0x80)
            {
                Byte((byte)rest);
                break;
            }
            Byte((byte)(rest | 0x80));
        }
        Position += Encoding.UTF8.GetBytes(value, _buffer[Position..]);
    }
}
