using System;
using System.IO;
using System.Text;

namespace SoundBuilder
{
    /// <summary>
    /// Writes mono IMA ADPCM WAV files (format 0x11, 4 bits a sample, blocks of <see cref="BLOCK_BYTES"/>): a quarter
    /// of the size of 16-bit PCM, for the long music loops. Each block starts with its first sample and step index,
    /// so the loop decodes the same every time round; the last block holds only the samples left, and the "fact"
    /// chunk gives the exact sample count.
    /// </summary>
    public static class ImaAdpcmWriter
    {
        public const int BLOCK_BYTES = 512;
        public const int SAMPLES_PER_BLOCK = (BLOCK_BYTES - 4) * 2 + 1;

        public static readonly int[] STEPS =
        {
            7, 8, 9, 10, 11, 12, 13, 14, 16, 17, 19, 21, 23, 25, 28, 31, 34, 37, 41, 45, 50, 55, 60, 66, 73, 80, 88,
            97, 107, 118, 130, 143, 157, 173, 190, 209, 230, 253, 279, 307, 337, 371, 408, 449, 494, 544, 598, 658,
            724, 796, 876, 963, 1060, 1166, 1282, 1411, 1552, 1707, 1878, 2066, 2272, 2499, 2749, 3024, 3327, 3660,
            4026, 4428, 4871, 5358, 5894, 6484, 7132, 7845, 8630, 9493, 10442, 11487, 12635, 13899, 15289, 16818,
            18500, 20350, 22385, 24623, 27086, 29794, 32767,
        };

        public static readonly int[] INDEX_SHIFT = { -1, -1, -1, -1, 2, 4, 6, 8 };

        public static byte[] Encode(short[] samples, int sampleRate)
        {
            var data = EncodeBlocks(samples);
            using var stream = new MemoryStream(60 + data.Length);
            using var writer = new BinaryWriter(stream, Encoding.ASCII);
            writer.Write(Encoding.ASCII.GetBytes("RIFF"));
            writer.Write(4 + 8 + 20 + 8 + 4 + 8 + data.Length + (data.Length & 1));
            writer.Write(Encoding.ASCII.GetBytes("WAVE"));
            writer.Write(Encoding.ASCII.GetBytes("fmt "));
            writer.Write(20);
            writer.Write((short)0x11);
            writer.Write((short)1);
            writer.Write(sampleRate);
            writer.Write((int)Math.Round((double)sampleRate * BLOCK_BYTES / SAMPLES_PER_BLOCK));
            writer.Write((short)BLOCK_BYTES);
            writer.Write((short)4);
            writer.Write((short)2);
            writer.Write((short)SAMPLES_PER_BLOCK);
            writer.Write(Encoding.ASCII.GetBytes("fact"));
            writer.Write(4);
            writer.Write(samples.Length);
            writer.Write(Encoding.ASCII.GetBytes("data"));
            writer.Write(data.Length);
            writer.Write(data);
            if ((data.Length & 1) == 1)
            {
                writer.Write((byte)0);
            }
            writer.Flush();
            return stream.ToArray();
        }

        /// <summary>The blocks of the data chunk.</summary>
        public static byte[] EncodeBlocks(short[] samples)
        {
            using var data = new MemoryStream(samples.Length / 2 + BLOCK_BYTES);
            int index = 0;
            for (int start = 0; start < samples.Length; start += SAMPLES_PER_BLOCK)
            {
                int count = Math.Min(SAMPLES_PER_BLOCK, samples.Length - start);
                int predictor = samples[start];
                data.WriteByte((byte)(predictor & 0xFF));
                data.WriteByte((byte)((predictor >> 8) & 0xFF));
                data.WriteByte((byte)index);
                data.WriteByte(0);
                int pending = -1;
                for (int i = 1; i < count; i++)
                {
                    int next = i + 1 < count ? samples[start + i + 1] : samples[start + i];
                    int nibble = EncodeSample(samples[start + i], next, ref predictor, ref index);
                    if (pending < 0)
                    {
                        pending = nibble;
                    }
                    else
                    {
                        data.WriteByte((byte)(pending | (nibble << 4)));
                        pending = -1;
                    }
                }
                if (pending >= 0)
                {
                    data.WriteByte((byte)pending);
                }
            }
            return data.ToArray();
        }

        // The nibble whose sample and best following sample come closest (a look one sample ahead), which keeps the
        // square waves' edges sharper than the plain greedy choice.
        private static int EncodeSample(int sample, int next, ref int predictor, ref int index)
        {
            int best = 0;
            long bestError = long.MaxValue;
            for (int nibble = 0; nibble < 16; nibble++)
            {
                int p = predictor, k = index;
                Step(nibble, ref p, ref k);
                long error = (long)(sample - p) * (sample - p);
                if (error >= bestError)
                {
                    continue;
                }
                long following = long.MaxValue;
                for (int second = 0; second < 16; second++)
                {
                    int q = p, m = k;
                    Step(second, ref q, ref m);
                    following = Math.Min(following, (long)(next - q) * (next - q));
                }
                if (error + following < bestError)
                {
                    bestError = error + following;
                    best = nibble;
                }
            }
            Step(best, ref predictor, ref index);
            return best;
        }

        private static void Step(int nibble, ref int predictor, ref int index)
        {
            int step = STEPS[index];
            int delta = step >> 3;
            if ((nibble & 4) != 0)
            {
                delta += step;
            }
            if ((nibble & 2) != 0)
            {
                delta += step >> 1;
            }
            if ((nibble & 1) != 0)
            {
                delta += step >> 2;
            }
            predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue,
                short.MaxValue);
            index = Math.Clamp(index + INDEX_SHIFT[nibble & 7], 0, STEPS.Length - 1);
        }
    }
}
