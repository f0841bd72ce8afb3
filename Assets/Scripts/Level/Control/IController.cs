namespace App;

/// <summary>Turns input into the hero's direction, bomb plants and button boosters, once per step.</summary>
public interface IController
{
    bool IsEnabled { get; set; }

    void Process(ICharacterManager character, float delta);
}
