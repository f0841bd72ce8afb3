/*
 * Finds a clip's length in seconds by walking the file's chunks, dividing the data size by the
 * byte rate; 0 means the length is unknown, as for other extensions or a failed read.
 */
using System;
using System.Buffers.Binary;
using System.IO;

namespace Engine.Assets;

/// <summary>Reads the length of a PCM WAV file from its chunks.</summary>
internal static class WavInfo
{
    public static float TryReadLength(string path)
    {
        if (!path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            return 0;
        }
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length < 12 || bytes[0] != 'R' || bytes[8] != 'W')
            {
                return 0;
            }
            int byteRate = 0, offset = 12;
            while (offset + 8 <= bytes.Length)
            {
                var id = System.Text.Encoding.ASCII.GetString(bytes, offset, 4);
                var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
                if (id == "fmt ")
                {
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 16));
                }
                else if (id == "data" && byteRate > 0)
                {
                    // Needs the format chunk to come first; 88200 data bytes at 44100 per second
                    // give 2 seconds.
                    return size / (float)byteRate;
                }
                // Chunks are padded to even length: size 5 advances 8 + 5 + 1 = 14 bytes.
                offset += 8 + size + (size & 1);
            }
        }
        catch (IOException)
        {
        }
        return 0;
    }
}
