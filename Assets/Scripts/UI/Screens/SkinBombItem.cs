using System.Collections.Generic;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>A bomb slot of the skin screen: one icon object per bomb skin, of which only the slot's is shown; its
/// buttons play the click sound after their action.</summary>
public sealed class SkinBombItem : SkinItem
{
    private readonly List<GameObject> _listBomb = new();
    private IAudioManager? _audioManager;

    /// <summary>How many icons the slot holds.</summary>
    public int IconCount => _listBomb.Count;

    /// <summary>Builds a bomb slot under <paramref name="parent"/> with an icon per listed bomb skin.</summary>
    public static SkinBombItem Build(GameObject parent, string name, System.Numerics.Vector2 position,
        IReadOnlyList<BombSkin> icons)
    {
        var item = new SkinBombItem();
        var parts = SkinItemTemplate.Build(parent, name, position, item);
        for (var i = 0; i < icons.Count; i++)
        {
            var icon = ScreenStyle.Picture(parts.PreviewBox.GameObject, "Bomb_" + icons[i],
                ScreenArt.BombIcon(icons[i]), SkinItemTemplate.PREVIEW, System.Numerics.Vector2.Zero,
                Engine.Rendering.Color.FromHex("3b3548"));
            icon.GameObject.SetActive(false);
            item._listBomb.Add(icon.GameObject);
        }
        parts.Card.AddComponent(item);
        return item;
    }

    public override void OnBtnBuyPressed()
    {
        base.OnBtnBuyPressed();
        Click();
    }

    public override void OnBtnWatchAdsPressed()
    {
        base.OnBtnWatchAdsPressed();
        Click();
    }

    public override void OnBtnEquipCallback()
    {
        base.OnBtnEquipCallback();
        Click();
    }

    protected override void ApplyIcon(int index)
    {
        for (var i = 0; i < _listBomb.Count; i++)
        {
            _listBomb[i].SetActive(i == index);
        }
    }

    protected override void ShowPreview(bool shown)
    {
    }

    private void Click()
    {
        _audioManager ??= ServiceLocator.Resolve<IAudioManager>();
        _audioManager.PlaySound(Audio.Click);
    }
}
