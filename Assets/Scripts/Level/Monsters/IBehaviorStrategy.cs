namespace App;

/// <summary>Decides, once per update, where a monster goes (and when a boss attacks or spawns).</summary>
public interface IBehaviorStrategy
{
    void Process(IMonster monster, float delta);
}
