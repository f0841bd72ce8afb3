using System;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>A message with an OK and a close button, such as the reason a rewarded ad failed.</summary>
public sealed class InfoDialog : DialogBase
{
    public const string TEMPLATE = "InfoDialogPixel";

    private static readonly Vector2 _panelSize = new(640, 400);

    private UIText? _contentText;
    private string? _content;

    /// <summary>Called once the dialog is gone; none by default.</summary>
    public Action? DidHideCallback { get; set; }

    /// <summary>The message; a new text is written to the dialog.</summary>
    public string? Content
    {
        get => _content;
        set
        {
            Initialize();
            if (string.Equals(_content, value, StringComparison.Ordinal))
            {
                return;
            }
            _content = value;
            if (_contentText != null)
            {
                _contentText.Text = value ?? "";
            }
        }
    }

    protected override string? ScreenName => "info_dialog";

    /// <summary>Instantiates the dialog under <paramref name="canvas"/>; the caller sets <see cref="Content"/>.</summary>
    public static Task<InfoDialog> Show(Canvas canvas) => ShowTemplate<InfoDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("InfoDialog", _panelSize, out var layer);
        var dialog = new InfoDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "INFO", _panelSize);
        dialog._contentText = DialogStyle.Text(node, "Content", "", DialogStyle.TEXT_SIZE, new Vector2(560, 200),
            new Vector2(0, -20));
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        DialogStyle.Button(node, "OkButton", "OK", ButtonLook.Green, new Vector2(220, 88), new Vector2(0, 130),
            dialog, nameof(OnOkButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    public void OnOkButtonPressed()
    {
        if (ClickSoundFirst("ok"))
        {
            Hide();
        }
    }

    public void OnCloseButtonPressed()
    {
        if (Click("close"))
        {
            Hide();
        }
    }

    /// <summary>Closes the dialog; ignored unless it is open.</summary>
    public void Hide() => Close(() => DidHideCallback?.Invoke());

    protected override void OnOpening()
    {
        if (_contentText != null)
        {
            _contentText.Text = _content ?? "";
        }
    }
}
