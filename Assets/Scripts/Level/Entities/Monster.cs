namespace App;

/// <summary>A monster. Minimal for now: hit points and its catalogue record; movement and looks come later.</summary>
public class Monster : Entity
{
    public int Health { get; set; }

    /// <summary>The monster's catalogue record (what it can pass or eat).</summary>
    public IMonsterConfig? Model { get; set; }
}
