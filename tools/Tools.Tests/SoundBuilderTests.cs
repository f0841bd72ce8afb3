/*
 * Drives the sound tool from source text to samples: Parse builds a clip from lines, Renderer
 * turns it into 16-bit samples, and ClipCheck or ImaAdpcmWriter takes those further. The tests
 * cover note syntax and error messages, loop wrapping, the peak level, the limits for accepted
 * clips and the compressed music format. DecodeIma undoes the compression independently of the
 * encoder's own steps, sharing just its two tables, so that the result can be compared with the
 * rendered samples.
 */
using System;
using SoundBuilder;
using Xunit;

namespace Tools.Tests
{
    public class SoundBuilderTests
    {
        private static ClipSource Parse(params string[] lines) => SourceParser.Parse("test", "test.txt", lines);

        /// <summary>
        /// A # inside a note name is a sharp, while one after a space starts a comment. The four
        /// steps hold two notes: F#5 is 78 and is held by the dot for 2 * 0.1 = 0.2 seconds, and
        /// Bb3 is 58.
        /// </summary>
        [Fact]
        public void SharpsInNotesAreNotComments()
        {
            ClipSource clip = Parse("kind sfx", "step 0.1", "instrument a pulse # a comment", "pattern A", "a: F#5 . Bb3 - # rest", "song A");

            Assert.Equal(4, clip.TotalSteps);
            Assert.Equal(2, clip.Notes.Count);
            Assert.Equal(78f, clip.Notes[0].Midi);
            Assert.Equal(0.2, clip.Notes[0].Gate, 6);
            Assert.Equal(58f, clip.Notes[1].Midi);
        }

        /// <summary>
        /// Each row breaks one rule and keeps the others. The unknown arp still fills two steps,
        /// for instance, so the step count check cannot fail in its place.
        /// </summary>
        [Theory]
        [InlineData("a: C4 C4 C4", "b: C4 C4", "track 'b' has 2 steps")]
        [InlineData("a: C4 Q4", "b: C4 C4", "bad note or unknown hit 'Q4'")]
        [InlineData("a: C4*none .", "b: C4 C4", "unknown arp")]
        public void FaultySourceNamesFileAndPlace(string first, string second, string fault)
        {
            var e = Assert.Throws<SourceException>(() =>
                Parse("kind sfx", "step 0.1", "instrument a pulse", "instrument b triangle", "pattern A", first, second, "song A"));

            Assert.Contains("test.txt", e.Message);
            Assert.Contains(fault, e.Message);
        }

        [Fact]
        public void LoopTailWrapsToTheStart()
        {
            // One note on the last step whose release runs past the end of the loop.
            ClipSource clip = Parse("kind music", "step 0.5", "instrument a pulse r=0.4 s=1", "pattern A", "a: - - - C5", "song A");

            // The note starts at 1.5 seconds and its gate ends with the loop at 2.0, so the
            // release of 0.4 seconds falls on the first 8820 samples. The pattern begins with
            // rests, so any sound there comes from the wrapped tail.
            short[] samples = Renderer.Render(clip);

            Assert.Equal((int)Math.Round(2.0 * Synth.SAMPLE_RATE), samples.Length);
            int loud = 0;
            for (int i = 100; i < 2000; i++)
            {
                // Widened to int first, because Math.Abs throws for the smallest short.
                loud = Math.Max(loud, Math.Abs((int)samples[i]));
            }
            Assert.True(loud > 1000, "the release should sound at the start of the loop");
        }

        [Fact]
        public void RenderIsNormalisedAndDeterministic()
        {
            // Uses noise on purpose, since a register or random source that kept state between
            // renders would make the second result differ.
            string[] lines = { "kind sfx", "step 0.05", "instrument n noise d=0.1 s=0", "instrument t triangle", "pattern A", "n: C6 . -", "t: C3 . -", "song A" };

            short[] first = Renderer.Render(Parse(lines));
            short[] second = Renderer.Render(Parse(lines));

            Assert.Equal(first, second);
            // The peak must sit at -3 dB to one decimal place, and a null from Check means that
            // the clip is accepted.
            Assert.Equal(-3.0, ClipCheck.PeakDb(first), 1);
            Assert.Null(ClipCheck.Check(ClipKind.Sfx, first, Synth.SAMPLE_RATE));
        }

        /// <summary>
        /// With volume 0 each sample is multiplied by zero, so the mix has no peak that could be
        /// scaled to the target level. Rendering must throw and not return silence.
        /// </summary>
        [Fact]
        public void SilentClipFails()
        {
            ClipSource clip = Parse("kind sfx", "step 0.05", "instrument a pulse vol=0", "pattern A", "a: C4 -", "song A");

            Assert.Throws<SourceException>(() => Renderer.Render(clip));
        }

