/*
 * Turns a bitmap into PNG bytes in memory and can save them to a path. Encode emits the signature,
 * then the IHDR, IDAT and IEND chunks in the order the format demands, and WriteChunk frames each
 * one with its length and checksum. The checksum runs through a lookup table that is built once
 * when the class is initialised and only read after that.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace ArtBuilder;

/// <summary>Writes 8-bit RGBA PNG files.</summary>
public static class PngWriter
{
    private static readonly uint[] _crcTable = BuildCrcTable();

    public static byte[] Encode(Bitmap image)
    {
        using var output = new MemoryStream();
        output.Write(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });

        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)image.Width);
        WriteBigEndian(header, 4, (uint)image.Height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type RGBA
        WriteChunk(output, "IHDR", header);

        // Each row takes one filter byte plus four bytes a pixel, so a 2 x 2 image needs (2 * 4 +
        // 1) * 2 = 18 bytes.
        var raw = new byte[(image.Width * 4 + 1) * image.Height];
        int p = 0;
        for (int y = 0; y < image.Height; y++)
        {
            raw[p++] = 0;  // filter: none
            for (int x = 0; x < image.Width; x++)
            {
                uint c = image[x, y];
                raw[p++] = Bitmap.R(c);
                raw[p++] = Bitmap.G(c);
                raw[p++] = Bitmap.B(c);
                raw[p++] = Bitmap.A(c);
            }
        }
        using (var compressed = new MemoryStream())
        {
            // The zlib stream must be disposed before ToArray, since closing it flushes the last
            // block and its checksum; leaveOpen leaves the memory stream to the outer using.
            using (var zlib = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                zlib.Write(raw);
            }
            WriteChunk(output, "IDAT", compressed.ToArray());
        }
        WriteChunk(output, "IEND", Array.Empty<byte>());
        return output.ToArray();
    }

    public static void Write(string path, Bitmap image)
    {
        File.WriteAllBytes(path, Encode(image));
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        var length = new byte[4];
        WriteBigEndian(length, 0, (uint)data.Length);
        output.Write(length);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The CRC covers the type and the data but not the length, starts with all bits set and is
        // inverted at the end, as PNG requires.
        uint crc = 0xFFFFFFFFu;
        crc = UpdateCrc(crc, typeBytes);
        crc = UpdateCrc(crc, data);
        var crcBytes = new byte[4];
        WriteBigEndian(crcBytes, 0, crc ^ 0xFFFFFFFFu);
        output.Write(crcBytes);
    }

    /// <summary>
    /// The shifts fix the byte order whatever the machine's own: 320 becomes 00 00 01 40.
    /// </summary>
    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }

    private static uint UpdateCrc(uint crc, byte[] data)
    {
        foreach (byte b in data)
        {
            crc = _crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
