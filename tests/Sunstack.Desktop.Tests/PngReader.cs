/*
 * Decodes a PNG file into plain bytes so that tests can count, find and compare the pixels of a
 * screenshot. Read walks the file's chunks, joins and inflates the compressed data, and passes it
 * to Unfilter, which rebuilds each row from its neighbours with the help of Paeth. The result
 * holds rows from top to bottom with Channels bytes a pixel and no filter bytes, and the query
 * methods index into that.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Sunstack.Desktop.Tests;

/// <summary>Just enough PNG decoding for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal sealed class PngReader
{
    PngReader(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public int Channels { get; }
    public byte[] Pixels { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // In an RGBA picture 1280 wide, (2, 1) starts at (1280 + 2) * 4 = 5128. x must stay below
        // Width: a larger one lands in a later row.
        int i = (y * Width + x) * Channels;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2]);
    }

    public int DistinctColors()
    {
        // Packs red, green and blue into one integer as the set's key; alpha is left out, so
        // pixels differing only in alpha count as one colour.
        var seen = new HashSet<int>();
        for (int i = 0; i < Pixels.Length; i += Channels)
            seen.Add(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>How many pixels in [x0, x1) x [y0, y1) pass the test.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (test(At(x, y))) n++;
        return n;
    }

    /// <summary>The bounds of the pixels in [x0, x1) x [y0, y1) within 3 of the colour on every channel, or null when there are none.</summary>
    public (int Left, int Top, int Right, int Bottom)? Find((byte R, byte G, byte B) colour, int x0, int y0, int x1, int y1)
    {
        // The starting values lose to the first match in every Min and Max. right is still -1 only
        // when nothing matched, which gives null; otherwise all four bounds are inclusive.
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = At(x, y);
                if (Math.Abs(p.R - colour.R) > 3 || Math.Abs(p.G - colour.G) > 3 || Math.Abs(p.B - colour.B) > 3) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        return right < 0 ? null : (left, top, right, bottom);
    }

    public static PngReader Read(string path)
    {
        var data = File.ReadAllBytes(path);
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum, so the step
        // is 12 + length. The checksum is passed over without being verified.
        for (int pos = 8; pos + 8 <= data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // In the header body, byte 8 is the bit depth, byte 9 the colour type (2 is RGB, 6
                // is RGBA) and byte 12 the interlace method.
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("only 8-bit, non-interlaced PNGs");
                channels = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {body[9]}") };
            }
            else if (type == "IDAT") compressed.Write(body);
            else if (type == "IEND") break;
            pos += 12 + length;
        }

        // The IDAT bodies together form one zlib stream, so inflating waits until they are joined.
        // Writing left the position at the end; without the rewind nothing would be read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngReader(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var pixels = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row has one filter byte ahead of its stride bytes. At 1280 RGB pixels the
            // stride is 3840, so row 1's filter byte is at 3841.
            int filter = raw[y * (stride + 1)];
            int src = y * (stride + 1) + 1, dst = y * stride, up = dst - stride;
            for (int x = 0; x < stride; x++)
            {
                // a is the same channel one pixel to the left, b the one above, c the one above
                // left; outside the picture they count as 0. They come from finished output, so
                // rows and bytes must be rebuilt in order.
                int a = x >= bpp ? pixels[dst + x - bpp] : 0;
                int b = y > 0 ? pixels[up + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[up + x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) >> 1,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The sum wraps at 256: raw 250 with predictor 10 gives 260, stored as 4.
                pixels[dst + x] = (byte)(raw[src + x] + predictor);
            }
        }
        return pixels;
    }

    static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For a = 10, b = 20, c
        // = 15 the estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
