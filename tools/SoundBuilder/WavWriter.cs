/*
 * Builds the whole file in memory as a 44-byte header followed by the samples in order.
 * BinaryWriter stores numbers little-endian, which is the byte order WAV needs.
 */
using System.IO;
using System.Text;

namespace SoundBuilder
{
    /// <summary>Writes mono 16-bit PCM WAV files.</summary>
    public static class WavWriter
    {
        public static byte[] Encode(short[] samples, int sampleRate)
        {
            using var stream = new MemoryStream(44 + samples.Length * 2);
            using var writer = new BinaryWriter(stream, Encoding.ASCII);
            int dataBytes = samples.Length * 2;
            writer.Write(Encoding.ASCII.GetBytes("RIFF"));
            // Counts the bytes after this field: the header less its first 8 bytes, plus the data.
            // Ten samples give 36 + 20 = 56.
            writer.Write(36 + dataBytes);
            writer.Write(Encoding.ASCII.GetBytes("WAVE"));
            writer.Write(Encoding.ASCII.GetBytes("fmt "));
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(sampleRate);
            // Bytes per second: one channel of two bytes, so 22050 Hz gives 44100.
            writer.Write(sampleRate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write(Encoding.ASCII.GetBytes("data"));
            writer.Write(dataBytes);
            foreach (short sample in samples)
            {
                writer.Write(sample);
            }
            writer.Flush();
            return stream.ToArray();
        }
    }
}
