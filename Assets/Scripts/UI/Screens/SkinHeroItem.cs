using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace App;

/// <summary>A hero slot of the skin screen: its preview is the hero walking in the slot's skin.</summary>
public sealed class SkinHeroItem : SkinItem
{
    /// <summary>The preview skin of each icon index; a hero's icon index is its skin's value (Zoro 0 to Barnaby 6).</summary>
    public static readonly IReadOnlyList<string> ICON_SKINS = new[]
    {
        "Skin White", "Skin Ninja", "Skin Green", "Skin Red", "Skin Pink", "Skin Cat", "Skin Blue Pink",
    };

    private SkinPreview? _animation;

    /// <summary>The preview, for tests and the screen.</summary>
    public SkinPreview? Animation => _animation;

    /// <summary>Builds a hero slot under <paramref name="parent"/> over the hero skeleton data.</summary>
    public static SkinHeroItem Build(GameObject parent, string name, System.Numerics.Vector2 position,
        SkeletonData? hero)
    {
        var item = new SkinHeroItem();
        var parts = SkinItemTemplate.Build(parent, name, position, item);
        var image = parts.PreviewBox.GameObject.AddComponent(new UIImage());
        item._animation = parts.PreviewBox.GameObject.AddComponent(new SkinPreview());
        item._animation.Setup(image, hero);
        parts.Card.AddComponent(item);
        return item;
    }

    protected override void ApplyIcon(int index)
    {
        if (index < 0 || index >= ICON_SKINS.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "No hero preview skin for icon " + index);
        }
        _animation?.SetSkin(ICON_SKINS[index]);
    }

    protected override void ShowPreview(bool shown) => _animation?.GameObject.SetActive(shown);
}
