using System;
using SoundBuilder;
using Xunit;

namespace Tools.Tests
{
    public class SoundBuilderTests
    {
        private static ClipSource Parse(params string[] lines) => SourceParser.Parse("test", "test.txt", lines);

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

            short[] samples = Renderer.Render(clip);

            Assert.Equal((int)Math.Round(2.0 * Synth.SAMPLE_RATE), samples.Length);
            int loud = 0;
            for (int i = 100; i < 2000; i++)
            {
                loud = Math.Max(loud, Math.Abs((int)samples[i]));
            }
            Assert.True(loud > 1000, "the release should sound at the start of the loop");
        }

        [Fact]
        public void RenderIsNormalisedAndDeterministic()
        {
            string[] lines = { "kind sfx", "step 0.05", "instrument n noise d=0.1 s=0", "instrument t triangle", "pattern A", "n: C6 . -", "t: C3 . -", "song A" };

            short[] first = Renderer.Render(Parse(lines));
            short[] second = Renderer.Render(Parse(lines));

            Assert.Equal(first, second);
            Assert.Equal(-3.0, ClipCheck.PeakDb(first), 1);
            Assert.Null(ClipCheck.Check(ClipKind.Sfx, first, Synth.SAMPLE_RATE));
        }

        [Fact]
        public void SilentClipFails()
        {
            ClipSource clip = Parse("kind sfx", "step 0.05", "instrument a pulse vol=0", "pattern A", "a: C4 -", "song A");

            Assert.Throws<SourceException>(() => Renderer.Render(clip));
        }

        [Theory]
        [InlineData(ClipKind.Music, 4.0, 0.5, "loop is")]
        [InlineData(ClipKind.Sfx, 0.5, 0.05, "peak")]
        [InlineData(ClipKind.Sfx, 0.5, 1.0, "clipped")]
        public void ClipOutsideTheLimitsIsRejected(ClipKind kind, double seconds, double level, string fault)
        {
            var samples = new short[(int)(seconds * Synth.SAMPLE_RATE)];
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = (short)Math.Round((i % 2 == 0 ? 1 : -1) * level * 32767);
            }

            Assert.Contains(fault, ClipCheck.Check(kind, samples, Synth.SAMPLE_RATE));
        }
    }
}
