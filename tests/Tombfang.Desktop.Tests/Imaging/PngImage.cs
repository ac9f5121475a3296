/*
 * Reads PNG files into RGBA bytes and writes such bytes back as RGB PNGs. Decode walks the chunks,
 * joins the IDAT data, inflates it, has Unfilter restore the rows and widens each pixel to four
 * bytes. Save goes the other way, with WriteChunk framing each chunk and Crc32 supplying its
 * checksum. The indexer, Halved and Save all rely on one layout: rows from the top, four bytes a
 * pixel, no padding.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tombfang.Desktop.Tests.Imaging;

/// <summary>A decoded 8-bit PNG (grey, RGB or RGBA, not interlaced) as RGBA bytes: enough to read the
/// host's screenshots without an imaging library.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // In a picture 10 wide, pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92. Callers keep x
            // and y inside the picture, as PictureRegion does by clipping.
            int i = (y * Width + x) * 4;
            return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
        }
    }

    public static PngImage Load(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>Half the size, each pixel the mean of four: references are kept small this way.</summary>
    public PngImage Halved()
    {
        // Integer division drops the last column or row of an odd size: 5 wide becomes 2.
        int w = Width / 2, h = Height / 2;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int ch = 0; ch < 4; ch++)
                {
                    int sum = 0;
                    for (int dy = 0; dy < 2; dy++)
                        for (int dx = 0; dx < 2; dx++) sum += Rgba[((2 * y + dy) * Width + 2 * x + dx) * 4 + ch];
                    // Adding 2 rounds to the nearest value: a sum of 11 gives 3, where plain
                    // division would give 2. The largest sum, 1020, still gives 255.
                    rgba[(y * w + x) * 4 + ch] = (byte)((sum + 2) / 4);
                }
        return new PngImage(w, h, rgba);
    }

    /// <summary>Writes the picture as an RGB PNG.</summary>
    public void Save(string path)
    {
        using var raw = new MemoryStream();
        // The compressor writes its last bytes when disposed, so this block must end before raw is
        // copied into the IDAT chunk.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < Height; y++)
            {
                // Each PNG row begins with its filter type; 0 means the bytes follow unchanged.
                z.WriteByte(0);
                for (int x = 0; x < Width; x++) z.Write(Rgba, (y * Width + x) * 4, 3);
            }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        // Bit depth 8 and colour type 2 (RGB), matching the three bytes written per pixel. The
        // last three header bytes stay 0: standard compression, standard filtering, no interlace.
        header[8] = 8;
        header[9] = 2;
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", raw.ToArray());
        WriteChunk(file, "IEND", []);
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data. The
    /// four-byte buffer is reused once the length has been written.
    /// </summary>
    private static void WriteChunk(Stream file, string type, byte[] data)
    {
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typeBytes, data));
        file.Write(number);
    }

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit over both arrays as if they were one.
    /// </summary>
    private static uint Crc32(byte[] type, byte[] data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (var part in new[] { type, data })
            foreach (byte b in part)
            {
                crc ^= b;
                for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }
        return ~crc;
    }

    public static PngImage Decode(byte[] file)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, colorType = -1;
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new InvalidDataException($"bit depth {data[8]} is not read here");
                colorType = data[9];
                if (data[12] != 0) throw new InvalidDataException("interlaced PNGs are not read here");
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            // Twelve is the length, type and checksum fields at four bytes each, so this lands on
            // the next chunk.
            at += 12 + length;
        }
        // A file without an IHDR chunk leaves -1 here and is rejected too, as are palette and
        // grey-with-alpha pictures.
        int channels = colorType switch { 0 => 1, 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {colorType} is not read here") };
        // Writing left the position at the end; without the rewind the decompressor would find no
        // data.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var pixels = Unfilter(raw.ToArray(), width, height, channels);
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            int s = p * channels;
            rgba[p * 4] = pixels[s];
            // Grey has one sample, repeated for green and blue.
            rgba[p * 4 + 1] = pixels[channels >= 3 ? s + 1 : s];
            rgba[p * 4 + 2] = pixels[channels >= 3 ? s + 2 : s];
            rgba[p * 4 + 3] = channels == 4 ? pixels[s + 3] : (byte)255;
        }
        return new PngImage(width, height, rgba);
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        // Each row carries one filter byte besides its pixels: a 2x2 RGB picture has a stride of 6
        // and needs 14 bytes.
        if (raw.Length < (stride + 1) * height) throw new InvalidDataException("PNG data is shorter than its size");
        var output = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride;
            for (int x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above-left come from bytes already
                // restored, so rows and bytes must be handled in order. Outside the picture they
                // count as 0.
                int a = x >= bpp ? output[dst + x - bpp] : 0;
                int b = y > 0 ? output[dst + x - stride] : 0;
                int c = x >= bpp && y > 0 ? output[dst + x - stride - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown PNG filter {filter}"),
                };
                // The cast keeps the sum modulo 256, as PNG filters require: 250 + 10 becomes 4.
                output[dst + x] = (byte)(raw[src + x] + predicted);
            }
        }
        return output;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and
        // 15 the estimate is 15, the distances are 5, 5 and 0, and c is returned.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
