namespace App;

/// <summary>The colour of a dialog button: green goes on, blue is neutral, red leaves, yellow pays or plays an
/// ad.</summary>
public enum ButtonLook
{
    Green = 0,
    Blue = 1,
    Red = 2,
    Yellow = 3,
}
