// Fails unless the PNG holds more than one colour: a blank or flat window means nothing was drawn.
using System.Buffers.Binary;
using System.IO.Compression;

if (args.Length != 1) { Console.Error.WriteLine("usage: PngCheck <file.png>"); return 2; }
var bytes = File.ReadAllBytes(args[0]);
if (bytes.Length < 8 || BinaryPrimitives.ReadUInt64BigEndian(bytes) != 0x89504E470D0A1A0A) { Console.Error.WriteLine("not a PNG"); return 1; }

int width = 0, height = 0, channels = 0;
var data = new MemoryStream();
// A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, so each step is 12
// bytes more than the body; the checksum is passed over unread.
for (var at = 8; at + 8 <= bytes.Length;)
{
    var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
    var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
    var body = bytes.AsSpan(at + 8, length);
    if (type == "IHDR")
    {
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(body);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        if (body[8] != 8) { Console.Error.WriteLine("only 8-bit PNGs are checked"); return 1; }
        // At 8 bits a channel is one byte, so this is also the distance back to the same channel
        // of the pixel on the left.
        channels = body[9] switch { 2 => 3, 6 => 4, 0 => 1, 4 => 2, _ => 0 };
        if (channels == 0) { Console.Error.WriteLine("palette PNGs are not checked"); return 1; }
    }
    else if (type == "IDAT") data.Write(body);
    at += 12 + length;
}

// The IDAT bodies are pieces of one zlib stream, so they are joined before inflating.
using var inflater = new ZLibStream(new MemoryStream(data.ToArray()), CompressionMode.Decompress);
var raw = new MemoryStream();
inflater.CopyTo(raw);
var rows = raw.ToArray();
var stride = width * channels;
// All zeros, as PNG filters count the row above the first.
var previous = new byte[stride];
var current = new byte[stride];
var colours = new HashSet<int>();
for (var y = 0; y < height; y++)
{
    // A filter byte leads each row: with a stride of 6, row 1 starts at byte 7.
    var filter = rows[y * (stride + 1)];
    rows.AsSpan(y * (stride + 1) + 1, stride).CopyTo(current);
    for (var x = 0; x < stride; x++)
    {
        // Neighbours must be already decoded bytes, hence left to right in place; those left of
        // the image count as 0.
        int left = x >= channels ? current[x - channels] : 0, up = previous[x], upLeft = x >= channels ? previous[x - channels] : 0;
        // The cast wraps modulo 256, as the filters require: 250 + 10 gives 4.
        current[x] = (byte)(current[x] + filter switch
        {
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            4 => Paeth(left, up, upLeft),
            _ => 0,
        });
    }
    for (var x = 0; x + channels <= stride; x += channels)
        colours.Add(current[x] << 16 | (channels > 1 ? current[x + 1] : 0) << 8 | (channels > 2 ? current[x + 2] : 0));
    (previous, current) = (current, previous);
}
Console.WriteLine($"{args[0]}: {width}x{height}, {colours.Count} colours");
return colours.Count > 1 ? 0 : 1;

static int Paeth(int a, int b, int c)
{
    // Picks the neighbour nearest a + b - c, ties going to a, then b: 10, 20, 15 gives p = 15 and
    // returns c.
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
