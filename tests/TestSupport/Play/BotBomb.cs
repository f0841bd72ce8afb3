namespace TestSupport.Play;

/// <summary>A live (or planned) bomb: its cell, fire length and when it goes off on its own.</summary>
internal readonly struct BotBomb
{
    public BotBomb(int cell, int length, float time)
    {
        Cell = cell;
        Length = length;
        Time = time;
    }

    public int Cell { get; }

    public int Length { get; }

    public float Time { get; }
}
