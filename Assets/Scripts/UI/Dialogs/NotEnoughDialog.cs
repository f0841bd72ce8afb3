/*
 * Tells the player that gold or gems are short and offers the shop or a rewarded ad. Type selects
 * the currency: its setter switches between two overlapping layers, and the ad callback reads the
 * same value to decide which balance to raise. Close and shop only report a Result, while the ad
 * path adds the balance first and then hides the dialog. The store manager comes from
 * ResolveServices, which must run before a reward is paid.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>A price in gold or gems that cannot be paid: close, go to the shop, or watch a rewarded ad for a fixed
/// amount of that currency.</summary>
public sealed class NotEnoughDialog : ResultDialog<NotEnoughDialog.Result>
{
    public const string TEMPLATE = "NotEnoughDialog";

    /// <summary>
    /// Each amount is used twice, in the offer text built by CurrencyLayer and in the payment after
    /// the ad, so the promise and the payment agree.
    /// </summary>
    public static readonly int REWARD_COIN = 1000;
    public static readonly int REWARD_GEM = 40;

    private static readonly Vector2 _panelSize = new(640, 480);

    private GameObject? _coinLayer;
    private GameObject? _gemLayer;
    /// <summary>
    /// The default matches the template, which starts with the gold layer visible, so a dialog
    /// whose Type is never set is still consistent.
    /// </summary>
    private DialogType _type = DialogType.NotEnoughCoin;
    private IStoreManager? _storeManager;

    public enum DialogType
    {
        NotEnoughCoin = 0,
        NotEnoughGem = 1,
    }

    public enum Result
    {
        Close = 0,
        GoToShop = 1,
        WatchAds = 2,
    }

    /// <summary>The missing currency; setting it shows its layer.</summary>
    public DialogType Type
    {
        get => _type;
        set
        {
            _type = value;
            // The null-conditional calls let Type be set before the layers exist. A value outside
            // the two cases is stored but leaves the layers as they were.
            if (value == DialogType.NotEnoughCoin)
            {
                _coinLayer?.SetActive(true);
                _gemLayer?.SetActive(false);
            }
            else if (value == DialogType.NotEnoughGem)
            {
                _coinLayer?.SetActive(false);
                _gemLayer?.SetActive(true);
            }
        }
    }

    protected override string? ScreenName => "not_enough_dialog";

    public static Task<NotEnoughDialog> Show(Canvas canvas) => ShowTemplate<NotEnoughDialog>(canvas, TEMPLATE);

    /// <summary>The template: the gold layer shown, the gem layer hidden.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("NotEnoughDialog", _panelSize, out var layer);
        var dialog = new NotEnoughDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "OOPS!", _panelSize);
        DialogStyle.CloseButton(node, _panelSize, dialog, nameof(OnCloseButtonPressed));
        // Both layers fill the same box with their contents at the same positions, so showing the
        // two together would draw one text over the other.
        dialog._coinLayer = CurrencyLayer(node, "CoinLayer", DialogArt.ICON_GOLD, "NOT ENOUGH GOLD", REWARD_COIN);
        dialog._gemLayer = CurrencyLayer(node, "GemLayer", DialogArt.ICON_GEM, "NOT ENOUGH GEMS", REWARD_GEM);
        dialog._gemLayer.SetActive(false);
        var size = new Vector2(260, 88);
        DialogStyle.Button(node, "ShopButton", "SHOP", ButtonLook.Green, size, new Vector2(-150, 160), dialog,
            nameof(OnShopButtonPressed));
        var ads = DialogStyle.Button(node, "WatchAdsButton", "  FREE", ButtonLook.Yellow, size,
            new Vector2(150, 160), dialog, nameof(OnWatchAdsButtonPressed));
        // Sits inside the button, 80 left of its centre, beside a label indented by two spaces.
        DialogStyle.Icon(ads.GameObject, "AdsIcon", DialogArt.ICON_ADS, new Vector2(48, 48), new Vector2(-80, 0));
        root.AddComponent(dialog);
        return root;
    }

    public void OnCloseButtonPressed() => ClickAndHide("close", Result.Close);

    public void OnShopButtonPressed() => ClickAndHide("shop", Result.GoToShop);

    public void OnWatchAdsButtonPressed()
    {
        if (Click("ads"))
        {
            ShowRewardedAd(() =>
            {
                // The currency is read when the callback runs, not when the button is pressed.
                // With NotEnoughCoin it adds 1000 gold, with NotEnoughGem 40 gems; another value
                // would add nothing, yet the dialog would still hide with WatchAds.
                if (_type == DialogType.NotEnoughCoin)
                {
                    _storeManager!.AddBalance(StoreItemId.Gold, REWARD_COIN);
                }
                else if (_type == DialogType.NotEnoughGem)
                {
                    _storeManager!.AddBalance(StoreItemId.Gem, REWARD_GEM);
                }
                Hide(Result.WatchAds);
            });
        }
    }

    protected override void ResolveServices()
    {
        AdsManager = ServiceLocator.Resolve<IAdsManager>();
        base.ResolveServices();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
    }

    /// <summary>
    /// The sound is the same for both currencies, so it does not depend on Type being set before
    /// opening.
    /// </summary>
    protected override void OnOpening() => AudioManager!.PlaySound(Audio.NotEnoughCoinGem);

    /// <summary>
    /// Builds the icon, message and offer for one currency; a reward of 1000 gives "WATCH AN AD FOR
    /// +1000". The layer is returned active, and Build hides the gem one.
    /// </summary>
    private static GameObject CurrencyLayer(GameObject parent, string name, string icon, string text, int reward)
    {
        var layer = DialogStyle.Node(parent, name);
        DialogStyle.Icon(layer, "Icon", icon, new Vector2(96, 96), new Vector2(0, -90));
        DialogStyle.Text(layer, "Text", text, DialogStyle.TEXT_SIZE, new Vector2(560, 44), new Vector2(0, 0));
        DialogStyle.Text(layer, "Offer", "WATCH AN AD FOR +" + reward, DialogStyle.LABEL_SIZE,
            new Vector2(560, 44), new Vector2(0, 60), DialogStyle.TITLE);
        return layer;
    }
}
