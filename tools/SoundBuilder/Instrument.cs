namespace SoundBuilder
{
    /// <summary>One voice: oscillator, envelope and pitch modulation.</summary>
    public sealed class Instrument
    {
        public string Name = "";
        public Waveform Wave;
        public float Volume = 0.5f;
        public float Duty = 0.5f;
        public float Attack = 0.005f;
        public float Decay = 0.05f;
        public float Sustain = 0.7f;
        public float Release = 0.05f;
        public float VibratoRate;
        public float VibratoDepth;
        public float VibratoDelay;
        public float SweepSemitones;
        public float SweepTime;
        public float PwmRate;
        public float PwmDepth;
        public float DetuneCents;
        public float EchoDelay;
        public float EchoGain;
        public int EchoCount;
        public float ArpRate = 50f;
        public bool ShortNoise;
        public int Bits;
    }
}
