/*
 * Connects the hero tab's slots to the hero skin service: Build creates the slots and adds them in
 * index order, and the overrides pass reads and writes straight to the service.
 */
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>The hero tab of the skin screen: seven hero slots over the hero skin service.</summary>
public sealed class SkinHeroLayer : SkinLayer<CharacterSkin, SkinHeroItem>
{
    public const int SLOTS = 7;

    /// <summary>
    /// Null until ResolveSkins has run; the members below use it unchecked, so an earlier call
    /// throws.
    /// </summary>
    private IHeroSkinManager? _heroSkinManager;

    protected override IReadOnlyList<CharacterSkin> AllSkins => _heroSkinManager!.AllSkins;

    protected override CharacterSkin CurrentSkin
    {
        get => _heroSkinManager!.CurrentSkin;
        set => _heroSkinManager!.CurrentSkin = value;
    }

    /// <summary>Builds the layer under <paramref name="parent"/>, its slots in two rows.</summary>
    public static SkinHeroLayer Build(GameObject parent, SkeletonData? hero)
    {
        var node = UIFactory.Node(parent, "SkinHeroLayer", SkinScene.LAYER_SIZE, SkinScene.LAYER_POSITION).GameObject;
        var layer = new SkinHeroLayer();
        for (var i = 0; i < SLOTS; i++)
        {
            layer.AddItem(SkinHeroItem.Build(node, "SkinHeroItem" + i, SkinScene.SlotPosition(i), hero));
        }
        node.AddComponent(layer);
        return layer;
    }

    /// <summary>
    /// The skin's value picks the preview, so value 3 shows ICON_SKINS[3] whichever slot it sits
    /// in. A value outside 0 to 6 falls back to the passed index, since SkinHeroItem.ApplyIcon
    /// throws outside that list.
    /// </summary>
    protected override int IconOf(SkinHeroItem item, int index, CharacterSkin skin) =>
        skin >= 0 && (int)skin < SkinHeroItem.ICON_SKINS.Count ? (int)skin : index;

    protected override void ResolveSkins() => _heroSkinManager = ServiceLocator.Resolve<IHeroSkinManager>();

    protected override ISkinInfo GetInfo(CharacterSkin skin) => _heroSkinManager!.GetInfo(skin);

    protected override void SetOwned(CharacterSkin skin, bool owned) => _heroSkinManager!.SetOwned(skin, owned);
}
