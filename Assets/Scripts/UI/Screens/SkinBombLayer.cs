using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.UI;
using Tamb;

namespace App;

/// <summary>The bomb tab of the skin screen: eight bomb slots over the bomb skin service.</summary>
public sealed class SkinBombLayer : SkinLayer<BombSkin, SkinBombItem>
{
    public const int SLOTS = 8;

    /// <summary>The bomb of each icon index, in the catalogue's order (not the slots'): a slot shows its skin's.</summary>
    public static readonly IReadOnlyList<BombSkin> ICONS = new[]
    {
        BombSkin.Default, BombSkin.Skull, BombSkin.Purple, BombSkin.Pig, BombSkin.Duck, BombSkin.Frog, BombSkin.Blue,
        BombSkin.Rainbow,
    };

    private IBombSkinManager? _bombSkinManager;

    protected override IReadOnlyList<BombSkin> AllSkins => _bombSkinManager!.AllSkins;

    protected override BombSkin CurrentSkin
    {
        get => _bombSkinManager!.CurrentSkin;
        set => _bombSkinManager!.CurrentSkin = value;
    }

    /// <summary>Builds the layer under <paramref name="parent"/>, its slots in two rows.</summary>
    public static SkinBombLayer Build(GameObject parent)
    {
        var node = UIFactory.Node(parent, "SkinBombLayer", SkinScene.LAYER_SIZE, SkinScene.LAYER_POSITION).GameObject;
        var layer = new SkinBombLayer();
        for (var i = 0; i < SLOTS; i++)
        {
            layer.AddItem(SkinBombItem.Build(node, "SkinBombItem" + i, SkinScene.SlotPosition(i), ICONS));
        }
        node.AddComponent(layer);
        return layer;
    }

    // A skin without a picture of its own keeps the slot's index, held to the icons there are.
    protected override int IconOf(SkinBombItem item, int index, BombSkin skin)
    {
        for (var i = 0; i < ICONS.Count && i < item.IconCount; i++)
        {
            if (ICONS[i] == skin)
            {
                return i;
            }
        }
        return Math.Clamp(index, 0, item.IconCount - 1);
    }

    protected override void ResolveSkins() => _bombSkinManager = ServiceLocator.Resolve<IBombSkinManager>();

    protected override ISkinInfo GetInfo(BombSkin skin) => _bombSkinManager!.GetInfo(skin);

    protected override void SetOwned(BombSkin skin, bool owned) => _bombSkinManager!.SetOwned(skin, owned);
}
