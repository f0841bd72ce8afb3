namespace Engine.UI;

/// <summary>A hit area that takes presses and does nothing with them: the backdrop of a dialog or a busy overlay
/// keeps presses from reaching whatever lies beneath.</summary>
public sealed class UIBlocker : UIPointerTarget
{
}
