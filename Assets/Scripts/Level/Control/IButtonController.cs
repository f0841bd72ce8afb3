namespace App;

/// <summary>An on-screen action button; a press sets <see cref="IsPressed"/>, the touch detector clears it.</summary>
public interface IButtonController
{
    ButtonControllerType Type { get; }

    bool IsPressed { get; set; }
}
