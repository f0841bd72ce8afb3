namespace App;

/// <summary>A boss. Minimal for now: hit points; movement, attacks and looks come later.</summary>
public class Boss : Entity
{
    public int Health { get; set; }
}
