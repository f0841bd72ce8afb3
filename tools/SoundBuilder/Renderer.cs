using System;

namespace SoundBuilder
{
    /// <summary>Mixes a clip's notes, removes DC, normalises and quantises to 16-bit samples.</summary>
    public static class Renderer
    {
        private const double MAX_SFX_TAIL = 3.0;
        private const int FADE_SAMPLES = 64;

        public static short[] Render(ClipSource clip)
        {
            bool loop = clip.Kind == ClipKind.Music;
            int length = (int)Math.Round(clip.Length * Synth.SAMPLE_RATE);
            if (!loop)
            {
                double end = clip.Length;
                foreach (NoteEvent note in clip.Notes)
                {
                    end = Math.Max(end, Synth.TailEnd(note));
                }
                length = (int)Math.Ceiling(Math.Min(end, MAX_SFX_TAIL) * Synth.SAMPLE_RATE) + 1;
            }
            if (length <= 0)
            {
                throw new SourceException(clip.File, 0, "clip has no length");
            }
            var mix = new float[length];
            foreach (NoteEvent note in clip.Notes)
            {
                Synth.RenderNote(mix, note, loop);
            }

            // A loop is filtered twice so the filter state at its start matches the state at its end.
            RemoveDc(mix, loop ? 2 : 1);
            if (!loop)
            {
                length = TrimSilence(mix);
                for (int i = 0; i < FADE_SAMPLES && i < length; i++)
                {
                    mix[length - 1 - i] *= (float)i / FADE_SAMPLES;
                }
            }

            float peak = 0f;
            for (int i = 0; i < length; i++)
            {
                peak = Math.Max(peak, Math.Abs(mix[i]));
            }
            if (peak < 1e-6f)
            {
                throw new SourceException(clip.File, 0, "clip is silent");
            }
            double scale = Math.Pow(10.0, clip.PeakDb / 20.0) / peak * 32767.0;
            var samples = new short[length];
            for (int i = 0; i < length; i++)
            {
                double value = Math.Round(mix[i] * scale);
                samples[i] = (short)Math.Clamp(value, -32767.0, 32767.0);
            }
            return samples;
        }

        private static void RemoveDc(float[] mix, int passes)
        {
            double previousIn = 0, previousOut = 0;
            for (int pass = 0; pass < passes; pass++)
            {
                bool write = pass == passes - 1;
                for (int i = 0; i < mix.Length; i++)
                {
                    double input = mix[i];
                    double output = input - previousIn + 0.995 * previousOut;
                    previousIn = input;
                    previousOut = output;
                    if (write)
                    {
                        mix[i] = (float)output;
                    }
                }
            }
        }

        private static int TrimSilence(float[] mix)
        {
            float peak = 0f;
            foreach (float value in mix)
            {
                peak = Math.Max(peak, Math.Abs(value));
            }
            int end = mix.Length;
            while (end > 1 && Math.Abs(mix[end - 1]) < peak * 1e-3f)
            {
                end--;
            }
            return end;
        }
    }
}
