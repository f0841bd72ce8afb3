using System;
using System.Collections.Generic;
using System.Numerics;
using System.Threading.Tasks;
using Engine.Core;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>A short notice that confirms a reward; it has no buttons and closes itself after
/// <see cref="DISPLAY_TIME"/>.</summary>
public sealed class RewardInfoDialog : DialogBase
{
    public const string TEMPLATE = "RewardInfoDialog";

    public static readonly float DISPLAY_TIME = 1.5f;

    private static readonly Vector2 _panelSize = new(560, 360);

    private readonly List<MapTypeLayer> _contentLayers = new();
    private float _elapsed;
    private DialogType _type = DialogType.RewardCoin;

    public enum DialogType
    {
        RewardCoin = 0,
        RewardGem = 1,
        RewardReviveByWatchAds = 2,
        RewardReviveByCoin = 3,
        RewardLevelCompleteNormal = 4,
        RewardLevelCompleteX2Reward = 5,
    }

    /// <summary>Called once the notice is gone; none by default.</summary>
    public Action? DidHideCallback { get; set; }

    /// <summary>The reward shown; setting it shows only the content layers of that type.</summary>
    public DialogType Type
    {
        get => _type;
        set
        {
            _type = value;
            foreach (var entry in _contentLayers)
            {
                entry.Layer.SetActive(entry.Type == value);
            }
        }
    }

    /// <summary>The content layers by reward type, in order.</summary>
    public IReadOnlyList<MapTypeLayer> ContentLayers => _contentLayers;

    protected override string? ScreenName => "reward_info_dialog";

    /// <summary>Plays the success sound, then instantiates the notice under <paramref name="canvas"/>.</summary>
    public static Task<RewardInfoDialog> Show(Canvas canvas)
    {
        ServiceLocator.Resolve<IAudioManager>().PlaySound(Audio.BuyingSuccess);
        return ShowTemplate<RewardInfoDialog>(canvas, TEMPLATE);
    }

    /// <summary>The template: one content layer per reward, all shown until the type is set.</summary>
    public static GameObject Build()
    {
        var root = DialogStyle.Root("RewardInfoDialog", _panelSize, out var layer);
        var dialog = new RewardInfoDialog { DialogLayer = layer };
        var node = layer.GameObject;
        DialogStyle.Title(node, "REWARD", _panelSize);
        dialog.AddLayer(node, DialogType.RewardCoin, "Coin", DialogArt.ICON_GOLD, "+" + NotEnoughDialog.REWARD_COIN);
        dialog.AddLayer(node, DialogType.RewardGem, "Gem", DialogArt.ICON_GEM, "+" + NotEnoughDialog.REWARD_GEM);
        dialog.AddLayer(node, DialogType.RewardReviveByWatchAds, "ReviveByAds", DialogArt.ICON_HEART, "REVIVED!");
        dialog.AddLayer(node, DialogType.RewardReviveByCoin, "ReviveByCoin", DialogArt.ICON_HEART, "REVIVED!");
        dialog.AddLayer(node, DialogType.RewardLevelCompleteNormal, "LevelNormal", DialogArt.REWARD_NORMAL,
            "+" + LevelCompletedDialog.REWARD_GOLD + " GOLD  +" + LevelCompletedDialog.REWARD_GEM + " GEMS");
        dialog.AddLayer(node, DialogType.RewardLevelCompleteX2Reward, "LevelDouble", DialogArt.REWARD_BOSS,
            "X2  +" + 2 * LevelCompletedDialog.REWARD_GOLD + " GOLD  +" + 2 * LevelCompletedDialog.REWARD_GEM +
            " GEMS");
        root.AddComponent(dialog);
        return root;
    }

    /// <summary>Closes the notice; ignored unless it is open.</summary>
    public void Hide() => Close(() => DidHideCallback?.Invoke());

    protected override void ResolveServices()
    {
        AnalyticsManager = ServiceLocator.Resolve<IAnalyticsManager>();
        AudioManager = ServiceLocator.Resolve<IAudioManager>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        _elapsed += deltaTime;
        if (_elapsed >= DISPLAY_TIME)
        {
            _elapsed = 0f;
            Hide();
        }
    }

    private void AddLayer(GameObject parent, DialogType type, string name, string icon, string text)
    {
        var layer = DialogStyle.Node(parent, name + "Layer");
        var size = icon == DialogArt.REWARD_NORMAL || icon == DialogArt.REWARD_BOSS
            ? new Vector2(192, 160)
            : new Vector2(128, 128);
        DialogStyle.Icon(layer, "Icon", icon, size, new Vector2(0, -30));
        DialogStyle.Text(layer, "Text", text, DialogStyle.TEXT_SIZE, new Vector2(520, 44), new Vector2(0, 110));
        _contentLayers.Add(new MapTypeLayer(type, layer));
    }

    /// <summary>A content layer of the notice and the reward it shows.</summary>
    public sealed record MapTypeLayer(DialogType Type, GameObject Layer);
}
