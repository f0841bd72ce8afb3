/*
 * Judges a rendered clip by its samples: Check measures length and peak, then returns the first
 * fault it meets, in the order clipping, peak level, length for the kind.
 */
using System;

namespace SoundBuilder
{
    /// <summary>Level and length limits every rendered clip must meet.</summary>
    public static class ClipCheck
    {
        /// <summary>
        /// Relative to a full scale of 32768, the allowed peaks run from about 8231 to 29204.
        /// </summary>
        public const double MIN_PEAK_DB = -12.0;
        public const double MAX_PEAK_DB = -1.0;
        public const double MIN_LOOP_SECONDS = 60.0;
        public const double MAX_LOOP_SECONDS = 120.0;
        public const double MIN_SFX_SECONDS = 0.02;
        public const double MAX_SFX_SECONDS = 3.0;
        public const long MAX_TOTAL_BYTES = 12L * 1024 * 1024;

        public static double PeakDb(short[] samples)
        {
            int peak = 0;
            foreach (short sample in samples)
            {
                // Widened to int first, because Math.Abs on the short -32768 would overflow and
                // throw.
                peak = Math.Max(peak, Math.Abs((int)sample));
            }
            // A peak of 16384 gives about -6.02 dB. Silent or empty input gives negative infinity,
            // which Check then rejects as below the minimum.
            return peak == 0 ? double.NegativeInfinity : 20.0 * Math.Log10(peak / 32768.0);
        }

        /// <summary>Returns the fault of the clip, or null when it passes.</summary>
        public static string? Check(ClipKind kind, short[] samples, int sampleRate)
        {
            double seconds = (double)samples.Length / sampleRate;
            double peakDb = PeakDb(samples);
            foreach (short sample in samples)
            {
                // Catches 32767, -32767 and -32768. Running before the peak test, it gives such
                // clips the more exact message.
                if (sample == short.MaxValue || sample <= -short.MaxValue)
                {
                    return "clipped: a sample reaches full scale";
                }
            }
            if (peakDb < MIN_PEAK_DB || peakDb > MAX_PEAK_DB)
            {
                return $"peak {peakDb:0.0} dBFS outside {MIN_PEAK_DB} .. {MAX_PEAK_DB}";
            }
            if (kind == ClipKind.Music && (seconds < MIN_LOOP_SECONDS || seconds > MAX_LOOP_SECONDS))
            {
                return $"loop is {seconds:0.00} s, expected {MIN_LOOP_SECONDS} .. {MAX_LOOP_SECONDS} s";
            }
            if (kind == ClipKind.Sfx && (seconds < MIN_SFX_SECONDS || seconds > MAX_SFX_SECONDS))
            {
                return $"sound is {seconds:0.00} s, expected {MIN_SFX_SECONDS} .. {MAX_SFX_SECONDS} s";
            }
            return null;
        }
    }
}
