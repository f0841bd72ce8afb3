namespace App;

/// <summary>The level camera, advanced after the hero moves.</summary>
public interface ICamera
{
    void Process(Character character, float delta);
}
