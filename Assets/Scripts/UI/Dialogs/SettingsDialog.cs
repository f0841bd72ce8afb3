/*
 * Lets the player turn music and sound on or off and open web pages from one panel. Build
 * assembles the template and wires each button to a handler by method name, and Show opens an
 * instance of it. The audio manager holds the real on/off state: OnOpening copies it into the
 * dialog, and a switch press flips it there first, then updates the dialog's flag and sprite. Page
 * buttons hand their address to WebLinks, and closing goes through the base class, which passes
 * the result to DidHideCallback.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace App;

/// <summary>The menu's settings: music and sound switches, and the privacy-policy and social pages.</summary>
public sealed class SettingsDialog : ResultDialog<SettingsDialog.Result>
{
    public const string TEMPLATE = "SettingsDialog";

    /// <summary>
    /// WebLinks.Open refuses anything but an absolute http or https address, so these values must
    /// stay in that form for the page buttons to work.
    /// </summary>
    public static readonly string URL_POLICY = WebLinks.POLICY;
    public static readonly string URL_TWITTER = WebLinks.TWITTER;
    public static readonly string URL_FACEBOOK = WebLinks.FACEBOOK;
    public static readonly string URL_TIKTOK = WebLinks.TIKTOK;

    private static readonly Vector2 _panelSize = new(720, 600);

    private Sprite? _onSprite;
    private Sprite? _offSprite;
    private UIImage? _musicImage;
    private UIImage? _soundImage;
    private UIImage? _notificationImage;
    /// <summary>
    /// Copies of the audio manager's state as last shown; they change only through the two setters
    /// below, which keep flag and sprite together.
    /// </summary>
    private bool _musicEnabled;
    private bool _soundEnabled;

    public enum Result
    {
        Close = 0,
    }

    /// <summary>The music switch's image.</summary>
    public UIImage? MusicImage => _musicImage;

    /// <summary>The sound switch's image.</summary>
    public UIImage? SoundImage => _soundImage;

    /// <summary>The notification switch's image (as the template sets it).</summary>
    public UIImage? NotificationImage => _notificationImage;

    protected override string? ScreenName => "settings_dialog";

    /// <summary>
    /// Changes only what the dialog shows; the caller must write the audio manager itself, as the
    /// press handler does.
    /// </summary>
    private bool IsMusicEnabled
    {
        set
        {
            _musicEnabled = value;
            Refresh(_musicImage, value);
        }
    }

    private bool IsSoundEnabled
    {
        set
        {
            _soundEnabled = value;
            Refresh(_soundImage, value);
        }
    }

    /// <summary>Whether the dialog shows music on.</summary>
    public bool ShowsMusicOn => _musicEnabled;

    /// <summary>Whether the dialog shows sound on.</summary>
    public bool ShowsSoundOn => _soundEnabled;

    public static Task<SettingsDialog> Show(Canvas canvas) => ShowTemplate<SettingsDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("SettingsDialog", _panelSize, out var layer);
        // The sprites must be set before the first SwitchRow call, because each row's button is
        // created with the on sprite.
        var dialog = new SettingsDialog
        {
            DialogLayer = layer,
            _onSprite = DialogArt.Get(DialogArt.SWITCH_ON),
            _offSprite = DialogArt.Get(DialogArt.SWITCH_OFF),
        };
        var node = layer.GameObject;
        DialogStyle.Title(node, "SETTINGS", _panelSize);
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        dialog._musicImage = SwitchRow(dialog, node, "Music", "MUSIC", DialogArt.ICON_MUSIC_ON, -150,
            nameof(OnMusicButtonPressed));
        dialog._soundImage = SwitchRow(dialog, node, "Sound", "SOUND", DialogArt.ICON_SOUND_ON, -50,
            nameof(OnSoundButtonPressed));
        dialog._notificationImage = SwitchRow(dialog, node, "Notification", "NOTIFY", DialogArt.ICON_BELL, 50,
            nameof(OnNotificationButtonPressed));
        dialog._notificationImage.Sprite = dialog._onSprite;
        // Two buttons 300 wide with positions 320 apart leave a gap of 20.
        var size = new Vector2(300, 72);
        DialogStyle.Button(node, "LanguageButton", "LANGUAGE", ButtonLook.Blue, size, new Vector2(-160, 150), dialog,
            nameof(OnLanguageButtonPressed));
        DialogStyle.Button(node, "PolicyButton", "PRIVACY", ButtonLook.Blue, size, new Vector2(160, 150), dialog,
            nameof(OnPolicyButtonPressed));
        // Three buttons 200 wide, placed 215 apart, leave gaps of 15.
        var social = new Vector2(200, 72);
        DialogStyle.Button(node, "FacebookButton", "FACEBOOK", ButtonLook.Yellow, social, new Vector2(-215, 240),
            dialog, nameof(OnFacebookButtonPressed));
        DialogStyle.Button(node, "TwitterButton", "TWITTER", ButtonLook.Yellow, social, new Vector2(0, 240), dialog,
            nameof(OnTwitterButtonPressed));
        DialogStyle.Button(node, "TikTokButton", "TIKTOK", ButtonLook.Yellow, social, new Vector2(215, 240), dialog,
            nameof(OnTikTokButtonPressed));
        // Added last, so the component already holds its layer, sprites and switch images when it
        // is attached.
        root.AddComponent(dialog);
        return root;
    }

    public void OnCloseButtonPressed() => ClickAndHide("close", Result.Close);

    public void OnMusicButtonPressed()
    {
        if (Click("music"))
        {
            // The new value comes from the audio manager, not from the dialog's own flag. If music
            // is on there, on becomes false, the manager is switched off and the off sprite
            // appears. When Click returns false, nothing changes.
            var on = !AudioManager!.IsMusicEnabled;
            AudioManager.IsMusicEnabled = on;
            IsMusicEnabled = on;
        }
    }

    public void OnSoundButtonPressed()
    {
        if (Click("sound"))
        {
            // Same order as for music: read the manager, write the opposite back, then show it.
            var on = !AudioManager!.IsSoundEnabled;
            AudioManager.IsSoundEnabled = on;
            IsSoundEnabled = on;
        }
    }

    public void OnNotificationButtonPressed() => Click("notification");

    public void OnLanguageButtonPressed() => Click("language");

    public void OnPolicyButtonPressed()
    {
        if (Click("policy"))
        {
            // The returned bool is ignored, since WebLinks logs a refused or failed address
            // itself; the dialog stays open either way.
            WebLinks.Open(URL_POLICY);
        }
    }

    public void OnFacebookButtonPressed()
    {
        if (Click("facebook"))
        {
            WebLinks.Open(URL_FACEBOOK);
        }
    }

    public void OnTwitterButtonPressed()
    {
        if (Click("twitter"))
        {
            WebLinks.Open(URL_TWITTER);
        }
    }

    public void OnTikTokButtonPressed()
    {
        if (Click("tiktok"))
        {
            WebLinks.Open(URL_TIKTOK);
        }
    }

    protected override void OnOpening()
    {
        // Rows are built showing the on sprite, so this step is what makes a muted setting appear
        // as off. It needs AudioManager to be set already, or it throws.
        IsMusicEnabled = AudioManager!.IsMusicEnabled;
        IsSoundEnabled = AudioManager.IsSoundEnabled;
    }

    private void Refresh(UIImage? image, bool on)
    {
        // Without an image only the sprite change is skipped; the setter has already stored the
        // flag, so ShowsMusicOn and ShowsSoundOn still answer correctly.
        if (image != null)
        {
            image.Sprite = on ? _onSprite : _offSprite;
        }
    }

    /// <summary>
    /// Lays out icon, label and switch at the same y and returns the switch's image, which Refresh
    /// later repaints.
    /// </summary>
    private static UIImage SwitchRow(SettingsDialog dialog, GameObject node, string name, string label, string icon,
        float y, string handler)
    {
        DialogStyle.Icon(node, name + "Icon", icon, new Vector2(64, 64), new Vector2(-250, y));
        DialogStyle.Text(node, name + "Label", label, DialogStyle.TEXT_SIZE, new Vector2(260, 64),
            new Vector2(-60, y));
        var button = UIFactory.Button(node, name + "Button", dialog._onSprite, new Vector2(128, 64),
            new Vector2(220, y), dialog, handler);
        // Relies on UIFactory.Button putting a UIImage on the button's own object; the null check
        // is suppressed here, so a missing one would only show up later, in the caller.
        return button.GameObject.GetComponent<UIImage>()!;
    }
}
