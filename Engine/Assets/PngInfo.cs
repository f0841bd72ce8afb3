/*
 * Takes an image's pixel size from its first 24 bytes without decoding it, so a Texture can be
 * built from path and dimensions alone.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine.Assets;

/// <summary>Reads the size of a PNG file from its header.</summary>
internal static class PngInfo
{
    public static bool TryReadSize(string path, out int width, out int height)
    {
        width = height = 0;
        var header = new byte[24];
        using var stream = File.OpenRead(path);
        if (stream.Read(header, 0, 24) != 24 || header[0] != 0x89 || header[1] != (byte)'P' || header[12] != (byte)'I')
        {
            return false;
        }
        // The 8-byte signature, chunk length and chunk type fill bytes 0 to 15.
        width = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16));
        height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20));
        return width > 0 && height > 0;
    }
}
