using Engine.Input;

namespace Engine.UI;

/// <summary>The engine's input as the level's controls see it: keys as they are, the pointer up and still while the
/// UI has it.</summary>
internal sealed class UIFilteredInput : IInputSource
{
    private readonly UISystem _ui;

    public UIFilteredInput(UISystem ui)
    {
        _ui = ui;
    }

    private IInputSource? Source => _ui.Input;

    public PointerState Pointer
    {
        get
        {
            var source = Source;
            if (source == null)
            {
                return default;
            }
            var pointer = source.Pointer;
            return _ui.IsPointerTaken ? new PointerState(pointer.Position, false, false, false) : pointer;
        }
    }

    public void Poll()
    {
    }

    public bool IsKeyDown(Key key) => Source?.IsKeyDown(key) ?? false;

    public bool WasKeyPressed(Key key) => Source?.WasKeyPressed(key) ?? false;
}
