namespace PetCare.Platform.Storage;

/// <summary>Reads small files whole: only regular files, and none larger than the caller ever expects.</summary>
public static class BoundedFile
{
    /// <summary>
    /// The whole file. <see cref="FileNotFoundException"/> when there is none, <see cref="IOException"/>
    /// for a FIFO, a device or a directory (never opened: a FIFO would block), and
    /// <see cref="InvalidDataException"/> when it is longer than <paramref name="maxLength"/>.
    /// </summary>
    public static byte[] ReadAll(string path, int maxLength)
    {
        var count = Read(path, maxLength, [], out var bytes);
        if (bytes is null) return [];  // an empty file
        return bytes.Length == count ? bytes : bytes[..count];
    }

    /// <summary>
    /// As <see cref="ReadAll"/>, into <paramref name="buffer"/> when the file fits there (its
    /// length is returned and <paramref name="larger"/> is null), else into a new array given
    /// as <paramref name="larger"/>: a file of a known small size is read without one.
    /// </summary>
    public static int Read(string path, int maxLength, Span<byte> buffer, out byte[]? larger)
    {
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new IOException($"{Path.GetFileName(path)} is {FileKinds.Describe(kind)}, not a regular file");

        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > maxLength) throw new InvalidDataException($"the file is {length} bytes long, more than {maxLength}");
        larger = length <= buffer.Length ? null : new byte[length];
        var into = larger ?? buffer[..(int)length];
        var filled = 0;
        while (filled < into.Length)
        {
            var read = RandomAccess.Read(handle, into[filled..], filled);
            if (read == 0) break;  // shrank while we read
            filled += read;
        }
        return filled;
    }
}
