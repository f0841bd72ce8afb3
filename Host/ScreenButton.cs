using App;

namespace Host;

/// <summary>An on-screen button's press, as the level's touch detector reads it.</summary>
internal sealed class ScreenButton : IButtonController
{
    public ScreenButton(ButtonControllerType type)
    {
        Type = type;
    }

    public ButtonControllerType Type { get; }

    public bool IsPressed { get; set; }
}
