using System;

namespace App;

/// <summary>Sums of saved counts (balances, boosters) that stop at the ends of the 32-bit range instead of wrapping
/// round.</summary>
internal static class SaturatingInt
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
