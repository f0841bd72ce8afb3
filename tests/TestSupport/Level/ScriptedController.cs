using System.Numerics;
using App;

namespace TestSupport.Level;

/// <summary>A controller that walks the hero in a set direction and plants when asked.</summary>
public sealed class ScriptedController : IController
{
    public Vector2 Direction { get; set; }

    /// <summary>Plant on the next step.</summary>
    public bool PlantNext { get; set; }

    public bool IsEnabled { get; set; } = true;

    public void Process(ICharacterManager character, float delta)
    {
        character.Direction = Direction;
        if (PlantNext)
        {
            PlantNext = false;
            character.Plant();
        }
    }
}
