/*
 * Shows the pause menu, reports how the player leaves it, and switches music and sound. Continue,
 * replay, menu and close hide the dialog with a Result, while the sound, music, help and shop
 * buttons leave it open. AudioManager holds the real audio settings; the dialog keeps a copy for
 * its icons, loaded in OnOpening and updated on every switch. Each switch has two icons on one
 * button, and the private setters keep exactly one of them active.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The level's pause: continue, replay or leave, music and sound switches, the help page and the shop on
/// its gold tab (over the pause dialog).</summary>
public sealed partial class PauseDialog : ResultDialog<PauseDialog.Result>
{
    public const string TEMPLATE = "PauseDialogPixel";

    public static readonly string URL_HELP = WebLinks.HELP;

    private static readonly Vector2 _panelSize = new(640, 620);

    private GameObject? _soundOn;
    private GameObject? _soundOff;
    private GameObject? _musicOn;
    private GameObject? _musicOff;
    /// <summary>
    /// These two mirror the AudioManager settings for display. They are false until OnOpening loads
    /// them, so ShowsMusicOn and ShowsSoundOn mean little before that.
    /// </summary>
    private bool _musicEnabled;
    private bool _soundEnabled;

    public enum Result
    {
        Continue = 0,
        Restart = 1,
        GoToMenu = 2,
    }

    /// <summary>Whether the dialog shows music on.</summary>
    public bool ShowsMusicOn => _musicEnabled;

    /// <summary>Whether the dialog shows sound on.</summary>
    public bool ShowsSoundOn => _soundEnabled;

    protected override string? ScreenName => "pause_dialog";

    /// <summary>
    /// Changes only what the dialog shows; the AudioManager setting has to be written separately,
    /// as OnMusicButtonPressed does.
    /// </summary>
    private bool IsMusicEnabled
    {
        set
        {
            _musicEnabled = value;
            _musicOn?.SetActive(value);
            _musicOff?.SetActive(!value);
        }
    }

    private bool IsSoundEnabled
    {
        set
        {
            _soundEnabled = value;
            _soundOn?.SetActive(value);
            _soundOff?.SetActive(!value);
        }
    }

    public static Task<PauseDialog> Show(Canvas canvas) => ShowTemplate<PauseDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("PauseDialog", _panelSize, out var layer);
        var dialog = new PauseDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "PAUSED", _panelSize);
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        var sound = DialogStyle.IconButton(node, "SoundButton", DialogArt.ICON_SOUND_ON, ButtonLook.Blue,
            new Vector2(-150, -170), dialog, nameof(OnSoundButtonPressed)).GameObject;
        // Relies on IconButton naming its icon child "Icon"; renaming it there would break this
        // lookup and the one for music.
        dialog._soundOn = sound.FindChild("Icon");
        // The off icon lies on top of the on icon at the same size, 96 - 32 = 64. Build leaves
        // both active, and OnOpening hides the one that does not apply.
        dialog._soundOff = DialogStyle.Icon(sound, "IconOff", DialogArt.ICON_SOUND_OFF, new Vector2(64, 64),
            Vector2.Zero).GameObject;
        var music = DialogStyle.IconButton(node, "MusicButton", DialogArt.ICON_MUSIC_ON, ButtonLook.Blue,
            new Vector2(0, -170), dialog, nameof(OnMusicButtonPressed)).GameObject;
        dialog._musicOn = music.FindChild("Icon");
        dialog._musicOff = DialogStyle.Icon(music, "IconOff", DialogArt.ICON_MUSIC_OFF, new Vector2(64, 64),
            Vector2.Zero).GameObject;
        DialogStyle.IconButton(node, "QuestionButton", DialogArt.ICON_QUESTION, ButtonLook.Blue,
            new Vector2(150, -170), dialog, nameof(OnQuestionButtonPressed));
        // The four buttons are 80 high with centres 95 apart, from -50 to 235, which leaves gaps
        // of 15.
        var size = new Vector2(360, 80);
        DialogStyle.Button(node, "ContinueButton", "CONTINUE", ButtonLook.Green, size, new Vector2(0, -50), dialog,
            nameof(OnContinueButtonPressed));
        DialogStyle.Button(node, "ReplayButton", "REPLAY", ButtonLook.Blue, size, new Vector2(0, 45), dialog,
            nameof(OnReplayButtonPressed));
        DialogStyle.Button(node, "ShopButton", "SHOP", ButtonLook.Yellow, size, new Vector2(0, 140), dialog,
            nameof(OnShopButtonPressed));
        DialogStyle.Button(node, "MenuButton", "MENU", ButtonLook.Red, size, new Vector2(0, 235), dialog,
            nameof(OnMenuButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    /// <summary>
    /// Closing counts as continuing: both buttons return the same Result, so a caller cannot tell
    /// them apart.
    /// </summary>
    public void OnCloseButtonPressed() => ClickAndHide("close", Result.Continue);

    public void OnContinueButtonPressed() => ClickAndHide("continue", Result.Continue);

    public void OnReplayButtonPressed() => ClickAndHide("replay", Result.Restart);

    public void OnMenuButtonPressed() => ClickAndHide("menu", Result.GoToMenu);

    public void OnSoundButtonPressed()
    {
        if (Click("sound"))
        {
            // The new state is the opposite of the AudioManager's own setting, not of the dialog's
            // copy. It is written to the manager and then to the icons, so both end up equal even
            // if the copy was out of date.
            var on = !AudioManager!.IsSoundEnabled;
            AudioManager.IsSoundEnabled = on;
            IsSoundEnabled = on;
        }
    }

    public void OnMusicButtonPressed()
    {
        if (Click("music"))
        {
            // Works like the sound switch but on the music setting alone, so either can be off
            // while the other is on.
            var on = !AudioManager!.IsMusicEnabled;
            AudioManager.IsMusicEnabled = on;
            IsMusicEnabled = on;
        }
    }

    public void OnQuestionButtonPressed()
    {
        if (Click("question"))
        {
            // Opens the help page without hiding the dialog, so no Result is given and the pause
            // menu remains.
            WebLinks.Open(URL_HELP);
        }
    }

    /// <summary>
    /// Needs AudioManager to be set already. Going through the setters instead of the fields also
    /// switches the icons, which the template leaves undecided.
    /// </summary>
    protected override void OnOpening()
    {
        IsMusicEnabled = AudioManager!.IsMusicEnabled;
        IsSoundEnabled = AudioManager.IsSoundEnabled;
    }
}
