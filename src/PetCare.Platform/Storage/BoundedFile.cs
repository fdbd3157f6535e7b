namespace PetCare.Platform.Storage;

/// <summary>Reads small files whole, refusing any larger than the caller ever writes.</summary>
public static class BoundedFile
{
    /// <summary>The whole file; <see cref="InvalidDataException"/> when it is longer than <paramref name="maxLength"/>.</summary>
    public static byte[] ReadAll(string path, int maxLength)
    {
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
