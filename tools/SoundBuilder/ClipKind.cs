namespace SoundBuilder
{
    /// <summary>Sound effects are played whole; music is a seamless loop.</summary>
    public enum ClipKind
    {
        Sfx,
        Music,
    }
}
