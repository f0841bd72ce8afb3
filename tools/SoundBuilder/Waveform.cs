namespace SoundBuilder
{
    /// <summary>Oscillator shapes of the chip voices.</summary>
    public enum Waveform
    {
        Pulse,
        Triangle,
        Noise,
    }
}
