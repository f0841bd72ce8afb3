/*
 * Turns a note into audio by adding its samples to a float buffer that the caller owns and may
 * share between notes. RenderNote repeats the voice for each echo at falling gain, and RenderVoice
 * walks the samples: it takes the level from Envelope, works out the pitch, and gets the wave from
 * Pulse, Triangle or a noise register. Oscillator state is local to one RenderVoice call, so the
 * same note gives the same samples each time. TailEnd tells how long a buffer must be to hold a
 * note in full.
 */
using System;

namespace SoundBuilder
{
    /// <summary>Renders single notes of the chip voices into a mix buffer.</summary>
    public static class Synth
    {
        public const int SAMPLE_RATE = 22050;
        private const double TWO_PI = Math.PI * 2.0;

        /// <summary>Adds the note (and its echoes) to the buffer. With wrap, samples past the end fold back to the start.</summary>
        public static void RenderNote(float[] buffer, in NoteEvent note, bool wrap)
        {
            Instrument instrument = note.Instrument;
            float gain = instrument.Volume;
            // The note itself is one copy, so an echo count of 2 renders three voices at gains v,
            // v*g and v*g*g. A negative count is treated as no echo.
            int copies = 1 + Math.Max(0, instrument.EchoCount);
            for (int copy = 0; copy < copies; copy++)
            {
                double start = note.Start + copy * instrument.EchoDelay;
                RenderVoice(buffer, note, start, gain, wrap);
                gain *= instrument.EchoGain;
            }
        }

        /// <summary>Seconds from the note's start until its last echo has died away.</summary>
        public static double TailEnd(in NoteEvent note)
        {
            Instrument instrument = note.Instrument;
            return note.Start + note.Gate + instrument.Release + Math.Max(0, instrument.EchoCount) * instrument.EchoDelay;
        }

        private static void RenderVoice(float[] buffer, in NoteEvent note, double start, float gain, bool wrap)
        {
            Instrument inst = note.Instrument;
            long first = (long)Math.Round(start * SAMPLE_RATE);
            // The extra sample covers the end point: 0.5 seconds gives 11025 + 1, and the last one
            // falls where the envelope has reached 0.
            long count = (long)Math.Ceiling((note.Gate + inst.Release) * SAMPLE_RATE) + 1;
            double phase = 0, phase2 = 0, noisePhase = 0;
            // Must start non-zero: the feedback is an XOR of register bits, so an all-zero
            // register would stay zero and give no noise.
            int lfsr = 1;
            double detune = Math.Pow(2.0, inst.DetuneCents / 1200.0);
            for (long n = 0; n < count; n++)
            {
                long index = first + n;
                if (wrap)
                {
                    index %= buffer.Length;
                }
                else if (index >= buffer.Length)
                {
                    // Later samples lie further out still, so the rest of the voice is dropped.
                    break;
                }
                double t = (double)n / SAMPLE_RATE;
                float env = Envelope(inst, t, note.Gate);
                double semis = note.Midi;
                if (inst.SweepSemitones != 0f)
                {
                    // The offset grows linearly and then holds: -12 semitones over 2 seconds is -6
                    // after 1 second. A zero sweep time applies the full offset at once, which
                    // avoids dividing by zero.
                    semis += inst.SweepTime > 0f ? inst.SweepSemitones * Math.Min(1.0, t / inst.SweepTime) : inst.SweepSemitones;
                }
                if (inst.VibratoDepth != 0f && t > inst.VibratoDelay)
                {
                    // Time counts from the end of the delay, so the sine starts at 0 and the pitch
                    // does not jump.
                    semis += inst.VibratoDepth * Math.Sin(TWO_PI * inst.VibratoRate * (t - inst.VibratoDelay));
                }
                if (note.Arpeggio.Length > 0)
                {
                    // The product is cut to a whole step before the modulo. At rate 50 with three
                    // entries, t = 0.07 gives step 3, which is entry 0 again.
                    semis += note.Arpeggio[(int)(t * inst.ArpRate) % note.Arpeggio.Length];
                }
                // Note 69 is 440 Hz and 12 semitones double it, so 81 is 880 Hz. Dividing by the
                // sample rate gives the part of a cycle to advance per sample.
                double freq = 440.0 * Math.Pow(2.0, (semis - 69.0) / 12.0);
                double dt = freq / SAMPLE_RATE;
                double value;
                switch (inst.Wave)
                {
                    case Waveform.Pulse:
                        double duty = inst.Duty + inst.PwmDepth * Math.Sin(TWO_PI * inst.PwmRate * t);
                        // Keeps a high and a low part in each cycle however deep the width
                        // modulation goes.
                        duty = Math.Clamp(duty, 0.05, 0.95);
                        value = Pulse(phase, dt, duty);
                        if (inst.DetuneCents != 0f)
                        {
                            value = 0.5 * (value + Pulse(phase2, dt * detune, duty));
                        }
                        break;
                    case Waveform.Triangle:
                        value = Triangle(phase, inst.Bits);
                        if (inst.DetuneCents != 0f)
                        {
                            value = 0.5 * (value + Triangle(phase2, inst.Bits));
                        }
                        break;
                    default:
                        noisePhase += dt * 8.0;
                        // The register is clocked eight times per cycle of the note. Above 2756.25
                        // Hz that is more than once per sample, hence a loop and not a single
                        // test.
                        while (noisePhase >= 1.0)
                        {
                            noisePhase -= 1.0;
                            // The new bit enters at bit 14 of a 15-bit register. Taking the second
                            // tap from bit 6 makes the sequence repeat much sooner, which sounds
                            // more tonal.
                            int bit = (lfsr ^ (lfsr >> (inst.ShortNoise ? 6 : 1))) & 1;
                            lfsr = (lfsr >> 1) | (bit << 14);
                        }
                        value = (lfsr & 1) == 0 ? 1.0 : -1.0;
                        break;
                }
                // Phase is accumulated, not computed from t, so a pitch change alters the speed
                // without a jump in the wave. Dropping the whole part keeps it in 0 to 1, as Pulse
                // and Triangle expect.
                phase += dt;
                phase -= Math.Floor(phase);
                phase2 += dt * detune;
                phase2 -= Math.Floor(phase2);
                buffer[index] += (float)(value * env * gain);
            }
        }

