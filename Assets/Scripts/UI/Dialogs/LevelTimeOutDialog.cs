using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>A time-out variant of the level's end (shown by no screen): give up, replay with a ticket, or watch a
/// rewarded ad. Shown synchronously from its resource path.</summary>
public sealed class LevelTimeOutDialog : ResultDialog<LevelTimeOutDialog.Result>
{
    public const string TEMPLATE = "Prefabs/UI/LevelTimeOutDialog";

    private static readonly Vector2 _panelSize = new(640, 460);

    private IStoreManager? _storeManager;

    public enum Result
    {
        Fail = 0,
        ReplayTicket = 1,
        WatchAds = 2,
    }

    /// <summary>The store (resolved with the dialog; no button of this dialog pays).</summary>
    internal IStoreManager? StoreManager => _storeManager;

    protected override string? ScreenName => "level_time_out_dialog";

    /// <summary>Instantiates the dialog under <paramref name="canvas"/> now.</summary>
    public static LevelTimeOutDialog Show(Canvas canvas) => ShowTemplateNow<LevelTimeOutDialog>(canvas, TEMPLATE);

    /// <summary>The template.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("LevelTimeOutDialog", _panelSize, out var layer);
        var dialog = new LevelTimeOutDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "TIME OUT", _panelSize);
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        var ads = DialogStyle.Button(node, "AdsButton", "  MORE TIME", ButtonLook.Yellow, new Vector2(360, 88),
            new Vector2(0, -20), dialog, nameof(OnAdsButtonPressed));
        DialogStyle.Icon(ads.GameObject, "AdsIcon", DialogArt.ICON_ADS, new Vector2(48, 48), new Vector2(-130, 0));
        DialogStyle.Button(node, "ReplayButton", "REPLAY", ButtonLook.Blue, new Vector2(300, 80),
            new Vector2(0, 110), dialog, nameof(OnReplayButtonPressed));
        root.AddComponent(dialog);
        return root;
    }

    public void OnCloseButtonPressed() => ClickAndHide("close", Result.Fail);

    public void OnReplayButtonPressed() => ClickAndHide("replay", Result.ReplayTicket);

    public void OnAdsButtonPressed()
    {
        if (Click("ads"))
        {
            ShowRewardedAd(() => Hide(Result.WatchAds));
        }
    }

    protected override void ResolveServices()
    {
        AdsManager = ServiceLocator.Resolve<IAdsManager>();
        base.ResolveServices();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
    }
}
