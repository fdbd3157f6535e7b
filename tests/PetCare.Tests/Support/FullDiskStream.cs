namespace PetCare.Tests.Support;

/// <summary>A stream that takes a set number of bytes and then fails as a full disk does.</summary>
internal sealed class FullDiskStream(int capacity) : MemoryStream
{
    public override void Write(byte[] buffer, int offset, int count)
    {
        if (Length + count > capacity) throw new IOException("No space left on device");
        base.Write(buffer, offset, count);
    }

    public override void Write(ReadOnlySpan<byte> buffer) => Write(buffer.ToArray(), 0, buffer.Length);
}
