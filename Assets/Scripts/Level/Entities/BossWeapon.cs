namespace App;

/// <summary>The owner a boss's weapon triggers report, so that contacts tell a weapon hit from a body touch.</summary>
public sealed class BossWeapon : Entity
{
}
