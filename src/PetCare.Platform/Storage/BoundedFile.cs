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
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (kind != FileKind.Regular) throw new IOException($"{Path.GetFileName(path)} is {FileKinds.Describe(kind)}, not a regular file");

        using var handle = File.OpenHandle(path);
        var length = RandomAccess.GetLength(handle);
        if (length > maxLength) throw new InvalidDataException($"the file is {length} bytes long, more than {maxLength}");
        var bytes = new byte[length];
        var filled = 0;
        while (filled < bytes.Length)
        {
            var read = RandomAccess.Read(handle, bytes.AsSpan(filled), filled);
            if (read == 0) return bytes[..filled];  // shrank while we read
            filled += read;
        }
        return bytes;
    }
}
