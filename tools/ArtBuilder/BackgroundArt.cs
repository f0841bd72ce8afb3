namespace ArtBuilder;

/// <summary>Sheet "Backgrounds": the per-world backdrops drawn in backgrounds.txt, which the level list names.</summary>
public static class BackgroundArt
{
    public const string SHEET = "Backgrounds";

    public static readonly string[] WORLDS = { "forest", "lava", "ice", "galaxy" };

    public static void Build(Requirements requirements)
    {
        requirements.Frames.AddRange(WORLDS);
    }
}
