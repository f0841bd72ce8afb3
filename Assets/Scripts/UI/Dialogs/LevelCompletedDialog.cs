/*
 * Runs the dialog of a won level: it shows the stage and reward, pays the reward and closes with a
 * Result. Setting Level or IsMapBoss goes through Refresh, which rewrites the texts and switches
 * the reward layers. The ads and claim buttons call EarnReward with a multiplier of 2 or 1 before
 * hiding, while the next button hides without paying. ResolveServices must have run before a
 * reward is paid, since EarnReward uses the managers it stores.
 */
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>A won level: the reward is taken as it is, doubled by a rewarded ad, or left; a boss level adds one of
/// each boss booster. The normal or the boss reward layer is shown by <see cref="IsMapBoss"/>.</summary>
public sealed partial class LevelCompletedDialog : ResultDialog<LevelCompletedDialog.Result>
{
    public const string TEMPLATE = "LevelCompletedDialogPixel";

    /// <summary>
    /// These amounts feed both the labels in the template and the payment in EarnReward, so a
    /// change here keeps the two equal.
    /// </summary>
    public static readonly int REWARD_GOLD = 100;
    public static readonly int REWARD_GEM = 10;
    public static readonly int REWARD_HEART = 1;
    public static readonly int REWARD_SHIELD = 1;
    public static readonly int REWARD_THROUGH_BOMB = 1;
    public static readonly int REWARD_THROUGH_BLOCK = 1;

    private static readonly Vector2 _panelSize = new(720, 640);

    private UIText? _titleTxt;
    private UIText? _contentTxt;
    private GameObject? _rewardNormalLayer;
    private GameObject? _rewardBossLayer;
    private IDataManager? _dataManager;
    private IStoreManager? _storeManager;
    private IShopBoosterManager? _shopBoosterManager;
    private bool _isMapBoss;
    private int _level;

    public enum Result
    {
        DoubleReward = 0,
        NormalReward = 1,
        NoReward = 2,
    }

    /// <summary>The finished level's 0-based index; setting it refreshes the texts.</summary>
    public int Level
    {
        get => _level;
        set
        {
            // Refresh redraws from both stored values, so Level and IsMapBoss can be set in either
            // order.
            _level = value;
            Refresh();
        }
    }

    /// <summary>Whether the finished level had bosses; setting it refreshes the texts and the reward layer.</summary>
    public bool IsMapBoss
    {
        get => _isMapBoss;
        set
        {
            _isMapBoss = value;
            Refresh();
        }
    }

    /// <summary>The title text.</summary>
    public string Title => _titleTxt?.Text ?? "";

    /// <summary>The stage (and level) text.</summary>
    public string Content => _contentTxt?.Text ?? "";

    protected override string? ScreenName => "level_completed_dialog";

    public static Task<LevelCompletedDialog> Show(Canvas canvas) =>
        ShowTemplate<LevelCompletedDialog>(canvas, TEMPLATE);

    public void OnAdsButtonPressed()
    {
        if (Click("ads"))
        {
            // The reward is paid and the dialog hidden only inside the callback; pressing the
            // button alone grants nothing.
            ShowRewardedAd(() =>
            {
                EarnReward(2);
                Hide(Result.DoubleReward);
            });
        }
    }

    public void OnRejectButtonPressed()
    {
        if (Click("reject"))
        {
            EarnReward(1);
            Hide(Result.NormalReward);
        }
    }

    /// <summary>
    /// EarnReward is not called on this path, so the player leaves without the reward.
    /// </summary>
    public void OnNextButtonPressed() => ClickAndHide("next", Result.NoReward);

    protected override void ResolveServices()
    {
        AdsManager = ServiceLocator.Resolve<IAdsManager>();
        base.ResolveServices();
        _dataManager = ServiceLocator.Resolve<IDataManager>();
        _storeManager = ServiceLocator.Resolve<IStoreManager>();
        _shopBoosterManager = ServiceLocator.Resolve<IShopBoosterManager>();
    }

    /// <summary>
    /// Adds the reward times the multiplier to the store: with 2 that is 200 gold and 20 gems, and
    /// after a boss level also 2 of each of the four boosters. The batch is disposed when the
    /// method returns, so it has ended before the caller hides the dialog.
    /// </summary>
    private void EarnReward(int multiplier)
    {
        var isMapBoss = _isMapBoss;
        // The whole reward is one save.
        using var batch = _dataManager!.BeginBatch();
        _storeManager!.AddBalance(StoreItemId.Gold, multiplier * REWARD_GOLD);
        _storeManager.AddBalance(StoreItemId.Gem, multiplier * REWARD_GEM);
        if (isMapBoss)
        {
            _shopBoosterManager!.BuyBooster(BoosterType.Heart, multiplier * REWARD_HEART);
            _shopBoosterManager.BuyBooster(BoosterType.Shield, multiplier * REWARD_SHIELD);
            _shopBoosterManager.BuyBooster(BoosterType.ThroughBomb, multiplier * REWARD_THROUGH_BOMB);
            _shopBoosterManager.BuyBooster(BoosterType.ThroughSoftBlock, multiplier * REWARD_THROUGH_BLOCK);
        }
    }

    /// <summary>
    /// Brings texts and layers in line with the two stored values. The null checks let a setter run
    /// on an instance whose template fields are not filled; the values are still kept.
    /// </summary>
    private void Refresh()
    {
        if (_titleTxt != null)
        {
            _titleTxt.Text = _isMapBoss ? "STAGE COMPLETE" : "LEVEL COMPLETE";
        }
        if (_contentTxt != null)
        {
            // Ten levels make a stage, and both numbers are shown from 1: index 9 gives "1-10" and
            // index 10 gives "2-1". A boss level shows the stage alone, so index 9 then reads "1".
            var stage = _level / 10 + 1;
            _contentTxt.Text = _isMapBoss
                ? stage.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", stage, _level % 10 + 1);
        }
        _rewardNormalLayer?.SetActive(!_isMapBoss);
        _rewardBossLayer?.SetActive(_isMapBoss);
    }
}