        /// <summary>
        /// One limit is broken per row: the length of a music loop, a peak of 0.05 (about -26 dB),
        /// and samples at full scale.
        /// </summary>
        [Theory]
        [InlineData(ClipKind.Music, 4.0, 0.5, "loop is")]
        [InlineData(ClipKind.Sfx, 0.5, 0.05, "peak")]
        [InlineData(ClipKind.Sfx, 0.5, 1.0, "clipped")]
        public void ClipOutsideTheLimitsIsRejected(ClipKind kind, double seconds, double level, string fault)
        {
            var samples = new short[(int)(seconds * Synth.SAMPLE_RATE)];
            for (int i = 0; i < samples.Length; i++)
            {
                // Alternating the sign gives each sample the same size, so the peak is exactly the
                // level asked for: 0.05 gives 1638.
                samples[i] = (short)Math.Round((i % 2 == 0 ? 1 : -1) * level * 32767);
            }

            Assert.Contains(fault, ClipCheck.Check(kind, samples, Synth.SAMPLE_RATE));
        }

        [Fact]
        public void MusicStoredAsImaAdpcmDecodesCloseToTheRenderedLoop()
        {
            ClipSource clip = Parse("kind music", "step 0.5", "instrument a pulse s=1", "instrument b triangle s=1",
                "pattern A", "a: C5 E5 G5 C6", "b: C3 . G2 .", "song A");
            short[] samples = Renderer.Render(clip);

            byte[] wav = ImaAdpcmWriter.Encode(samples, Synth.SAMPLE_RATE);
            short[] decoded = DecodeIma(wav, out int rate, out int frames);

            Assert.Equal(Synth.SAMPLE_RATE, rate);
            Assert.Equal(samples.Length, frames);
            Assert.Equal(samples.Length, decoded.Length);
            // Sums the energy of the signal and of the coding error. The limit of 18 dB means that
            // the signal must have about 63 times the energy of the error.
            double signal = 0, noise = 0;
            for (int i = 0; i < samples.Length; i++)
            {
                signal += (double)samples[i] * samples[i];
                noise += (double)(samples[i] - decoded[i]) * (samples[i] - decoded[i]);
            }
            double snr = 10 * Math.Log10(signal / noise);
            Assert.True(snr > 18, "the ADPCM loop is too far from the rendered one: " + snr + " dB");
            // Four bits per sample take half a byte, so 44100 samples need at least 22050 bytes.
            // The other 2048 leave room for the file and block headers.
            Assert.InRange(wav.Length, samples.Length / 2, samples.Length / 2 + 2048);
        }

        // A reference decoder of mono IMA ADPCM WAV, reading the blocks and the fact chunk's sample count.
        private static short[] DecodeIma(byte[] wav, out int rate, out int frames)
        {
            // These fixed offsets hold when the format chunk comes directly after the 12-byte file
            // header.
            rate = BitConverter.ToInt32(wav, 24);
            int blockAlign = BitConverter.ToInt16(wav, 32);
            Assert.Equal(0x11, BitConverter.ToInt16(wav, 20));
            frames = 0;
            int offset = 12, dataStart = 0, dataSize = 0;
            while (offset + 8 <= wav.Length)
            {
                string id = System.Text.Encoding.ASCII.GetString(wav, offset, 4);
                int size = BitConverter.ToInt32(wav, offset + 4);
                if (id == "fact")
                {
                    frames = BitConverter.ToInt32(wav, offset + 8);
                }
                if (id == "data")
                {
                    dataStart = offset + 8;
                    dataSize = size;
                }
                // Chunks start on even offsets, so an odd size is followed by a padding byte: size
                // 5 moves on by 8 + 5 + 1 = 14.
                offset += 8 + size + (size & 1);
            }
            var output = new System.Collections.Generic.List<short>();
            for (int block = dataStart; block < dataStart + dataSize; block += blockAlign)
            {
                // The last block may be shorter than the others.
                int end = Math.Min(block + blockAlign, dataStart + dataSize);
                // Each block opens with four bytes: the first sample, stored in full and output as
                // it is, the step index, and a byte that is skipped. Decoding thus starts afresh
                // in each block.
                int predictor = BitConverter.ToInt16(wav, block);
                int index = wav[block + 2];
                output.Add((short)predictor);
                for (int i = block + 4; i < end; i++)
                {
                    // The low half of the byte holds the earlier sample.
                    foreach (int nibble in new[] { wav[i] & 0x0F, wav[i] >> 4 })
                    {
                        int step = ImaAdpcmWriter.STEPS[index];
                        // The lower three bits add a whole, a half and a quarter step to a base of
                        // one eighth, and bit 8 makes the change negative. With step 16, nibble 5
                        // gives 2 + 16 + 4 = 22.
                        int delta = step >> 3;
                        if ((nibble & 4) != 0) delta += step;
                        if ((nibble & 2) != 0) delta += step >> 1;
                        if ((nibble & 1) != 0) delta += step >> 2;
                        predictor = Math.Clamp((nibble & 8) != 0 ? predictor - delta : predictor + delta, short.MinValue, short.MaxValue);
                        // Moves the index after the step has been used, so the change applies to
                        // the next sample. The sign bit is masked out.
                        index = Math.Clamp(index + ImaAdpcmWriter.INDEX_SHIFT[nibble & 7], 0, ImaAdpcmWriter.STEPS.Length - 1);
                        output.Add((short)predictor);
                    }
                }
            }
            // The last byte or block can hold more samples than were encoded, so the output is cut
            // to the count in the fact chunk. Math.Min keeps GetRange in bounds, and a short
            // result then fails the caller's length assert.
            return output.GetRange(0, Math.Min(frames, output.Count)).ToArray();
        }
    }
}
