namespace App;

/// <summary>A boss's weapon box, which hurts the hero on contact. Minimal for now.</summary>
public class BossWeapon : Entity
{
}
