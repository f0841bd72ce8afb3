namespace App;

/// <summary>The level's random numbers.</summary>
public interface IRandomManager
{
    /// <summary>An integer in [from, to).</summary>
    int RandomInt(int from, int to);

    /// <summary>A float in [from, to], both bounds included.</summary>
    float RandomFloat(float from, float to);
}