        private static float Envelope(Instrument inst, double t, double gate)
        {
            if (t < gate)
            {
                return HeldLevel(inst, t);
            }
            double released = t - gate;
            if (inst.Release <= 0f || released >= inst.Release)
            {
                return 0f;
            }
            double x = 1.0 - released / inst.Release;
            // The fade starts from the level held at the gate, so a note let go during its attack
            // does not jump. Gate 0.1 with attack 0.2 starts at 0.5, and halfway through the
            // release it is 0.5 * 0.25 = 0.125.
            return (float)(HeldLevel(inst, gate) * x * x);
        }

        private static float HeldLevel(Instrument inst, double t)
        {
            // A zero attack or decay fails its comparison and is skipped, so neither division
            // meets a zero.
            if (t < inst.Attack)
            {
                return (float)(t / inst.Attack);
            }
            double sinceAttack = t - inst.Attack;
            if (sinceAttack < inst.Decay)
            {
                double x = 1.0 - sinceAttack / inst.Decay;
                // Falls along a square curve from 1 to the sustain level: with sustain 0.5,
                // halfway through the decay gives 0.5 + 0.5 * 0.25 = 0.625.
                return (float)(inst.Sustain + (1.0 - inst.Sustain) * x * x);
            }
            return inst.Sustain;
        }

        private static double Pulse(double phase, double dt, double duty)
        {
            double value = phase < duty ? 1.0 : -1.0;
            value += PolyBlep(phase, dt);
            // Measures phase from the falling edge, wrapped into one cycle: phase 0.1 with duty
            // 0.25 becomes 0.85. The correction is subtracted because this edge goes down.
            double shifted = phase - duty;
            if (shifted < 0)
            {
                shifted += 1.0;
            }
            value -= PolyBlep(shifted, dt);
            return value;
        }

        private static double Triangle(double phase, int bits)
        {
            double value = 4.0 * Math.Abs(phase - 0.5) - 1.0;
            if (bits > 0)
            {
                // Rounds to 2^bits evenly spaced values from -1 to 1, so 4 bits give 16 steps.
                // Zero bits leave the wave smooth.
                double levels = (1 << bits) - 1;
                value = Math.Round((value + 1.0) * 0.5 * levels) / levels * 2.0 - 1.0;
            }
            return value;
        }

        // Smooths the pulse edges so high notes do not alias into hiss.
        private static double PolyBlep(double t, double dt)
        {
            if (dt <= 0)
            {
                return 0;
            }
            if (t < dt)
            {
                // Just after an edge the correction runs from -1 to 0 over one sample step, and
                // just before it from 0 to 1, so both sides of a jump from -1 to 1 meet at 0.
                t /= dt;
                return t + t - t * t - 1.0;
            }
            if (t > 1.0 - dt)
            {
                t = (t - 1.0) / dt;
                return t * t + t + t + 1.0;
            }
            return 0;
        }
    }
}
